/*
 * Holds one bag's unlocking state, times and gem price; LootBoxSlotsData keeps these in its
 * lootBoxes array.
 */
namespace Veltrana.Contracts;

/// <summary>A golf bag in a slot.</summary>
public sealed class Lootbox
{
    public string? lootBoxId;
    public int unlockingTime;
    public bool openingStarted;
    public bool canOpen;
    public int openingStartedDate;
    public int remainingTime;
    public int gemUnlockPrice;
    public int slotId;
}

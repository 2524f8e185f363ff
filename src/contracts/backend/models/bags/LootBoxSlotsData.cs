namespace Veltrana.Contracts;

/// <summary>The player's bag slots, null where empty.</summary>
public sealed class LootBoxSlotsData
{
    public Lootbox?[] lootBoxes = [];
    public bool isLootBoxOpening;
    public int openingLootBoxIdx;
    public int cycleId;
}

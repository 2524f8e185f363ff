namespace Veltrana.Contracts;

/// <summary>The player's pin road, bag slots and pass, fetched together at sign-in.</summary>
public sealed class InitialUserData
{
    public PinRoadUserData pinroad = new();
    public LootBoxSlotsData lootboxes = new();
    public VIPPass vipPass = new();
}

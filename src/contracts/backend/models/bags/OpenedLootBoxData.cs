namespace Veltrana.Contracts;

/// <summary>What came out of a golf bag.</summary>
public sealed class OpenedLootBoxData
{
    public LootboxCardItem[] lootBoxCardItems = [];
    public LootBoxSlotsData? lootBoxSlotsData;
    public int gems;
    public int coins;

    /// <summary>Gems the opening cost, at the server's clock: an unlocking bag's price falls while the request travels.</summary>
    public int gemsSpent;
}

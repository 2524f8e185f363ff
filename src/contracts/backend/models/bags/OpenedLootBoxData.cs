namespace Veltrana.Contracts;

/// <summary>What came out of a golf bag.</summary>
public sealed class OpenedLootBoxData
{
    public LootboxCardItem[] lootBoxCardItems = [];
    public LootBoxSlotsData? lootBoxSlotsData;
    public int gems;
    public int coins;
}

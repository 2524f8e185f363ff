namespace Veltrana.Contracts;

/// <summary>One kind of card out of a bag.</summary>
public sealed class LootboxCardItem
{
    public int rarity;
    public int amount;
    public string itemId = "";

    /// <summary>Coins for the cards that no longer fit.</summary>
    public int cashback;
}

namespace Veltrana.Contracts;

/// <summary>A golf bag's catalog data.</summary>
public sealed class LootboxCustomData
{
    public int unlockingTime;

    /// <summary>The least and most coins.</summary>
    public int[] pc = [];

    /// <summary>The least and most gems.</summary>
    public int[] gm = [];
    public int maxCards;

    /// <summary>How many cards of each entry of rarity.</summary>
    public int[] garanted = [];
    public int[] rarity = [];
}

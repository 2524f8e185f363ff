namespace Veltrana.Server;

/// <summary>What one kind of bag holds at one tour.</summary>
/// <param name="Shares">The cards above common. Less than one is the chance of a single card.</param>
public sealed record BagDesign(int Tour, LootboxCustomData Contents, (CardRarity Rarity, float Cards)[] Shares)
{
    /// <summary>A club that is always in it, whatever the tour.</summary>
    public string? SureClub { get; init; }
}

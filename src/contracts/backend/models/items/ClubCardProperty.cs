namespace Veltrana.Contracts;

/// <summary>A club card's catalog data. The arrays are indexed by level - startLevel.</summary>
public sealed class ClubCardProperty
{
    public int startLevel;
    public int unlocksAtTour;
    public ClubProperty[] properties = [];
    public int[] upgradePrices = [];
    public int[] cardUpdateQuantities = [];
}

namespace Veltrana.Contracts;

/// <summary>All of the player's outfit slots.</summary>
public sealed class EquippedCustomItemsSets
{
    public List<CustomItemsSet> sets = [];
    public int activeSetId;
    public int[] setUnlocked = [];
    public int[] setUnlocksInTour = [];
}

namespace Veltrana.Contracts;

/// <summary>What a slot of the track gives in some tours.</summary>
public sealed class DailyCollectionSlotTourProperty
{
    public int[] tours = [];
    public int rarity;
    public int quantity;
}

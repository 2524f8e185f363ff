namespace Veltrana.Contracts;

/// <summary>The title data LOOT_BOX_DATA: the tours in which each kind of bag exists.</summary>
public sealed class LootboxGameData
{
    public int[] minTours = [];
    public int[] maxTours = [];
    public string[] lootboxIds = [];
}

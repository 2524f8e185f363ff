namespace Veltrana.Game.Core;

/// <summary>A tour's levels. Tours sort by name.</summary>
public sealed class TourDataObj : IComparable<TourDataObj>
{
    public string tourName = "";
    public List<AllLevelData> levelData = [];

    public int CompareTo(TourDataObj? other) => tourName.CompareTo(other?.tourName);
}

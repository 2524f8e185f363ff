namespace Veltrana.Contracts;

/// <summary>One item of a trophy-road reward.</summary>
public sealed class TrophyRoadItem
{
    public string id = "";
    public bool isRandom;
    public int quantity;
}

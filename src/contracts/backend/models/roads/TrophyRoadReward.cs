namespace Veltrana.Contracts;

/// <summary>A reward on the trophy road, or a choice of one card.</summary>
public sealed class TrophyRoadReward
{
    public int rewardId;
    public TrophyRoadItem[] items = [];
    public bool canSelect;
    public int itemsToSelect;
}

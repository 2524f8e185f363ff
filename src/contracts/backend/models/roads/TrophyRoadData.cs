namespace Veltrana.Contracts;

/// <summary>One tour of the trophy road.</summary>
public sealed class TrophyRoadData
{
    public int tourId;
    public string tourIdString = "";
    public string tourName = "";
    public int trophiesForWin;
    public int trophiesForLose;
    public int winPrize;
    public TrophyRoadReward[] basicRewards = [];
    public TrophyRoadReward[] VIPRewards = [];

    /// <summary>The first opens the tour, the last ends it, and the rewards sit at those between.</summary>
    public int[] requiredTrophies = [];
}

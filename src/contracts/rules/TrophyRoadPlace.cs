namespace Veltrana.Contracts;

/// <summary>Where a reward stands on the trophy road.</summary>
public sealed record TrophyRoadPlace(TrophyRoadData Tour, int Row, bool IsVip)
{
    public TrophyRoadReward Reward => (IsVip ? Tour.VIPRewards : Tour.basicRewards)[Row];

    /// <summary>Judged by where the player stands now, so a loss can lock a reward again.</summary>
    public bool IsReached(int trophies, int playerTour) =>
        trophies >= Tour.requiredTrophies[TrophyRoadRules.ThresholdIndex(Tour, Row)] && playerTour >= Tour.tourId;
}

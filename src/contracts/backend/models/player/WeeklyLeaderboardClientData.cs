namespace Veltrana.Contracts;

/// <summary>The player's result in last week's league.</summary>
public sealed class WeeklyLeaderboardClientData
{
    public int version;
    public bool canClaim;
    public WeeklyLeaderboardReward? reward;
    public int position;
    public int statValue;
}

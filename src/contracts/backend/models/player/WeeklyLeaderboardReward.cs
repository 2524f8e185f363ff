namespace Veltrana.Contracts;

/// <summary>The weekly league's reward for a range of ranks.</summary>
public sealed class WeeklyLeaderboardReward
{
    public int[] rankRange = [];
    public string rewardId = "";
    public int quantity;
}

namespace Veltrana.Contracts;

/// <summary>The parameter of "claimTrophyRoadReward".</summary>
public sealed record TrophyRoadRewardRequest(int rewardTourId, int rewardId);

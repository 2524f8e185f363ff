namespace Veltrana.Contracts;

/// <summary>Names the reward of "claimTournamentRankReward" or "claimPinRoadReward".</summary>
public sealed record RewardRequest(int id);

namespace Veltrana.Contracts;

/// <summary>The parameter of "claimTournamentReward".</summary>
public sealed record TournamentRewardRequest(int rewardId);

namespace Veltrana.Contracts;

/// <summary>The parameter of "claimSameTournamentRewards". The class travels by name.</summary>
public sealed record SameRewardsRequest(string itemId, string itemClass);

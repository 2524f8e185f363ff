namespace Veltrana.Contracts;

/// <summary>The parameter of "RewardLootboxAdReward" and "RewardDailyDealAdReward": the proof of the watched advert.</summary>
public sealed record AdvertRewardRequest(AdvertProof? proof);

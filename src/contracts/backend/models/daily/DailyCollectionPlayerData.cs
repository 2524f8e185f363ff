namespace Veltrana.Contracts;

/// <summary>The daily reward track as the server keeps it.</summary>
public sealed class DailyCollectionPlayerData
{
    public DailyCollectionReward[] rewards = [];
    public int nextRewardId;
    public int nextClaimEpochDate;
}

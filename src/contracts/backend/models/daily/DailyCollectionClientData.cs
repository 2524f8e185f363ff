namespace Veltrana.Contracts;

/// <summary>The daily reward track as the client sees it.</summary>
public sealed class DailyCollectionClientData
{
    public DailyCollectionReward[] rewards = [];
    public int nextRewardId;
    public int nextClaimTimeLeft;
}

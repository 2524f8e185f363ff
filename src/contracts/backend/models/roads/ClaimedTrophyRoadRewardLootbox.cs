namespace Veltrana.Contracts;

/// <summary>The reply to claiming a golf bag on the trophy road.</summary>
public sealed class ClaimedTrophyRoadRewardLootbox
{
    public List<int> collectedRewards = [];
    public OpenedLootBoxData lootboxResult = new();
}

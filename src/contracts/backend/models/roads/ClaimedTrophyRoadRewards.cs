namespace Veltrana.Contracts;

/// <summary>The reply to a trophy-road claim.</summary>
public sealed class ClaimedTrophyRoadRewards
{
    public List<int> collectedRewards = [];
    public TrophyRoadItem[] claimedItems = [];
}

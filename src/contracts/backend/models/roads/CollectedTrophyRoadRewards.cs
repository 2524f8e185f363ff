namespace Veltrana.Contracts;

/// <summary>The rewards collected, and the cards of a choice not yet made.</summary>
public sealed class CollectedTrophyRoadRewards
{
    public List<int> rewards = [];
    public TrophyRoadItem[]? pendingSelection;
}

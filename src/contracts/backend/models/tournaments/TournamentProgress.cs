namespace Veltrana.Contracts;

/// <summary>The player's progress through one stage.</summary>
public sealed class TournamentProgress
{
    public List<int> collectedRewards = [];

    /// <summary>The next hole to play.</summary>
    public int holdeIdx;
    public List<TournamentHoleScore> completedHoles = [];
}

namespace Veltrana.Contracts;

/// <summary>The medal and rewards of a finished tournament.</summary>
public sealed class TournamentResult
{
    public int medalId;
    public List<TournamentRankReward> rewards = [];
    public List<CollectedTournamentRankReward> collectedRewards = [];
}

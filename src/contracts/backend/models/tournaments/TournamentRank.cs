namespace Veltrana.Contracts;

/// <summary>A final rank. Ranks are listed best first.</summary>
public sealed class TournamentRank
{
    /// <summary>The highest total that still earns it.</summary>
    public int score;
    public int medalId;
    public TournamentRankReward[] rewards = [];
}

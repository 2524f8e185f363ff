namespace Veltrana.Contracts;

/// <summary>One reward of a final rank.</summary>
public sealed class TournamentRankReward
{
    public int id;
    public string rewardId = "";
    public int amount;
}

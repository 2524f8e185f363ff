namespace Veltrana.Contracts;

/// <summary>The reward for completing one hole.</summary>
public sealed class TournamentReward
{
    public int id;
    public string rewardId = "";
    public int holeId;
    public int amount;
}

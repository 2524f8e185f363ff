namespace Veltrana.Contracts;

/// <summary>How much of a rank reward has been taken.</summary>
public sealed class CollectedTournamentRankReward
{
    public int id;
    public int collectedAmount;
}

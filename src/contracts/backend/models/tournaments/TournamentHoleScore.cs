namespace Veltrana.Contracts;

/// <summary>The points of one hole.</summary>
public sealed class TournamentHoleScore
{
    public int holeId;
    public int score;
}

namespace Veltrana.Contracts;

/// <summary>A tournament hole's points and the running totals.</summary>
public sealed class TournamentGameResultServer
{
    public int p1Score;
    public int p1Total;
    public int p2Score;
    public int p2Total;
}

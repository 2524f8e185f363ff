namespace Veltrana.Contracts;

/// <summary>The server's settlement of a match.</summary>
public sealed class GameResultServer
{
    public PlayerResultServer player1 = new();
    public PlayerResultServer player2 = new();
    public TournamentGameResultServer? tournamentResult;

    /// <summary>Whether the report was settled as sent, or overruled by the opponent's, which the server had first.</summary>
    public ReportVerdict verdict;
}

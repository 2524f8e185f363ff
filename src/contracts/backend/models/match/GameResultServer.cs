namespace Veltrana.Contracts;

/// <summary>The server's settlement of a match.</summary>
public sealed class GameResultServer
{
    public PlayerResultServer player1 = new();
    public PlayerResultServer player2 = new();
    public TournamentGameResultServer? tournamentResult;

    /// <summary>Whether the report was settled as sent, or overruled by the opponent's, which the server had first.</summary>
    public ReportVerdict verdict;

    /// <summary>
    /// With a verdict that counts the match neither way: the service lost the opponent's seat, and he did not leave.
    /// A game that does not know the field takes it as any other match that counts neither way.
    /// </summary>
    public bool serviceLost;
}

namespace Veltrana.Contracts;

/// <summary>A player's report of a finished match. The reporter is always player1.</summary>
public sealed class GameResultClient
{
    public bool wasDraw;
    public PlayerResultClient player1 = new();
    public PlayerResultClient player2 = new();
    public PlayerNum winner;

    /// <summary>The opponent's trophies as the server gave them for this match; -1 where there were none.</summary>
    public int opponentTrophies = -1;

    public GameResultClient() { }

    /// <summary>The copy shares the two player results with the original.</summary>
    public GameResultClient(GameResultClient other) =>
        (wasDraw, player1, player2, winner, opponentTrophies) = (
            other.wasDraw,
            other.player1,
            other.player2,
            other.winner,
            other.opponentTrophies
        );
}

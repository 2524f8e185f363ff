namespace Veltrana.Contracts;

/// <summary>The server's record of the match in play.</summary>
public sealed class GameStateServer
{
    public bool playing;
    public int levelID;
    public bool tournamentGame;
    public string roomId = "";
    public int roomLeftDate;

    /// <summary>The duel that both players' games name alike; empty for a match against a recording or alone.</summary>
    public string matchId = "";
}

namespace Veltrana.Contracts;

/// <summary>The server's record of the match in play.</summary>
public sealed class GameStateServer
{
    public bool playing;
    public int levelID;
    public bool tournamentGame;
    public string roomId = "";
    public int roomLeftDate;
}

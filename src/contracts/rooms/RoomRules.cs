namespace Veltrana.Contracts;

/// <summary>Who may enter a room, and how the lobby lists it.</summary>
public sealed record RoomRules
{
    public string Lobby { get; set; } = "";

    /// <summary>0 is no limit of the room's own.</summary>
    public int MaxPlayers { get; set; }
    public bool IsOpen { get; set; } = true;
    public bool IsVisible { get; set; } = true;

    /// <summary>Milliseconds for which a player who dropped out keeps the seat.</summary>
    public int PlayerTtl { get; set; }

    /// <summary>The values that a lobby filter tests, "C0" to "C9".</summary>
    public Dictionary<string, int> LobbyValues { get; set; } = [];
}

namespace Veltrana.Services;

/// <summary>A player of a room. The local one is the same object in every room, and outside them.</summary>
public sealed class RoomPlayer(bool isLocal)
{
    /// <summary>From 1, and kept through a rejoin. -1 outside a room.</summary>
    public int ActorNumber { get; internal set; } = -1;

    /// <summary>The backend's player id, as the server verified it.</summary>
    public string UserId { get; internal set; } = "";

    /// <summary>The local player's is set before joining.</summary>
    public string NickName { get; set; } = "";

    public bool IsLocal => isLocal;
    public bool IsMaster { get; internal set; }

    /// <summary>Dropped out, and may still rejoin. False again once the player is gone for good.</summary>
    public bool IsInactive { get; internal set; }

    public Dictionary<string, object?> Properties { get; } = [];

    public T Get<T>(string key, T fallback) => Properties.GetValueOrDefault(key) is T value ? value : fallback;
}

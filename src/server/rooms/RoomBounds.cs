namespace Veltrana.Server.Rooms;

/// <summary>
/// How much of what a client gives the room service may hold: each value where the client first gives it, and what a
/// room keeps for its joiners, in all and of each player. The game itself sends a small part of each: a few short
/// properties, a lobby of five values, and objects that are only a template's name.
/// </summary>
static class RoomBounds
{
    public const int MaxTextLength = 512;

    /// <summary>The game's version and its lobby's name become part of the room's and the lobby's keys.</summary>
    public const int MaxGameVersionLength = 128;
    public const int MaxLobbyLength = 64;
    public const int MaxLobbyValues = 10;
    public const int MaxLobbyValueNameLength = 16;

    public const int MaxProperties = 64;
    public const int MaxPropertyBytes = 8 * 1024;

    /// <summary>All the properties of one seat, as a joiner is sent them.</summary>
    public const int MaxSeatPropertyBytes = 16 * 1024;
    public const int MaxRoomPropertyBytes = 32 * 1024;

    public const int MaxObjects = 64;
    public const int MaxObjectBytes = 4 * 1024;

    /// <summary>The objects that one player keeps in a room; the room's own count as one more player's.</summary>
    public const int MaxObjectBytesOfPlayer = 16 * 1024;
    public const int MaxObjectBytesOfRoom = 64 * 1024;

    // The deserialiser lets null into any member.
    /// <summary>Whether a client's message is whole, and each value in it within its bounds.</summary>
    public static bool Admits(RoomMessage message) =>
        message.Text is { Length: <= MaxTextLength }
        && (
            message.Details == null
            || message.Details
                is {
                    GameVersion.Length: <= MaxGameVersionLength,
                    Properties: not null,
                    Seats.Count: <= 1,
                    Rules: { Lobby.Length: <= MaxLobbyLength, LobbyValues.Count: <= MaxLobbyValues } rules
                } details
                && rules.LobbyValues.Keys.All(name => name.Length <= MaxLobbyValueNameLength)
                && AreWithin(details.Properties, MaxRoomPropertyBytes)
                && details.Seats.TrueForAll(seat =>
                    seat is { NickName.Length: <= MaxTextLength, Properties: not null }
                    && AreWithin(seat.Properties, MaxSeatPropertyBytes)
                )
        );

    /// <summary>Whether a seat's properties, changed so, stay within their bounds.</summary>
    public static bool SeatHolds(Dictionary<string, byte[]> properties, Dictionary<string, byte[]> changes) =>
        Hold(properties, changes, MaxSeatPropertyBytes);

    /// <summary>Whether the room's own properties, changed so, stay within their bounds.</summary>
    public static bool RoomHolds(Dictionary<string, byte[]> properties, Dictionary<string, byte[]> changes) =>
        Hold(properties, changes, MaxRoomPropertyBytes);

    /// <summary>Whether the room may keep one more object, of the given owner, for its joiners.</summary>
    public static bool ObjectsHold(List<RoomMessage> objects, RoomMessage instantiation)
    {
        int size = SizeOf(instantiation);
        return objects.Count < MaxObjects
            && size <= MaxObjectBytes
            && objects.Sum(SizeOf) + size <= MaxObjectBytesOfRoom
            && objects.Where(kept => kept.Actor == instantiation.Actor).Sum(SizeOf) + size <= MaxObjectBytesOfPlayer;
    }

    static bool AreWithin(Dictionary<string, byte[]> properties, int maxBytes) =>
        properties.Count <= MaxProperties
        && !properties.ContainsValue(null!)
        && properties.All(property => SizeOf(property) <= MaxPropertyBytes)
        && properties.Sum(SizeOf) <= maxBytes;

    static bool Hold(Dictionary<string, byte[]> properties, Dictionary<string, byte[]> changes, int maxBytes)
    {
        var changed = new Dictionary<string, byte[]>(properties);
        foreach (var (key, value) in changes)
            changed[key] = value;
        return AreWithin(changed, maxBytes);
    }

    static int SizeOf(KeyValuePair<string, byte[]> property) => property.Key.Length + property.Value.Length;

    /// <summary>What an instantiation costs the room, and each joiner that it is sent to.</summary>
    static int SizeOf(RoomMessage message) =>
        message.Text.Length
        + (message.Data?.Length ?? 0)
        + (
            message.Details is { } details
                ? details.GameVersion.Length
                    + details.Rules.Lobby.Length
                    + details.Properties.Sum(SizeOf)
                    + details.Seats.Sum(seat =>
                        seat.NickName.Length + (seat.UserId?.Length ?? 0) + seat.Properties.Sum(SizeOf)
                    )
                : 0
        );
}

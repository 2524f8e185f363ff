/*
 * Each type of the room envelope has a surrogate struct, which Orleans can serialize, and a
 * converter that copies it member by member in both directions. The registered converters are
 * called by the Orleans serializer: ConvertToSurrogate when a value is written,
 * ConvertFromSurrogate when it is read. They nest, since a message's details hold rules and seats
 * that are not surrogates themselves, so the serializer applies the matching converter at each
 * level. A new member needs a field here and a line in both conversions, or it arrives with its
 * default value.
 */
using Orleans;

namespace Veltrana.Server.Rooms;

// The room envelope is shared with the game, which knows nothing of the cluster: these carry it between processes.
// Dictionaries go over as plain ones: those that come in from a socket carry a comparer of the socket's own.

[GenerateSerializer]
public struct RoomMessageSurrogate
{
    /// <summary>
    /// The Id, not the name or position, marks a field in the serialized form, so an Id must stay
    /// with its field and be unique within its struct.
    /// </summary>
    [Id(0)]
    public byte Kind;

    [Id(1)]
    public int Ticket;

    [Id(2)]
    public int Actor;

    [Id(3)]
    public int Number;

    [Id(4)]
    public string Text;

    [Id(5)]
    public byte[]? Data;

    [Id(6)]
    public RoomDetails? Details;
}

[RegisterConverter]
public sealed class RoomMessageConverter : IConverter<RoomMessage, RoomMessageSurrogate>
{
    /// <summary>
    /// The cast back to the enum checks nothing: a byte that names no kind still becomes a
    /// RoomMessageKind of that number.
    /// </summary>
    public RoomMessage ConvertFromSurrogate(in RoomMessageSurrogate surrogate) =>
        new()
        {
            Kind = (RoomMessageKind)surrogate.Kind,
            Ticket = surrogate.Ticket,
            Actor = surrogate.Actor,
            Number = surrogate.Number,
            Text = surrogate.Text,
            Data = surrogate.Data,
            Details = surrogate.Details,
        };

    /// <summary>
    /// Kind is narrowed to one byte, so its values must stay within 0 to 255; in an unchecked cast
    /// 256 would go over as 0. Data and Details may be null and arrive as null.
    /// </summary>
    public RoomMessageSurrogate ConvertToSurrogate(in RoomMessage value) =>
        new()
        {
            Kind = (byte)value.Kind,
            Ticket = value.Ticket,
            Actor = value.Actor,
            Number = value.Number,
            Text = value.Text,
            Data = value.Data,
            Details = value.Details,
        };
}

[GenerateSerializer]
public struct RoomDetailsSurrogate
{
    [Id(0)]
    public double Time;

    [Id(1)]
    public string GameVersion;

    [Id(2)]
    public byte RefusedKind;

    [Id(3)]
    public RoomRules Rules;

    [Id(4)]
    public Dictionary<string, byte[]> Properties;

    /// <summary>
    /// Holds the seats themselves; RoomSeatConverter turns each into its surrogate as the list is
    /// written.
    /// </summary>
    [Id(5)]
    public List<RoomSeat> Seats;

    [Id(6)]
    public int Master;
}

[RegisterConverter]
public sealed class RoomDetailsConverter : IConverter<RoomDetails, RoomDetailsSurrogate>
{
    /// <summary>
    /// The dictionary is taken without another copy, since the sending side has already made it a
    /// plain one.
    /// </summary>
    public RoomDetails ConvertFromSurrogate(in RoomDetailsSurrogate surrogate) =>
        new()
        {
            Time = surrogate.Time,
            GameVersion = surrogate.GameVersion,
            RefusedKind = (RoomMessageKind)surrogate.RefusedKind,
            Rules = surrogate.Rules,
            Properties = surrogate.Properties,
            Seats = surrogate.Seats,
            Master = surrogate.Master,
        };

    /// <summary>
    /// The new dictionary has the default comparer and its own entries, but shares the byte arrays
    /// with the source. Properties must not be null, or the constructor throws.
    /// </summary>
    public RoomDetailsSurrogate ConvertToSurrogate(in RoomDetails value) =>
        new()
        {
            Time = value.Time,
            GameVersion = value.GameVersion,
            RefusedKind = (byte)value.RefusedKind,
            Rules = value.Rules,
            Properties = new(value.Properties),
            Seats = value.Seats,
            Master = value.Master,
        };
}

[GenerateSerializer]
public struct RoomRulesSurrogate
{
    [Id(0)]
    public string Lobby;

    [Id(1)]
    public int MaxPlayers;

    [Id(2)]
    public bool IsOpen;

    [Id(3)]
    public bool IsVisible;

    [Id(4)]
    public int PlayerTtl;

    [Id(5)]
    public Dictionary<string, int> LobbyValues;
}

[RegisterConverter]
public sealed class RoomRulesConverter : IConverter<RoomRules, RoomRulesSurrogate>
{
    public RoomRules ConvertFromSurrogate(in RoomRulesSurrogate surrogate) =>
        new()
        {
            Lobby = surrogate.Lobby,
            MaxPlayers = surrogate.MaxPlayers,
            IsOpen = surrogate.IsOpen,
            IsVisible = surrogate.IsVisible,
            PlayerTtl = surrogate.PlayerTtl,
            LobbyValues = surrogate.LobbyValues,
        };

    /// <summary>
    /// LobbyValues must not be null here, even when a room has none: an empty dictionary copies to
    /// an empty one.
    /// </summary>
    public RoomRulesSurrogate ConvertToSurrogate(in RoomRules value) =>
        new()
        {
            Lobby = value.Lobby,
            MaxPlayers = value.MaxPlayers,
            IsOpen = value.IsOpen,
            IsVisible = value.IsVisible,
            PlayerTtl = value.PlayerTtl,
            LobbyValues = new(value.LobbyValues),
        };
}

[GenerateSerializer]
public struct RoomSeatSurrogate
{
    [Id(0)]
    public int Actor;

    [Id(1)]
    public string UserId;

    [Id(2)]
    public string NickName;

    [Id(3)]
    public bool IsInactive;

    [Id(4)]
    public Dictionary<string, byte[]> Properties;
}

[RegisterConverter]
public sealed class RoomSeatConverter : IConverter<RoomSeat, RoomSeatSurrogate>
{
    public RoomSeat ConvertFromSurrogate(in RoomSeatSurrogate surrogate) =>
        new()
        {
            Actor = surrogate.Actor,
            UserId = surrogate.UserId,
            NickName = surrogate.NickName,
            IsInactive = surrogate.IsInactive,
            Properties = surrogate.Properties,
        };

    /// <summary>
    /// Runs once for each seat in the details, so every seat needs a Properties dictionary, if only
    /// an empty one.
    /// </summary>
    public RoomSeatSurrogate ConvertToSurrogate(in RoomSeat value) =>
        new()
        {
            Actor = value.Actor,
            UserId = value.UserId,
            NickName = value.NickName,
            IsInactive = value.IsInactive,
            Properties = new(value.Properties),
        };
}

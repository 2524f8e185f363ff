using Orleans;

namespace Veltrana.Server.Rooms;

/// <summary>
/// A room's seats and rules, which outlive the process that holds it and are written before anyone hears of a change.
/// Its properties and objects outlive it alike, each in a row of its own.
/// </summary>
[GenerateSerializer]
public sealed class RoomState
{
    [Id(0)]
    public string Name { get; set; } = "";

    [Id(1)]
    public string GameVersion { get; set; } = "";

    [Id(2)]
    public RoomRules Rules { get; set; } = new();

    /// <summary>The most players that the room's creator allowed; nobody raises it later.</summary>
    [Id(3)]
    public int SeatLimit { get; set; }

    [Id(4)]
    public List<SeatState> Seats { get; set; } = [];

    [Id(5)]
    public int LastActor { get; set; }

    /// <summary>The master's actor number, 0 before the first player.</summary>
    [Id(6)]
    public int Master { get; set; }

    /// <summary>
    /// Empty: the room's properties and objects have rows of their own. Rooms stored before they had kept them here,
    /// and hand them over as they are taken up.
    /// </summary>
    [Id(7)]
    public Dictionary<string, byte[]>? Properties { get; set; }

    [Id(8)]
    public List<RoomMessage>? Objects { get; set; }

    [Id(9)]
    public DateTimeOffset Created { get; set; }

    /// <summary>The match id of the duel played in the room now, as its first start named it; empty before one.</summary>
    [Id(10)]
    public string Duel { get; set; } = "";

    /// <summary>A seat of the duel ran out after the service, not its player, had lost it.</summary>
    [Id(11)]
    public bool IsDuelUnkept { get; set; }
}

/// <summary>A player's place in a room, and the connection that it reaches him through while he is active.</summary>
[GenerateSerializer]
public sealed class SeatState
{
    [Id(0)]
    public int Actor { get; set; }

    [Id(1)]
    public string UserId { get; set; } = "";

    [Id(2)]
    public string NickName { get; set; } = "";

    [Id(3)]
    public Dictionary<string, byte[]> Properties { get; set; } = [];

    /// <summary>None while the player is inactive.</summary>
    [Id(4)]
    public IPeerObserver? Peer { get; set; }

    [Id(5)]
    public string Stream { get; set; } = "";

    /// <summary>How many messages of this seating have gone to the peer.</summary>
    [Id(6)]
    public long Sent { get; set; }

    /// <summary>The process that holds the connection.</summary>
    [Id(7)]
    public string Silo { get; set; } = "";

    [Id(8)]
    public DateTimeOffset Expires { get; set; }

    /// <summary>
    /// The last numbered message of this seating that was passed on. It is stored with the seat, so that a message
    /// offered again after a late answer is passed once, whichever process held the room the first time.
    /// </summary>
    [Id(9)]
    public int Ticket { get; set; }

    /// <summary>When the server that asked for this seating took the player's request.</summary>
    [Id(10)]
    public DateTimeOffset Asked { get; set; }

    /// <summary>
    /// The player lost the seat to the service, not to his own network: his server died, stopped or stood still under
    /// him. Cleared as he takes it back.
    /// </summary>
    [Id(11)]
    public bool IsLostByService { get; set; }

    public bool IsActive => Peer != null;

    public RoomSeat Describe() =>
        new()
        {
            Actor = Actor,
            UserId = UserId,
            NickName = NickName,
            IsInactive = !IsActive,
            Properties = new(Properties),
        };
}

/// <summary>The parts of a room that are stored apart, each written again only when a call changed it.</summary>
[Flags]
enum RoomParts
{
    None = 0,

    /// <summary>The room's own row: its rules, master and seats with their players' properties.</summary>
    Room = 1,
    Properties = 2,
    Objects = 4,
    All = Room | Properties | Objects,
}

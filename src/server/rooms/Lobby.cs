/*
 * Seats connected players in rooms held in memory and passes what they send to the room they are
 * in. A message enters through Receive, is checked and dispatched by Handle, and then seats the
 * peer, takes it out of its room or goes to that room's Relay. A refusal thrown anywhere on that
 * path becomes an answer to the sender. Meanwhile a timer runs Sweep, which drops silent peers and
 * has rooms free expired seats. The private methods touch the shared peers and rooms without
 * locking, so they must be called with the gate held.
 */
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>Every room of this process. One lock makes seating atomic and gives each room one order.</summary>
sealed class Lobby : IDisposable
{
    /// <summary>Silence is counted in sweeps, so that a clock that jumps ahead drops nobody.</summary>
    const int MaxSilentSweeps = 6;
    /// <summary>
    /// Bounds a message's text and each seat's nickname; a length of exactly 512 still passes.
    /// </summary>
    const int MaxTextLength = 512;

    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    readonly Lock gate = new();
    readonly HashSet<Peer> peers = [];
    /// <summary>
    /// Enumerates in the order of insertion, on which Match relies to find the oldest room. The
    /// version is part of the key, so the same name under two game versions means two rooms.
    /// </summary>
    readonly OrderedDictionary<(string Version, string Name), Room> rooms = [];
    readonly TimeProvider clock;
    readonly DateTimeOffset started;
    readonly ITimer sweeper;
    bool isDisposed;

    public Lobby(TimeProvider clock)
    {
        this.clock = clock;
        started = clock.GetUtcNow();
        // Fires once only; Sweep sets it again when its work is done, so a slow sweep is never
        // overtaken by the next.
        sweeper = clock.CreateTimer(_ => Sweep(), null, SweepInterval, Timeout.InfiniteTimeSpan);
    }

    public void Connect(Peer peer)
    {
        lock (gate)
            peers.Add(peer);
    }

    /// <summary>
    /// Sweep calls this while it already holds the gate, which works because a Lock can be entered
    /// again by the thread that holds it.
    /// </summary>
    public void Disconnect(Peer peer)
    {
        lock (gate)
        {
            peers.Remove(peer);
            Leave(peer, keepSeat: true);
            peer.Close();
        }
    }

    public void Receive(Peer peer, RoomMessage message)
    {
        lock (gate)
        {
            if (peer.IsClosed)
                return;
            // Reset before the message is judged, so even a refused one counts as a sign of life.
            peer.SilentSweeps = 0;
            int ticket = message.Ticket;
            try
            {
                Handle(peer, message);
            }
            catch (RoomRefusal refusal)
            {
                peer.Send(
                    new()
                    {
                        Kind = RoomMessageKind.Refused,
                        Number = refusal.Code,
                        Text = refusal.Message,
                        Details = new() { RefusedKind = message.Kind },
                    }
                );
            }
            // Reached after a refusal too, so the acknowledgement says that the message was dealt
            // with, not that it succeeded; the refusal is sent first.
            if (ticket > 0)
                peer.Send(new() { Kind = RoomMessageKind.Acknowledged, Ticket = ticket });
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // Set under the gate, so a sweep that was waiting for it returns without touching the
            // timer disposed below.
            isDisposed = true;
            foreach (var peer in peers)
                peer.Close();
        }
        sweeper.Dispose();
    }

    void Handle(Peer peer, RoomMessage message)
    {
        // Must come first: the code after it reads the members of Details without checking them
        // for null.
        Require(IsWellFormed(message), RoomCodes.BadRequest, "The message is malformed.");
        Require(peer.UserId != null, RoomCodes.BadToken, "The token is missing, unknown or expired.");
        switch (message.Kind)
        {
            case RoomMessageKind.Hello:
                Require(peer.Room == null, RoomCodes.NotAllowed, "Already in a room.");
                // Becomes half of the key under which this peer creates and finds rooms; without
                // details it is empty.
                peer.GameVersion = message.Details?.GameVersion ?? "";
                peer.Send(
                    new()
                    {
                        Kind = RoomMessageKind.Welcome,
                        Text = peer.UserId,
                        Details = TimeNow(),
                    }
                );
                break;
            case RoomMessageKind.Ping:
                peer.Send(
                    new()
                    {
                        Kind = RoomMessageKind.Ping,
                        Number = message.Number,
                        Details = TimeNow(),
                    }
                );
                break;
            case RoomMessageKind.JoinRandom or RoomMessageKind.Join or RoomMessageKind.Create or RoomMessageKind.Rejoin:
                Seat(peer, message);
                break;
            case RoomMessageKind.Leave:
                // A number of 0 gives the seat up, any other asks the room to keep it. Left is
                // sent even to a peer that was in no room.
                Leave(peer, keepSeat: message.Number != 0);
                peer.Send(new() { Kind = RoomMessageKind.Left });
                break;
            default:
                Require(peer.Room != null, RoomCodes.NotAllowed, "Not in a room.");
                peer.Room.Relay(peer, message);
                break;
        }
    }

    void Seat(Peer peer, RoomMessage message)
    {
        Require(peer.Room == null, RoomCodes.NotAllowed, "Already in a room.");
        // Demands exactly one seat, and thereby details, which IsWellFormed lets be absent.
        Require(
            message.Details is { Seats: [_] },
            RoomCodes.BadRequest,
            "The player's name and properties are missing."
        );
        var room = message.Kind switch
        {
            RoomMessageKind.Create => Create(peer, message.Text, message.Details.Rules),
            RoomMessageKind.JoinRandom => Match(peer, message.Text, message.Details.Rules),
            _ => rooms.GetValueOrDefault((peer.GameVersion, message.Text))
                ?? throw new RoomRefusal(RoomCodes.NoSuchRoom, "No such room."),
        };
        if (message.Kind == RoomMessageKind.Rejoin)
            room.Rejoin(peer);
        else
            room.Join(peer, message.Details.Seats[0]);
    }

    Room Create(Peer peer, string name, RoomRules rules)
    {
        var room = new Room(name == "" ? Guid.NewGuid().ToString() : name, peer.GameVersion, rules, clock);
        // TryAdd leaves an existing room of that name untouched, and the newcomer is refused.
        Require(rooms.TryAdd((room.GameVersion, room.Name), room), RoomCodes.NameTaken, "A room of that name exists.");
        return room;
    }

    /// <summary>The room that has waited longest fills first.</summary>
    Room Match(Peer peer, string filterText, RoomRules wanted)
    {
        // With "C0 > 5" the term admits 6 and above, so a room whose C0 is 5, or that has no C0,
        // is passed over.
        var filter = LobbyFilter.Parse(filterText);
        Require(filter != null, RoomCodes.BadRequest, "The filter is malformed.");
        return rooms.Values.FirstOrDefault(room =>
            room.IsListedFor(peer, wanted) && filter.Admits(room.Rules.LobbyValues)
        ) ?? throw new RoomRefusal(RoomCodes.NoMatch, "No match found.");
    }

    void Leave(Peer peer, bool keepSeat)
    {
        if (peer.Room is not { } room)
            return;
        room.Leave(peer, keepSeat);
        // Asked after the room has let the peer go. Once the room is removed, a Rejoin by its name
        // is refused with NoSuchRoom, even if the seat was to be kept.
        if (!room.HasActivePlayer)
            rooms.Remove((room.GameVersion, room.Name));
    }

    void Sweep()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            // The predicate itself does the counting, so it must run once per peer and sweep.
            // After a message the count restarts at 0: six sweeps pass, the seventh drops the
            // peer. ToList completes the count before Disconnect changes the set.
            foreach (var peer in peers.Where(peer => ++peer.SilentSweeps > MaxSilentSweeps).ToList())
                Disconnect(peer);
            foreach (var room in rooms.Values)
                room.FreeExpiredSeats();
            sweeper.Change(SweepInterval, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// Seconds since this lobby was built, so that every client is given time from the same zero.
    /// </summary>
    RoomDetails TimeNow() => new() { Time = (clock.GetUtcNow() - started).TotalSeconds };

    // The deserialiser lets null into any member.
    static bool IsWellFormed(RoomMessage message) =>
        message.Text is { Length: <= MaxTextLength }
        && (
            message.Details == null
            || message.Details
                is {
                    GameVersion: not null,
                    Properties: not null,
                    Seats: not null,
                    Rules: { Lobby: not null, LobbyValues: not null }
                } details
                && !details.Properties.ContainsValue(null!)
                && details.Seats.TrueForAll(seat =>
                    seat is { NickName.Length: <= MaxTextLength, Properties: not null }
                    && !seat.Properties.ContainsValue(null!)
                )
        );
}

/*
 * Keeps who sits in the room, connected or not, and which seat is master. Join and Rejoin both end
 * in Enter, which tells the others, links peer and seat, and sends the newcomer the room's state.
 * Leave and expiry end in Vacate, which unlinks the peer, passes on the master role and tells the
 * others; Deactivate keeps the seat for a while, whereas Free removes it with its objects. A seat
 * without a Peer is inactive but still counts as taken.
 */
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>A room's seats and its master. Used only under the lobby's lock.</summary>
sealed partial class Room(string name, string gameVersion, RoomRules rules, TimeProvider clock)
{
    const int MaxSeats = 16;

    static readonly TimeSpan MaxPlayerTtl = TimeSpan.FromMinutes(5);

    readonly List<Seat> seats = [];
    /// <summary>
    /// The last number given out; the first seat gets 1. Numbers are not reused after a seat is
    /// freed, so a newcomer never inherits a former player's id block.
    /// </summary>
    int lastActor;
    Seat? master;

    public string Name => name;
    public string GameVersion => gameVersion;
    public RoomRules Rules { get; private set; } = rules;
    public bool HasActivePlayer => seats.Exists(seat => seat.Peer != null);

    /// <summary>
    /// A MaxPlayers of 4 gives 4 seats; 0, a negative number or anything from 16 up gives 16.
    /// Inactive seats count.
    /// </summary>
    bool IsFull => seats.Count >= (Rules.MaxPlayers is > 0 and < MaxSeats ? Rules.MaxPlayers : MaxSeats);

    public bool IsListedFor(Peer peer, RoomRules wanted) =>
        Rules is { IsOpen: true, IsVisible: true }
        && !IsFull
        && gameVersion == peer.GameVersion
        && Rules.Lobby == wanted.Lobby
        && (wanted.MaxPlayers == 0 || wanted.MaxPlayers == Rules.MaxPlayers)
        && SeatOf(peer) == null;

    public void Join(Peer peer, RoomSeat wish)
    {
        // An empty room admits its first player even when its rules say closed.
        Require(Rules.IsOpen || seats.Count == 0, RoomCodes.RoomClosed, "The room is closed.");
        Require(!IsFull, RoomCodes.RoomFull, "The room is full.");
        Require(SeatOf(peer) == null, RoomCodes.NotAllowed, "This player already has a seat in the room.");
        seats.Add(new Seat(++lastActor, peer.UserId!, wish.NickName, wish.Properties));
        Enter(peer, seats[^1]);
    }

    public void Rejoin(Peer peer)
    {
        // Runs first, so that a seat whose time is up cannot be taken back.
        FreeExpiredSeats();
        var seat = SeatOf(peer);
        Require(seat != null, RoomCodes.NotAllowed, "This player has no seat in the room.");
        if (seat.Peer is { } stale)
        {
            // The player noticed the broken connection before the server did.
            Deactivate(seat);
            stale.Close();
        }
        Enter(peer, seat);
    }

    public void Leave(Peer peer, bool keepSeat)
    {
        var seat = SeatOf(peer)!;
        if (keepSeat && Rules.PlayerTtl > 0)
            Deactivate(seat);
        else
            Free(seat);
    }

    public void FreeExpiredSeats()
    {
        // Searches afresh after each removal, because Free changes the list that is being
        // searched.
        while (seats.Find(seat => seat.Peer == null && seat.Expires <= clock.GetUtcNow()) is { } expired)
            Free(expired);
    }

    void Enter(Peer peer, Seat seat)
    {
        // Sent before the peer is linked, so Describe would still report the seat as inactive;
        // hence the override.
        SendToOthers(
            seat,
            new()
            {
                Kind = RoomMessageKind.PlayerEntered,
                Actor = seat.Actor,
                Details = new() { Seats = [seat.Describe() with { IsInactive = false }] },
            }
        );
        (seat.Peer, peer.Room) = (peer, this);
        master ??= seat;
        // Sent after the link, so the newcomer appears active in its own list. The properties are
        // copied, so a later Merge does not alter this message's dictionary.
        peer.Send(
            new()
            {
                Kind = RoomMessageKind.Joined,
                Text = name,
                Actor = seat.Actor,
                Details = new()
                {
                    Rules = Rules,
                    Master = master.Actor,
                    Properties = new(properties),
                    Seats = seats.ConvertAll(each => each.Describe()),
                },
            }
        );
        // Follows Joined, so the joiner knows the seats and the master before the objects arrive,
        // in the order they were created.
        foreach (var instantiation in objects)
            peer.Send(instantiation);
    }

    void Deactivate(Seat seat)
    {
        // PlayerTtl is in milliseconds and capped at five minutes: 60,000 keeps the seat for one
        // minute, 600,000 for only five.
        seat.Expires = clock.GetUtcNow().AddMilliseconds(Math.Min(Rules.PlayerTtl, MaxPlayerTtl.TotalMilliseconds));
        Vacate(seat, isInactive: true);
    }

    void Free(Seat seat)
    {
        seats.Remove(seat);
        // Room-owned objects carry RoomOwner as their actor and so outlast the player who made
        // them. No Destroy is sent for the removed ones; the others get only PlayerLeft with
        // Number 0.
        objects.RemoveAll(instantiation => instantiation.Actor == seat.Actor);
        Vacate(seat, isInactive: false);
    }

    void Vacate(Seat seat, bool isInactive)
    {
        seat.Peer?.Room = null;
        // Cleared before the search for an heir, so that the leaving seat cannot succeed itself.
        // The heir is the connected seat that joined earliest, and the others hear of it before
        // they hear of the departure.
        seat.Peer = null;
        if (seat == master && seats.Find(other => other.Peer != null) is { } heir)
        {
            master = heir;
            SendToOthers(seat, new() { Kind = RoomMessageKind.MasterChanged, Actor = heir.Actor });
        }
        SendToOthers(
            seat,
            new()
            {
                Kind = RoomMessageKind.PlayerLeft,
                Actor = seat.Actor,
                Number = isInactive ? 1 : 0,
            }
        );
    }

    // Loops rather than lambdas: these run for every relayed message.
    Seat? SeatOf(Peer peer)
    {
        // Matches by user, not by connection, which is how a player on a new peer finds the old
        // seat.
        foreach (var seat in seats)
        {
            if (seat.UserId == peer.UserId)
                return seat;
        }
        return null;
    }

    void SendToOthers(Seat? sender, RoomMessage message)
    {
        foreach (var seat in seats)
        {
            if (seat != sender)
                seat.Peer?.Send(message);
        }
    }

    sealed class Seat(int actor, string userId, string nickName, Dictionary<string, byte[]> properties)
    {
        public int Actor => actor;
        public string UserId => userId;
        public Dictionary<string, byte[]> Properties => properties;

        /// <summary>None while the player is inactive.</summary>
        public Peer? Peer { get; set; }
        /// <summary>
        /// Read only while Peer is null; a value left from an earlier absence has no effect once
        /// the player is back.
        /// </summary>
        public DateTimeOffset Expires { get; set; }

        public RoomSeat Describe() =>
            new()
            {
                Actor = actor,
                UserId = userId,
                NickName = nickName,
                IsInactive = Peer == null,
                Properties = new(properties),
            };
    }
}

using Orleans;
using Orleans.Concurrency;
using Orleans.Placement;
using Orleans.Runtime;
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>
/// A room's seats, master and rules, on one process of the cluster. One call at a time gives everything in the room
/// one order, and a change is stored before anyone hears of it, so that another process can take over. It lives on
/// the process of the player who opened it or took it back, so that a view crosses one process at most on its way
/// from one player to the other.
/// </summary>
[PreferLocalPlacement]
sealed partial class RoomGrain(
    [PersistentState("room", RoomCluster.Storage)] IPersistentState<RoomState> stored,
    RoomClock clock,
    IClusterMembershipService membership,
    RoomMetrics metrics
) : Grain, IRoomGrain
{
    const int MaxSeats = 16;

    static readonly TimeSpan MaxPlayerTtl = TimeSpan.FromMinutes(5);
    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    readonly Dictionary<SeatState, List<RoomMessage>> outgoing = [];
    readonly List<string> released = [];

    /// <summary>Numbers this activation's messages apart from those of a process that held the room before.</summary>
    readonly string epoch = Guid.NewGuid().ToString("N");

    ITimer? sweeper;
    bool isChanged;
    bool isLeftByPlayer;
    RoomListing? listed;
    (int Rooms, int Searching, int Playing) counted;

    RoomState Room => stored.State;
    string Key => this.GetPrimaryKeyString();
    bool Exists => Room.Seats.Count > 0;
    bool HasActivePlayer => Room.Seats.Exists(seat => seat.IsActive);
    bool IsFull => Room.Seats.Count >= SeatsAllowedBy(Room.Rules);
    SeatState? Master => Room.Seats.Find(seat => seat.Actor == Room.Master);

    public override Task OnActivateAsync(CancellationToken cancellation)
    {
        // The peers of the process that held the room before count from 0 again, under this activation's epoch.
        foreach (var seat in Room.Seats)
            seat.Sent = 0;
        var self = this.AsReference<IRoomGrain>();
        sweeper = clock.Time.CreateTimer(_ => self.Sweep().Ignore(), null, SweepInterval, Timeout.InfiniteTimeSpan);
        return Task.CompletedTask;
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellation)
    {
        sweeper?.Dispose();
        metrics.Change(-counted.Rooms, -counted.Searching, -counted.Playing);
        return Task.CompletedTask;
    }

    public Task<RoomReply> Seat(SeatRequest request) => Turn(request.UserId, async () =>
        {
            FreeExpiredSeats();
            DeactivateLostSeats();
            switch (request.Kind)
            {
                case RoomMessageKind.Create:
                    Require(!Exists, RoomCodes.NameTaken, "A room of that name exists.");
                    // A room of the same name that ended here deleted its row, whose version this one cannot write to.
                    if (stored.Etag != null && !stored.RecordExists)
                        await stored.ReadStateAsync();
                    Found(request);
                    await Join(request);
                    break;
                case RoomMessageKind.Rejoin:
                    Require(Exists && request.GameVersion == Room.GameVersion, RoomCodes.NoSuchRoom, "No such room.");
                    Rejoin(request);
                    break;
                default:
                    Require(Exists && request.GameVersion == Room.GameVersion, RoomCodes.NoSuchRoom, "No such room.");
                    await Join(request);
                    break;
            }
        });

    public Task<RoomReply> Relay(string userId, string stream, Immutable<RoomMessage> message) => Turn(userId, () =>
        {
            var sender = SeatOf(userId);
            Require(sender is { IsActive: true } && sender.Stream == stream, RoomCodes.NotAllowed, "Not in a room.");
            Pass(sender, message.Value);
            return Task.CompletedTask;
        });

    public Task Leave(string userId, string stream, bool keepSeat) => Turn(userId, () =>
        {
            if (SeatOf(userId) is { } seat && seat.Stream == stream && seat.IsActive)
            {
                DropOut(seat, keepSeat);
                isLeftByPlayer = true;
            }
            return Task.CompletedTask;
        });

    public Task HandOver(string silo) => Turn("", () =>
        {
            foreach (var seat in Room.Seats.Where(seat => seat.IsActive && seat.Silo == silo).ToList())
                DropOut(seat, keepSeat: true);
            return Task.CompletedTask;
        });

    public Task Sweep() => Turn("", () =>
        {
            // The next sweep is due a second after this one, not at every second that passed: a clock that jumps
            // days ahead sweeps once.
            sweeper?.Change(SweepInterval, Timeout.InfiniteTimeSpan);
            FreeExpiredSeats();
            DeactivateLostSeats();
            // A lobby forgets the rooms that stop telling it about themselves.
            listed = null;
            return Task.CompletedTask;
        });

    public Task Close(string reason) => Turn("", () =>
        {
            var active = Room.Seats.Where(seat => seat.IsActive).ToList();
            foreach (var seat in active)
                Send(
                    seat,
                    new()
                    {
                        Kind = RoomMessageKind.Left,
                        Number = RoomCodes.ServerStopping,
                        Text = reason,
                    }
                );
            Flush();
            active.ForEach(Free);
            return Task.CompletedTask;
        });

    void Found(SeatRequest request)
    {
        var rules = request.Rules!;
        stored.State = new RoomState
        {
            Name = RoomCluster.NameIn(Key),
            GameVersion = request.GameVersion,
            Rules = rules,
            SeatLimit = SeatsAllowedBy(rules),
            Created = clock.Time.GetUtcNow(),
        };
        isChanged = true;
    }

    async Task Join(SeatRequest request)
    {
        Require(Room.Rules.IsOpen || Room.Seats.Count == 0, RoomCodes.RoomClosed, "The room is closed.");
        Require(!IsFull, RoomCodes.RoomFull, "The room is full.");
        Require(SeatOf(request.UserId) == null, RoomCodes.NotAllowed, "This player already has a seat in the room.");
        Require(
            await GrainFactory.GetGrain<IRoomMemberGrain>(request.UserId).Claim(Key),
            RoomCodes.NotAllowed,
            "This player holds seats in too many rooms."
        );
        var wish = request.Wish!;
        var seat = new SeatState
        {
            Actor = ++Room.LastActor,
            UserId = request.UserId,
            NickName = wish.NickName,
            Properties = new(wish.Properties),
        };
        Room.Seats.Add(seat);
        Enter(request, seat);
    }

    void Rejoin(SeatRequest request)
    {
        var seat = SeatOf(request.UserId);
        Require(seat != null, RoomCodes.NotAllowed, "This player has no seat in the room.");
        if (seat.IsActive)
        {
            // The player noticed the broken connection before the server did.
            seat.Peer!.Close("The seat was taken by another connection.");
            Deactivate(seat);
        }
        Enter(request, seat);
    }

    void Enter(SeatRequest request, SeatState seat)
    {
        SendToOthers(
            seat,
            new()
            {
                Kind = RoomMessageKind.PlayerEntered,
                Actor = seat.Actor,
                Details = new() { Seats = [seat.Describe() with { IsInactive = false }] },
            }
        );
        (seat.Peer, seat.Stream, seat.Silo, seat.Sent) = (request.Peer, request.Stream, request.Silo, 0);
        outgoing.Remove(seat);
        if (Master == null)
            Room.Master = seat.Actor;
        Send(
            seat,
            new()
            {
                Kind = RoomMessageKind.Joined,
                Text = Room.Name,
                Actor = seat.Actor,
                Details = new()
                {
                    Rules = Room.Rules,
                    Master = Room.Master,
                    Properties = new(Room.Properties),
                    Seats = Room.Seats.ConvertAll(each => each.Describe()),
                },
            }
        );
        foreach (var instantiation in Room.Objects)
            Send(seat, instantiation);
        isChanged = true;
    }

    void FreeExpiredSeats()
    {
        var now = clock.Time.GetUtcNow();
        while (Room.Seats.Find(seat => !seat.IsActive && seat.Expires <= now) is { } expired)
            Free(expired);
    }

    /// <summary>The players whose server died keep their seats, and nothing more is sent to their connections.</summary>
    void DeactivateLostSeats()
    {
        foreach (var seat in Room.Seats.Where(seat => seat.IsActive && IsLost(seat)).ToList())
            Deactivate(seat);
    }

    void DropOut(SeatState seat, bool keepSeat)
    {
        if (keepSeat && Room.Rules.PlayerTtl > 0)
            Deactivate(seat);
        else
            Free(seat);
    }

    void Deactivate(SeatState seat)
    {
        seat.Expires = clock
            .Time.GetUtcNow()
            .AddMilliseconds(Math.Min(Room.Rules.PlayerTtl, MaxPlayerTtl.TotalMilliseconds));
        Vacate(seat, isInactive: true);
    }

    void Free(SeatState seat)
    {
        Room.Seats.Remove(seat);
        Room.Objects.RemoveAll(instantiation => instantiation.Actor == seat.Actor);
        released.Add(seat.UserId);
        Vacate(seat, isInactive: false);
    }

    void Vacate(SeatState seat, bool isInactive)
    {
        (seat.Peer, seat.Stream) = (null, "");
        outgoing.Remove(seat);
        if (seat.Actor == Room.Master)
        {
            var heir = Room.Seats.Find(other => other.IsActive);
            Room.Master = heir?.Actor ?? (Room.Seats.Count > 0 ? Room.Master : 0);
            if (heir != null)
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
        isChanged = true;
    }

    bool IsLost(SeatState seat) =>
        seat.Silo != ""
        && membership.CurrentSnapshot.GetSiloStatus(SiloAddress.FromParsableString(seat.Silo)) == SiloStatus.Dead;

    /// <summary>Runs one request; a refusal changes nothing, and what was changed is stored before it is told.</summary>
    async Task<RoomReply> Turn(string userId, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (RoomRefusal refusal)
        {
            outgoing.Clear();
            if (!Exists)
                DeactivateOnIdle();
            return RoomReply.Refused(refusal.Code, refusal.Message);
        }
        await Commit();
        return new(null, epoch, SeatOf(userId) is { IsActive: true } caller ? caller.Sent : 0);
    }

    async Task Commit()
    {
        if (!HasActivePlayer && Exists && isLeftByPlayer)
        {
            // The room ends with its last active player: the seats kept for the others go with it. Players whom their
            // server dropped, as it stopped or died, keep theirs until they expire.
            released.AddRange(Room.Seats.Select(seat => seat.UserId));
            Room.Seats.Clear();
            isChanged = true;
        }
        if (isChanged)
        {
            if (Exists)
                await stored.WriteStateAsync();
            else if (stored.RecordExists)
                await stored.ClearStateAsync();
            isChanged = false;
        }
        isLeftByPlayer = false;
        Flush();
        await UpdateListing();
        foreach (var userId in released.Distinct())
            await GrainFactory.GetGrain<IRoomMemberGrain>(userId).Release(Key);
        released.Clear();
        Count();
        if (!Exists)
            DeactivateOnIdle();
    }

    void Flush()
    {
        foreach (var (seat, messages) in outgoing)
        {
            if (seat.Peer == null)
                continue;
            seat.Peer.Deliver(seat.Stream, epoch, seat.Sent, messages.ToArray().AsImmutable());
            seat.Sent += messages.Count;
        }
        outgoing.Clear();
    }

    async Task UpdateListing()
    {
        if (Room.GameVersion == "")
            return;
        var lobby = GrainFactory.GetGrain<ILobbyGrain>(RoomCluster.LobbyKey(Room.GameVersion, Room.Rules.Lobby));
        RoomListing? listing =
            Exists && Room.Rules is { IsOpen: true, IsVisible: true } && !IsFull
                ? new(Room.Name, Room.Rules, [.. Room.Seats.Select(seat => seat.UserId)], Room.Created)
                : null;
        if (listing == null && listed != null || listing == null && !Exists)
            await lobby.Unlist(Room.Name);
        else if (listing != null && !listing.SameAs(listed))
            await lobby.List(listing);
        listed = listing;
    }

    /// <summary>A player alone in a room is still looking for an opponent.</summary>
    void Count()
    {
        int active = Room.Seats.Count(seat => seat.IsActive);
        (int Rooms, int Searching, int Playing) now = (Exists ? 1 : 0, active == 1 ? 1 : 0, active >= 2 ? active : 0);
        metrics.Change(now.Rooms - counted.Rooms, now.Searching - counted.Searching, now.Playing - counted.Playing);
        counted = now;
    }

    SeatState? SeatOf(string userId)
    {
        // A loop rather than a lambda: this runs for every relayed message.
        foreach (var seat in Room.Seats)
        {
            if (seat.UserId == userId)
                return seat;
        }
        return null;
    }

    void Send(SeatState seat, RoomMessage message)
    {
        if (seat.Peer == null)
            return;
        if (!outgoing.TryGetValue(seat, out var messages))
            outgoing[seat] = messages = [];
        messages.Add(message);
    }

    void SendToOthers(SeatState? sender, RoomMessage message)
    {
        foreach (var seat in Room.Seats)
        {
            if (seat != sender)
                Send(seat, message);
        }
    }

    internal static int SeatsAllowedBy(RoomRules rules) =>
        rules.MaxPlayers is > 0 and < MaxSeats ? rules.MaxPlayers : MaxSeats;
}

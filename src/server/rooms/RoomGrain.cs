using System.Diagnostics;
using Orleans;
using Orleans.Concurrency;
using Orleans.Placement;
using Orleans.Runtime;
using Orleans.Storage;
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>
/// A room's seats, master and rules, on one process of the cluster. One call at a time gives everything in the room
/// one order, and a change is stored before anyone hears of it, so that another process can take over. The seats and
/// rules, the room's properties and its objects are stored apart, and only those that a call changed are written
/// again: a player's property costs the same with a room full of objects as in an empty one. It lives on
/// the process of the player who opened it or took it back, so that a view crosses one process at most on its way
/// from one player to the other.
/// </summary>
[PreferLocalPlacement]
sealed partial class RoomGrain(
    [PersistentState("room", RoomCluster.Storage)] IPersistentState<RoomState> stored,
    [PersistentState("properties", RoomCluster.Storage)] IPersistentState<Dictionary<string, byte[]>> storedProperties,
    [PersistentState("objects", RoomCluster.Storage)] IPersistentState<List<RoomMessage>> storedObjects,
    RoomClock clock,
    IClusterMembershipService membership,
    ILocalSiloDetails here,
    RoomMetrics metrics,
    UnkeptDuels unkept
) : Grain, IRoomGrain
{
    const int MaxSeats = 16;

    static readonly TimeSpan MaxPlayerTtl = TimeSpan.FromMinutes(5);
    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    /// <summary>Often enough that a loaded server's word reaches its lobby well before the lobby forgets the room.</summary>
    static readonly TimeSpan RelistInterval = LobbyGrain.ListingLife / 3;

    /// <summary>A server that started this recently may not yet be known to the others.</summary>
    const int NewSiloSeconds = 60;

    readonly Dictionary<SeatState, List<RoomMessage>> outgoing = [];
    readonly List<string> released = [];

    /// <summary>
    /// Seatings that were said to be lost or left before they were held here: a request that waited for the room, as for
    /// a server that stood still, can come after the word that its connection went, and must seat nobody on it.
    /// </summary>
    readonly HashSet<string> goneStreams = [];

    /// <summary>Numbers this activation's messages apart from those of a process that held the room before.</summary>
    readonly string epoch = Guid.NewGuid().ToString("N");

    IGrainTimer? sweeper;
    TimeSpan sweepsEvery = Timeout.InfiniteTimeSpan;
    RoomParts changed;
    bool isLeftByPlayer;

    /// <summary>The duel became unkept in this turn, and is noted once the turn is stored.</summary>
    bool isDuelNoted;
    RoomListing? listed;
    long listedAt;
    (int Rooms, int Searching, int Playing) counted;

    RoomState Room => stored.State;
    Dictionary<string, byte[]> Properties => storedProperties.State;

    /// <summary>The instantiations in force, each with its owner as the actor.</summary>
    List<RoomMessage> Objects => storedObjects.State;
    string Key => this.GetPrimaryKeyString();
    bool Exists => Room.Seats.Count > 0;
    bool HasActivePlayer => Room.Seats.Exists(seat => seat.IsActive);
    bool IsFull => Room.Seats.Count >= SeatsAllowedBy(Room.Rules);

    /// <summary>This server, as a seat names the server of its player's connection.</summary>
    string Here => field ??= here.SiloAddress.ToParsableString();
    SeatState? Master => Room.Seats.Find(seat => seat.Actor == Room.Master);

    public override async Task OnActivateAsync(CancellationToken cancellation)
    {
        // The peers of the process that held the room before count from 0 again, under this activation's epoch.
        foreach (var seat in Room.Seats)
            seat.Sent = 0;
        MoveFromRoomRow();
        if (Exists)
        {
            // The room is this activation's from now on: a process that held it and only stood still, as a paused or
            // overloaded one does, can store nothing more of it, and so tells nobody anything more of it.
            changed |= RoomParts.Room;
            await Store();
            changed = RoomParts.None;
        }
        // The sweep is a turn of the room's own, in order with its calls, rather than a call from outside through the
        // cluster, which at a thousand rooms made a thousand calls a second, with their answers, beside the views. It
        // keeps the room engine's time, the next one a while after the last has ended; what is due is read off the
        // room's clock, so a clock that jumps days ahead sweeps once.
        sweeper = this.RegisterGrainTimer(
            SweepIfDue,
            new GrainTimerCreationOptions(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan) { KeepAlive = true }
        );
        ArmSweeper();
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellation)
    {
        metrics.Change(-counted.Rooms, -counted.Searching, -counted.Playing);
        return Task.CompletedTask;
    }

    public Task<RoomReply> Seat(SeatRequest request) => Turn(request.UserId, async () =>
        {
            FreeExpiredSeats();
            DeactivateLostSeats();
            Require(!goneStreams.Contains(request.Stream), RoomCodes.Unreachable, "The request's connection has gone.");
            Require(!HasWaitedInVain(request), RoomCodes.Unreachable, "The request waited too long for the room.");
            switch (request.Kind)
            {
                case RoomMessageKind.Create:
                    Require(!Exists, RoomCodes.NameTaken, "A room of that name exists.");
                    // A room of the same name that ended here deleted its rows, whose versions this one cannot write to.
                    await Task.WhenAll(Forgotten(stored), Forgotten(storedProperties), Forgotten(storedObjects));
                    Found(request);
                    await Join(request);
                    break;
                case RoomMessageKind.Rejoin:
                    Require(Exists && request.GameVersion == Room.GameVersion, RoomCodes.NoSuchRoom, "No such room.");
                    Rejoin(request);
                    // A player's list of rooms dies with the server that kept it; the seat he takes back is his again.
                    await GrainFactory.GetGrain<IRoomMemberGrain>(request.UserId).Claim(Key);
                    break;
                default:
                    Require(Exists && request.GameVersion == Room.GameVersion, RoomCodes.NoSuchRoom, "No such room.");
                    await Join(request);
                    break;
            }
        });

    /// <summary>
    /// A request that waited here for longer than its server waits for an answer, as for a room whose server stood
    /// still, was given up there and asked again: seated now, its player would only be seen to enter and leave again.
    /// One from a server that says nothing of when it asked is carried out.
    /// </summary>
    bool HasWaitedInVain(SeatRequest request) =>
        request.Asked != default
        && clock.CallPatience != Timeout.InfiniteTimeSpan
        && clock.Time.GetUtcNow() - request.Asked > clock.CallPatience;

    public Task<RoomReply> Relay(string userId, string stream, Immutable<RoomMessage> message) => Turn(userId, () =>
        {
            var sender = SeatOf(userId);
            Require(sender is { IsActive: true } && sender.Stream == stream, RoomCodes.NotAllowed, "Not in a room.");
            // A message offered again, as its first answer was late, was passed on the first time.
            int ticket = message.Value.Ticket;
            if (ticket > 0 && ticket <= sender.Ticket)
                return Task.CompletedTask;
            Pass(sender, message.Value);
            if (ticket > 0)
            {
                // Stored before anyone hears of the message, as a change is.
                sender.Ticket = ticket;
                changed |= RoomParts.Room;
            }
            return Task.CompletedTask;
        });

    public async Task<RoomReply> RelayViews(string userId, string stream, Immutable<RoomMessage[]> views)
    {
        RoomMessage? refused = null;
        var reply = await Turn(userId, () =>
        {
            var sender = SeatOf(userId);
            Require(sender is { IsActive: true } && sender.Stream == stream, RoomCodes.NotAllowed, "Not in a room.");
            foreach (var view in views.Value)
            {
                try
                {
                    Require(view.Kind == RoomMessageKind.View, RoomCodes.BadRequest, "Only views go together.");
                    Pass(sender, view);
                }
                catch (RoomRefusal refusal)
                {
                    refused = RoomReply.Refused(refusal.Code, refusal.Message).Refusal;
                }
            }
            return Task.CompletedTask;
        });
        return refused != null && reply.Refusal == null ? reply with { Refusal = refused } : reply;
    }

    public Task Leave(string userId, string stream, bool keepSeat) =>
        Turn(userId, () => Part(userId, stream, keepSeat, isLeft: true));

    public Task Lose(string userId, string stream, bool byService) =>
        Turn(userId, () => Part(userId, stream, keepSeat: true, isLeft: false, byService));

    Task Part(string userId, string stream, bool keepSeat, bool isLeft, bool byService = false)
    {
        if (SeatOf(userId) is { } seat && seat.Stream == stream && seat.IsActive)
        {
            DropOut(seat, keepSeat, byService);
            isLeftByPlayer |= isLeft;
        }
        else
            goneStreams.Add(stream);
        return Task.CompletedTask;
    }

    public Task HandOver(string silo) => Turn("", () =>
        {
            foreach (var seat in Room.Seats.Where(seat => seat.IsActive && seat.Silo == silo).ToList())
                DropOut(seat, keepSeat: true, byService: true);
            return Task.CompletedTask;
        });

    public Task HoldDuel(string matchId) => Turn("", () =>
        {
            (Room.Duel, Room.IsDuelUnkept) = (matchId, false);
            changed |= RoomParts.Room;
            return Task.CompletedTask;
        });

    public Task<bool> IsUnkept(string matchId, string userId) =>
        Task.FromResult(
            Room.Duel == matchId && (Room.IsDuelUnkept || SeatOf(userId) is { IsActive: false, IsLostByService: true })
        );

    public Task Sweep() => Turn("", () =>
        {
            FreeExpiredSeats();
            DeactivateLostSeats();
            // A lobby forgets the rooms that stop telling it about themselves.
            listed = null;
            return Task.CompletedTask;
        });

    /// <summary>
    /// Most rooms have nothing to sweep: their players are there, on servers that live. One that its lobby lists only
    /// tells the lobby again that it is there, without a turn, and not at every sweep.
    /// </summary>
    async Task SweepIfDue(CancellationToken cancellation)
    {
        try
        {
            if (IsSweepDue())
                await Sweep();
            else if (listed != null && Stopwatch.GetElapsedTime(listedAt) >= RelistInterval)
                await List(LobbyOf(Room)!, listed);
        }
        catch (Exception)
        {
            // What a sweep could not do is done at the next; one that found the room taken up elsewhere has ended
            // this activation.
        }
        ArmSweeper();
    }

    /// <summary>
    /// A room sweeps every second while something in it may come due, and a listed room that has nothing else to sweep
    /// only as often as it tells its lobby again. A room of players who are there, on this server, and whom nobody
    /// searches for, as a duel under way, does not sweep at all, until a turn changes that.
    /// </summary>
    void ArmSweeper()
    {
        var every =
            MayComeDue() ? SweepInterval
            : listed != null ? RelistInterval
            : Timeout.InfiniteTimeSpan;
        if (every == sweepsEvery)
            return;
        sweepsEvery = every;
        sweeper?.Change(every, every);
    }

    /// <summary>A kept seat, a seat through another server, which may die, or what a turn left undone.</summary>
    bool MayComeDue()
    {
        if (changed != RoomParts.None || isDuelNoted || released.Count > 0)
            return true;
        foreach (var seat in Room.Seats)
        {
            if (!seat.IsActive || seat.Silo != "" && seat.Silo != Here)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A seat whose time ran out, or whose player's server died, or what a turn stored or told the others of only in
    /// part, as when the database failed it.
    /// </summary>
    bool IsSweepDue()
    {
        if (changed != RoomParts.None || isDuelNoted || released.Count > 0)
            return true;
        var now = clock.Time.GetUtcNow();
        // A loop rather than a lambda: this runs every second in every room.
        foreach (var seat in Room.Seats)
        {
            if (seat.IsActive ? IsLost(seat) : seat.Expires <= now)
                return true;
        }
        return false;
    }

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

    public Task<string[]> SeatHolders()
    {
        if (!Exists)
            DeactivateOnIdle();
        return Task.FromResult(Room.Seats.ConvertAll(seat => seat.UserId).ToArray());
    }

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
        (storedProperties.State, storedObjects.State) = ([], []);
        changed = RoomParts.All;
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
        // A request that waited for the room, as for a server that stood still, can come after a later one of the
        // player's, even one that his game was answered: the later seating holds. Its asker, if still waiting, asks
        // again.
        Require(request.Asked >= seat.Asked, RoomCodes.Unreachable, "A later request holds the seat.");
        // A seating whose answer was lost on its way back, as the room moved from a server that stopped, is asked for
        // again on the same connection: that connection is the player's, not one that the server has yet to drop.
        if (seat.IsActive && !request.Peer.Equals(seat.Peer))
        {
            // The player noticed the broken connection before the server did.
            seat.Peer!.Close("The seat was taken by another connection.");
            Deactivate(seat, byService: false);
        }
        Enter(request, seat);
    }

    void Enter(SeatRequest request, SeatState seat)
    {
        // A seat taken again on the connection that holds it, as by a request that waited, is news to nobody else.
        if (!(seat.IsActive && request.Peer.Equals(seat.Peer)))
            SendToOthers(
                seat,
                new()
                {
                    Kind = RoomMessageKind.PlayerEntered,
                    Actor = seat.Actor,
                    Details = new() { Seats = [seat.Describe() with { IsInactive = false }] },
                }
            );
        (seat.Peer, seat.Stream, seat.Silo, seat.Asked) = (request.Peer, request.Stream, request.Silo, request.Asked);
        (seat.Sent, seat.Ticket, seat.IsLostByService) = (0, 0, false);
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
                    Properties = new(Properties),
                    Seats = Room.Seats.ConvertAll(each => each.Describe()),
                },
            }
        );
        foreach (var instantiation in Objects)
            Send(seat, instantiation);
        changed |= RoomParts.Room;
    }

    /// <summary>
    /// A duel whose seat ran out after the service lost it could not be kept by the service: it is noted as such
    /// outside the room, which may end before either player says anything of the duel.
    /// </summary>
    void FreeExpiredSeats()
    {
        var now = clock.Time.GetUtcNow();
        while (Room.Seats.Find(seat => !seat.IsActive && seat.Expires <= now) is { } expired)
        {
            if (expired.IsLostByService && Room.Duel != "")
                Room.IsDuelUnkept = isDuelNoted = true;
            Free(expired);
        }
    }

    /// <summary>The players whose server died keep their seats, and nothing more is sent to their connections.</summary>
    void DeactivateLostSeats()
    {
        foreach (var seat in Room.Seats.Where(seat => seat.IsActive && IsLost(seat)).ToList())
            Deactivate(seat, byService: true);
    }

    void DropOut(SeatState seat, bool keepSeat, bool byService)
    {
        if (keepSeat && Room.Rules.PlayerTtl > 0)
            Deactivate(seat, byService);
        else
            Free(seat);
    }

    void Deactivate(SeatState seat, bool byService)
    {
        seat.IsLostByService = byService;
        seat.Expires = clock
            .Time.GetUtcNow()
            .AddMilliseconds(Math.Min(Room.Rules.PlayerTtl, MaxPlayerTtl.TotalMilliseconds));
        Vacate(seat, isInactive: true);
    }

    void Free(SeatState seat)
    {
        Room.Seats.Remove(seat);
        if (Objects.RemoveAll(instantiation => instantiation.Actor == seat.Actor) > 0)
            changed |= RoomParts.Objects;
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
        changed |= RoomParts.Room;
    }

    /// <summary>
    /// Whether the player's server died. One that the cluster no longer knows of, as after the whole cluster was down,
    /// died too, unless it has only just started.
    /// </summary>
    bool IsLost(SeatState seat)
    {
        if (seat.Silo == "")
            return false;
        var silo = SiloAddress.FromParsableString(seat.Silo);
        return membership.CurrentSnapshot.GetSiloStatus(silo) switch
        {
            SiloStatus.Dead => true,
            SiloStatus.None => SiloAddress.AllocateNewGeneration() - silo.Generation > NewSiloSeconds,
            _ => false,
        };
    }

    /// <summary>
    /// Runs one request; a refusal changes nothing, and what was changed is stored before it is told. The sweeps go on
    /// as what it leaves may come due.
    /// </summary>
    async Task<RoomReply> Turn(string userId, Func<Task> step)
    {
        try
        {
            return await TurnOnce(userId, step);
        }
        finally
        {
            ArmSweeper();
        }
    }

    async Task<RoomReply> TurnOnce(string userId, Func<Task> step)
    {
        turns++;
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
        try
        {
            await Commit();
        }
        catch (InconsistentStateException)
        {
            // Another process took the room up while this one stood still: what this one did is not the room's, and
            // the caller asks again of the room where it now lives.
            outgoing.Clear();
            DeactivateOnIdle();
            throw;
        }
        return SeatOf(userId) is { IsActive: true } caller
            ? new(null, epoch, caller.Sent, RouteOf(caller))
            : new(null, epoch, 0);
    }

    async Task Commit()
    {
        if (!HasActivePlayer && Exists && isLeftByPlayer)
        {
            // The room ends with its last active player: the seats kept for the others go with it. Players whom their
            // server dropped, as it stopped or died, keep theirs until they expire.
            released.AddRange(Room.Seats.Select(seat => seat.UserId));
            Room.Seats.Clear();
            changed |= RoomParts.Room;
        }
        // A room that ends deletes its rows, and its state with them: where it is listed is taken before.
        var (lobby, name, duel) = (LobbyOf(Room), Room.Name, Room.Duel);
        if (changed != RoomParts.None)
        {
            await Store();
            changed = RoomParts.None;
        }
        isLeftByPlayer = false;
        if (isDuelNoted)
        {
            await unkept.Note(duel);
            isDuelNoted = false;
        }
        Flush();
        Reroute();
        await UpdateListing(lobby, name);
        foreach (var userId in released.Distinct())
            await GrainFactory.GetGrain<IRoomMemberGrain>(userId).Release(Key);
        released.Clear();
        Count();
        if (!Exists)
            DeactivateOnIdle();
    }

    /// <summary>
    /// Writes the parts that changed, the room's own row last: a row of properties or objects is never left without
    /// the room's row that it belongs to. A room that ended deletes its rows, its own last for the same reason.
    /// </summary>
    async Task Store()
    {
        if (Exists)
        {
            await Task.WhenAll(
                Write(storedProperties, RoomParts.Properties, isEmpty: Properties.Count == 0),
                Write(storedObjects, RoomParts.Objects, isEmpty: Objects.Count == 0)
            );
            if (changed.HasFlag(RoomParts.Room))
                await stored.WriteStateAsync();
        }
        else
        {
            await Task.WhenAll(Delete(storedProperties), Delete(storedObjects));
            await Delete(stored);
        }
    }

    /// <summary>A part that was never stored needs no row while it is empty.</summary>
    Task Write<T>(IPersistentState<T> part, RoomParts which, bool isEmpty) =>
        changed.HasFlag(which) && (!isEmpty || part.RecordExists) ? part.WriteStateAsync() : Task.CompletedTask;

    static Task Delete<T>(IPersistentState<T> part) => part.RecordExists ? part.ClearStateAsync() : Task.CompletedTask;

    static Task Forgotten<T>(IPersistentState<T> part) =>
        part.Etag != null && !part.RecordExists ? part.ReadStateAsync() : Task.CompletedTask;

    /// <summary>A room stored before its properties and objects had rows of their own holds them in its own row.</summary>
    void MoveFromRoomRow()
    {
        if (Room is { Properties: null, Objects: null })
            return;
        foreach (var (key, value) in Room.Properties ?? [])
            Properties.TryAdd(key, value);
        Objects.AddRange(Room.Objects ?? []);
        (Room.Properties, Room.Objects) = (null, null);
        changed = RoomParts.All;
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

    /// <summary>None for a room that was never opened.</summary>
    ILobbyGrain? LobbyOf(RoomState room) =>
        room.GameVersion == ""
            ? null
            : GrainFactory.GetGrain<ILobbyGrain>(RoomCluster.LobbyKey(room.GameVersion, room.Rules.Lobby));

    /// <summary>
    /// A room that ended leaves its lobby at once, whether it listed itself or its lobby listed it as its founder asked
    /// for it: a searcher sent to it would wait in vain for it to open. So does one whose players all lost their
    /// connections, as it waits for them: nobody would be there to start a match with a searcher sent to it.
    /// </summary>
    async Task UpdateListing(ILobbyGrain? lobby, string name)
    {
        if (lobby == null)
            return;
        RoomListing? listing =
            HasActivePlayer && Room.Rules is { IsOpen: true, IsVisible: true } && !IsFull
                ? new(name, Room.Rules, [.. Room.Seats.Select(seat => seat.UserId)], Room.Created)
                : null;
        if (listing == null && listed != null || listing == null && !Exists)
            await lobby.Unlist(name);
        else if (listing != null && !listing.SameAs(listed))
            await List(lobby, listing);
        listed = listing;
    }

    async Task List(ILobbyGrain lobby, RoomListing listing)
    {
        await lobby.List(listing);
        listedAt = Stopwatch.GetTimestamp();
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

using System.Diagnostics;
using Orleans;
using Orleans.Concurrency;
using Orleans.Runtime;
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>
/// This process's end of the room service: the connections it holds. Greetings and pings are answered here;
/// seats and everything said in a room go to the room, wherever it lives.
/// </summary>
sealed class RoomGateway : IDisposable
{
    /// <summary>Silence is counted in sweeps, so that a clock that jumps ahead drops nobody.</summary>
    const int MaxSilentSweeps = 6;

    /// <summary>
    /// How long a connection waits for a message of its room's that later ones overtook: the client is then dropped, and
    /// its game rejoins the room and is told where it stands.
    /// </summary>
    const int MaxGapSweeps = 5;

    /// <summary>How often a searcher sent to a seat that was taken meanwhile is sent to another.</summary>
    const int SeatTries = 3;

    /// <summary>
    /// How many seatings of a connection in a room that does not answer are kept for its next one to take the seat of:
    /// a game asks again some seconds after each, and a room back from standing still is through its old ones by then.
    /// </summary>
    const int MaxUnanswered = 8;

    /// <summary>
    /// A room that its lobby lists may still be on its way into being: its lobby lists it before its founder's seat is
    /// taken, so that two who search at once meet, and a loaded server may take a while to open it. The game waits
    /// two seconds for its answer to a search, so the wait stays well below that.
    /// </summary>
    internal static readonly TimeSpan FoundingPatience = TimeSpan.FromSeconds(1);

    static readonly TimeSpan FirstFoundingPause = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan LastFoundingPause = TimeSpan.FromMilliseconds(200);

    static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    /// <summary>As long as a room keeps the seat of a player who dropped out, and a little more.</summary>
    static readonly TimeSpan RelayPatience = TimeSpan.FromSeconds(30);

    static readonly TimeSpan RelayPause = TimeSpan.FromMilliseconds(250);

    /// <summary>How long a connection that its room could not be reached for goes on counting as cut off by that.</summary>
    static readonly TimeSpan UnreachablePatience = TimeSpan.FromSeconds(10);
    static readonly TimeSpan LastWordsPatience = TimeSpan.FromMilliseconds(250);

    /// <summary>A sweep's worth of tries for each second that a room keeps a seat at most.</summary>
    const int MaxLossTries = 300;

    readonly Lock gate = new();
    readonly HashSet<Peer> peers = [];
    readonly List<IPeerObserver> leaving = [],
        gone = [];
    readonly List<UnheardLoss> unheard = [];
    readonly TimeProvider clock;
    readonly ITimer sweeper;
    readonly RoomMetrics metrics;
    readonly ViewRelay views = new();
    readonly StandStill standStill;
    TaskCompletionSource<IGrainFactory> ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    IGrainFactory? grains;
    string silo = "";
    bool isDisposed;

    /// <summary>Set once this server hands its rooms over to the others, as it stops.</summary>
    volatile bool isHandingOver;

    public RoomGateway(TimeProvider clock, RoomMetrics metrics)
    {
        this.clock = clock;
        this.metrics = metrics;
        standStill = new StandStill(clock);
        sweeper = clock.CreateTimer(_ => Sweep(), null, SweepInterval, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The cluster's grains while its room engine runs, and none while it starts or starts again.</summary>
    public IGrainFactory? Started => grains;

    /// <summary>Room calls wait for this, so that the cluster's start holds up nothing else.</summary>
    public Task<IGrainFactory> Ready => ready.Task;

    public void Attach(IGrainFactory grains, SiloAddress silo)
    {
        this.silo = silo.ToParsableString();
        this.grains = grains;
        ready.TrySetResult(grains);
    }

    public void Fail(Exception failure) => ready.TrySetException(failure);

    /// <summary>
    /// The room engine starts again: every connection closes, as its references are of the engine that goes, and the
    /// room calls that follow wait for the next one.
    /// </summary>
    public void Detach()
    {
        lock (gate)
        {
            (grains, silo) = (null, "");
            ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
            leaving.Clear();
            gone.Clear();
            unheard.Clear();
            foreach (var peer in peers)
                peer.Close("The room service starts again.");
        }
    }

    public int Connections
    {
        get
        {
            lock (gate)
                return peers.Count;
        }
    }

    /// <summary>Raised for every new connection.</summary>
    public event Action? Connected;

    public void Connect(Peer peer)
    {
        lock (gate)
            peers.Add(peer);
        metrics.Connected(1);
        Connected?.Invoke();
    }

    /// <summary>
    /// Those who hold seats in a room with the player, himself among them: none in a room alone, and none before the
    /// rooms have started, as nobody can sit in one yet.
    /// </summary>
    public async Task<IReadOnlyCollection<string>> SeatedWith(string userId)
    {
        var beside = new HashSet<string>();
        if (grains is not { } factory)
            return beside;
        foreach (string room in await factory.GetGrain<IRoomMemberGrain>(userId).Rooms())
        {
            string[] holders = await factory.GetGrain<IRoomGrain>(room).SeatHolders();
            if (holders.Length > 1 && holders.Contains(userId))
                beside.UnionWith(holders);
        }
        return beside;
    }

    /// <summary>The rooms where the player sits with others play the duel of this match id from now on.</summary>
    public async Task HoldDuel(string userId, string matchId)
    {
        if (grains is not { } factory)
            return;
        try
        {
            foreach (string name in await factory.GetGrain<IRoomMemberGrain>(userId).Rooms())
            {
                var room = factory.GetGrain<IRoomGrain>(name);
                string[] holders = await room.SeatHolders();
                if (holders.Length > 1 && holders.Contains(userId))
                    await room.HoldDuel(matchId);
            }
        }
        catch (Exception failure) when (IsClusterFailure(failure))
        {
            // A room out of reach holds no duel, and so says of none that the service lost it.
        }
    }

    /// <summary>
    /// Whether one of the player's rooms says that the service lost the duel of this match id, with the seat of the
    /// absent player's if it is still kept; none where his rooms cannot be asked, as while their server stands still.
    /// Before the room engine has started here nobody has sat in a room of it, and no room says so.
    /// </summary>
    public async Task<bool?> IsUnkept(string userId, string matchId, string absent)
    {
        if (grains is not { } factory)
            return false;
        try
        {
            foreach (string name in await factory.GetGrain<IRoomMemberGrain>(userId).Rooms())
            {
                if (await factory.GetGrain<IRoomGrain>(name).IsUnkept(matchId, absent))
                    return true;
            }
        }
        catch (Exception failure) when (IsClusterFailure(failure))
        {
            return null;
        }
        return false;
    }

    /// <summary>
    /// A socket that closed without its player's leave is a lost connection, whatever closed it: his own network, a
    /// door or proxy on the way that restarted, or this server. His room keeps his seat for as long as its rules say.
    /// </summary>
    public async Task Disconnect(Peer peer)
    {
        lock (gate)
        {
            if (!peers.Remove(peer))
                return;
        }
        metrics.Connected(-1);
        peer.Close();
        views.Unseat(peer);
        if (this.grains is not { } grains || peer.UserId == null)
            return;
        var (seat, unansweredSeat) = ((peer.Room, peer.Stream), peer.Unanswered);
        // A game that gave up on this server as it stood still, or on a room that it could not reach, lost its seat to
        // the service, not to its network.
        bool byService =
            standStill.HasJustStoodStill
            || peer.UnreachableAt != 0 && clock.GetElapsedTime(peer.UnreachableAt) < UnreachablePatience;
        try
        {
            // A player who came back to this server while it stopped is dropped by it, as the others were: his room
            // waits for him on the servers that stay.
            if (isHandingOver && peer.Room is { } room)
            {
                peer.Exit();
                await grains.GetGrain<IRoomGrain>(room).HandOver(silo);
            }
            else if (peer.Room is { } lost)
            {
                string stream = peer.Stream;
                peer.Exit();
                await grains.GetGrain<IRoomGrain>(lost).Lose(peer.UserId, stream, byService);
            }
            // So is a seat that the room may have given back to him without his game hearing of it: the room did not
            // answer in time, and whatever the game did after, the service lost that seat.
            if (unansweredSeat is (string unanswered, string[] asked, _))
                foreach (string stream in asked)
                    await grains.GetGrain<IRoomGrain>(unanswered).Lose(peer.UserId, stream, byService: true);
            await grains.GetGrain<IRoomMemberGrain>(peer.UserId).Disconnect(peer.Token, peer.Reference!);
        }
        catch (Exception failure) when (IsClusterFailure(failure))
        {
            // A room whose server died learns of the loss from its own sweep; one that was only out of reach, as it
            // moved to another server, is told again at the next sweep here.
            lock (gate)
            {
                if (seat.Room != null)
                    unheard.Add(new(seat.Room, peer.UserId, seat.Stream, byService, Tries: 1));
                if (unansweredSeat is (string unanswered, string[] asked, _))
                    foreach (string stream in asked)
                        unheard.Add(new(unanswered, peer.UserId, stream, ByService: true, Tries: 1));
            }
        }
        if (peer.Reference != null)
        {
            lock (gate)
                leaving.Add(peer.Reference);
        }
    }

    /// <summary>
    /// A view that can go straight to the other seats, all on this process, goes now: one that must wait for the
    /// connection's messages before it, or go through the room, is left to <see cref="Receive"/>.
    /// </summary>
    public bool TryPassView(Peer peer, RoomMessage message)
    {
        if (peer.IsClosed || peer.UserId == null || !views.TryPass(peer, message))
            return false;
        peer.SilentSweeps = 0;
        metrics.Passed();
        return true;
    }

    /// <summary>One message at a time for each connection, so the room hears it in the order in which it was sent.</summary>
    public async Task Receive(Peer peer, RoomMessage message)
    {
        if (peer.IsClosed)
            return;
        peer.SilentSweeps = 0;
        int ticket = message.Ticket;
        RoomReply? reply = null;
        try
        {
            reply = await Handle(peer, message);
        }
        catch (RoomRefusal refusal)
        {
            reply = RoomReply.Refused(refusal.Code, refusal.Message);
        }
        catch (Exception failure) when (IsClusterFailure(failure))
        {
            reply = Unreachable;
            peer.UnreachableAt = clock.GetTimestamp();
        }
        Answer(peer, message.Kind, ticket, reply);
    }

    /// <summary>
    /// Views that waited one behind the other: those that may go straight to the other seats go so, and the rest go to
    /// the room in one call, each still under the room's rules.
    /// </summary>
    public async Task ReceiveViews(Peer peer, List<RoomMessage> views)
    {
        if (views.Count == 1)
        {
            await Receive(peer, views[0]);
            return;
        }
        if (peer.IsClosed)
            return;
        peer.SilentSweeps = 0;
        List<RoomMessage>? throughRoom = null;
        using (Peer.Gather())
        {
            foreach (var view in views)
            {
                try
                {
                    RequireAdmitted(peer, view);
                    Require(peer.Room != null, RoomCodes.NotAllowed, "Not in a room.");
                }
                catch (RoomRefusal refusal)
                {
                    Answer(peer, view.Kind, 0, RoomReply.Refused(refusal.Code, refusal.Message));
                    continue;
                }
                // Once one goes through the room, those after it follow, so that none overtakes it.
                if (throughRoom == null && this.views.TryPass(peer, view))
                    metrics.Passed();
                else
                    (throughRoom ??= []).Add(view);
            }
        }
        if (throughRoom == null)
            return;
        if (throughRoom.Count == 1)
        {
            await Receive(peer, throughRoom[0]);
            return;
        }
        RoomReply reply;
        long started = Stopwatch.GetTimestamp();
        try
        {
            string stream = peer.Stream;
            reply = await Grains
                .GetGrain<IRoomGrain>(peer.Room!)
                .RelayViews(peer.UserId!, stream, throughRoom.ToArray().AsImmutable());
            if (reply.Route != null)
                peer.TakeRoute(stream, reply.Route);
            var took = Stopwatch.GetElapsedTime(started);
            foreach (var _ in throughRoom)
                metrics.Relayed(took);
        }
        catch (Exception failure) when (IsClusterFailure(failure))
        {
            reply = Unreachable;
            peer.UnreachableAt = clock.GetTimestamp();
        }
        Answer(peer, RoomMessageKind.View, 0, reply);
    }

    /// <summary>A view that came while the connection's room is out of reach: it would be stale once the room is back.</summary>
    public Task RefuseAway(Peer peer, RoomMessage view)
    {
        if (!peer.IsClosed)
            Answer(peer, view.Kind, view.Ticket, Unreachable);
        return Task.CompletedTask;
    }

    static RoomReply Unreachable => RoomReply.Refused(RoomCodes.Unreachable, "The room cannot be reached.");

    static void Answer(Peer peer, RoomMessageKind kind, int ticket, RoomReply? reply)
    {
        if (reply?.Refusal is { } refused)
            peer.Send(refused with { Details = new() { RefusedKind = kind } });
        if (ticket > 0)
        {
            var acknowledgement = new RoomMessage { Kind = RoomMessageKind.Acknowledged, Ticket = ticket };
            if (reply != null)
                peer.SendAfter(reply, acknowledgement);
            else
                peer.Send(acknowledgement);
        }
    }

    /// <summary>
    /// Every room that a player of this process is in ends, and its players here are told why; those on other servers
    /// hear it from the room.
    /// </summary>
    public async Task CloseRooms(string reason)
    {
        var seated = LeaveRooms();
        foreach (var (peer, _) in seated)
            peer.Send(
                new()
                {
                    Kind = RoomMessageKind.Left,
                    Number = RoomCodes.ServerStopping,
                    Text = reason,
                }
            );
        await ForEachRoom(seated, room => room.Close(reason));
    }

    /// <summary>
    /// The players of this process lose their connections but keep their seats, and the rooms wait for them on the
    /// servers that stay.
    /// </summary>
    public Task HandOverRooms()
    {
        isHandingOver = true;
        return ForEachRoom(LeaveRooms(), room => room.HandOver(silo));
    }

    /// <summary>Closes every connection once what was sent to it has gone out.</summary>
    public async Task Drain()
    {
        Dispose();
        Task[] drained;
        lock (gate)
            drained = [.. peers.Select(peer => peer.Drained)];
        await Task.WhenAll(drained);
        // A server that stops cuts its connections rather than closing them: what was written to them last needs a
        // moment to leave.
        if (drained.Length > 0)
            await Task.Delay(LastWordsPatience);
    }

    /// <summary>The seated players step out of their rooms here, so that nothing that follows reaches the rooms twice.</summary>
    List<(Peer Peer, string Room)> LeaveRooms()
    {
        List<(Peer, string)> seated = [];
        lock (gate)
        {
            foreach (var peer in peers)
            {
                if (peer.Room is { } room)
                {
                    seated.Add((peer, room));
                    peer.Exit();
                }
            }
        }
        return seated;
    }

    async Task ForEachRoom(List<(Peer Peer, string Room)> seated, Func<IRoomGrain, Task> step)
    {
        if (this.grains is not { } grains)
            return;
        await Task.WhenAll(
            seated
                .Select(each => each.Room)
                .Distinct()
                .Select(async room =>
                {
                    try
                    {
                        await step(grains.GetGrain<IRoomGrain>(room));
                    }
                    catch (Exception failure) when (IsClusterFailure(failure)) { }
                })
        );
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            foreach (var peer in peers)
                peer.Close();
        }
        sweeper.Dispose();
        standStill.Dispose();
    }

    async Task<RoomReply?> Handle(Peer peer, RoomMessage message)
    {
        RequireAdmitted(peer, message);
        switch (message.Kind)
        {
            case RoomMessageKind.Hello:
                Require(peer.Room == null, RoomCodes.NotAllowed, "Already in a room.");
                peer.GameVersion = message.Details?.GameVersion ?? "";
                peer.Send(
                    new()
                    {
                        Kind = RoomMessageKind.Welcome,
                        Text = peer.UserId!,
                        Details = TimeNow(),
                    }
                );
                return null;
            case RoomMessageKind.Ping:
                peer.Send(
                    new()
                    {
                        Kind = RoomMessageKind.Ping,
                        Number = message.Number,
                        Details = TimeNow(),
                    }
                );
                return null;
            case RoomMessageKind.JoinRandom or RoomMessageKind.Join or RoomMessageKind.Create or RoomMessageKind.Rejoin:
                return await Seat(peer, message);
            case RoomMessageKind.Leave:
                await Leave(peer, keepSeat: message.Number != 0);
                peer.Send(new() { Kind = RoomMessageKind.Left });
                return null;
            default:
                Require(peer.Room != null, RoomCodes.NotAllowed, "Not in a room.");
                if (message.Kind == RoomMessageKind.View && views.TryPass(peer, message))
                {
                    metrics.Passed();
                    return null;
                }
                if (message.Kind != RoomMessageKind.View)
                    return await RelayWhenReached(peer, message);
                long started = Stopwatch.GetTimestamp();
                var reply = await Relay(peer, peer.Room, message);
                metrics.Relayed(Stopwatch.GetElapsedTime(started));
                return reply;
        }
    }

    static void RequireAdmitted(Peer peer, RoomMessage message)
    {
        Require(RoomBounds.Admits(message), RoomCodes.BadRequest, "The message is malformed or too large.");
        Require(peer.UserId != null, RoomCodes.BadToken, "The token is missing, unknown or expired.");
    }

    async Task<RoomReply> Relay(Peer peer, string room, RoomMessage message)
    {
        string stream = peer.Stream;
        var reply = await Grains.GetGrain<IRoomGrain>(room).Relay(peer.UserId!, stream, message.AsImmutable());
        if (reply.Route != null)
            peer.TakeRoute(stream, reply.Route);
        return reply;
    }

    /// <summary>
    /// A shot, a call or a change that the room did not take because it could not be reached is offered again until it
    /// does, for as long as a seat is kept: refused, it would be lost to the other players for good. The connection's
    /// later messages wait behind it, so that the room still hears them in order. A view is of its moment only.
    /// </summary>
    async Task<RoomReply> RelayWhenReached(Peer peer, RoomMessage message)
    {
        var (room, stream, ticket) = (peer.Room!, peer.Stream, message.Ticket);
        long started = Stopwatch.GetTimestamp();
        try
        {
            while (true)
            {
                try
                {
                    // The room takes the message over as it passes it on, and a late answer may come of one that it
                    // did pass: each offer is a copy that still carries the ticket that tells the room so.
                    return await Relay(peer, room, message with { Ticket = ticket });
                }
                catch (Exception failure)
                    when (IsClusterFailure(failure)
                        && Stopwatch.GetElapsedTime(started) < RelayPatience
                        && !peer.IsClosed
                        && peer.Room == room
                        && peer.Stream == stream
                    )
                {
                    // The views that come meanwhile would be stale by the time the room is back, and would only pile
                    // up behind this one until the connection's reading, keep-alives and all, waited too.
                    peer.IsRoomAway = true;
                    await Task.Delay(RelayPause);
                }
            }
        }
        finally
        {
            peer.IsRoomAway = false;
        }
    }

    /// <exception cref="OrleansException">The room engine is starting again.</exception>
    IGrainFactory Grains => grains ?? throw new OrleansException("The room service is starting again.");

    /// <summary>Seats the player, in the room that his lobby holds for him when he searches.</summary>
    async Task<RoomReply> Seat(Peer peer, RoomMessage message)
    {
        await Ready;
        // The front door may send a player here until it learns that this server stops: he is turned away as from a
        // room out of reach, and asks again, through the door, of a server that stays.
        Require(!isHandingOver, RoomCodes.Unreachable, "The server is stopping.");
        Require(peer.Room == null, RoomCodes.NotAllowed, "Already in a room.");
        Require(
            message.Details is { Seats: [_] },
            RoomCodes.BadRequest,
            "The player's name and properties are missing."
        );
        var details = message.Details;
        if (peer.Unanswered is (string unanswered, _, bool isReturn))
        {
            // The room may have seated the player as a request of his was taken for lost: that seat is his answer. It
            // is taken on this connection, which the room tells nobody of; the requests that went unanswered are given
            // up only once it has answered, as a seat lost first would be seen to leave and enter again.
            RoomReply taken;
            try
            {
                taken = await TakeSeat(peer, RoomMessageKind.Rejoin, RoomCluster.NameIn(unanswered), message, isReturn);
            }
            catch (Exception failure) when (!IsClusterFailure(failure))
            {
                GiveUpUnanswered(peer);
                throw;
            }
            GiveUpUnanswered(peer);
            if (taken.Refusal == null)
                return taken;
        }
        var lobby = Grains.GetGrain<ILobbyGrain>(RoomCluster.LobbyKey(peer.GameVersion, details.Rules.Lobby));
        var kind = message.Kind;
        string name = message.Text;
        if (kind == RoomMessageKind.JoinRandom)
        {
            Require(LobbyFilter.Parse(name) != null, RoomCodes.BadRequest, "The filter is malformed.");
            for (int attempt = 0; attempt < SeatTries; attempt++)
            {
                if (await lobby.Find(peer.UserId!, details.Rules, message.Text) is not { } found)
                    break;
                var reply = await TakeListedSeat(peer, lobby, found, message);
                if (reply.Refusal == null)
                    return reply;
            }
            return RoomReply.Refused(RoomCodes.NoMatch, "No match found.");
        }
        if (kind == RoomMessageKind.Create)
        {
            if (name == "")
                name = Guid.NewGuid().ToString();
            if (await lobby.Create(peer.UserId!, name, details.Rules) is { } waiting)
            {
                var reply = await TakeListedSeat(peer, lobby, waiting, message);
                if (reply.Refusal == null)
                    return reply;
                await lobby.Create(peer.UserId!, name, details.Rules);
            }
        }
        return await TakeSeat(peer, kind, name, message);
    }

    /// <summary>
    /// Waits for a room on its way into being for a time, not for a number of tries, which a loaded server runs through
    /// before the founder's seat is taken: the searcher would open a room of his own beside the founder's, and the two
    /// would wait apart. A room that is still not there is gone from the lobby, which sends nobody else to it; one that
    /// opens later lists itself again. That time is the server's own, which the rooms keep theirs by; the pauses between
    /// tries are the machine's, as an answer never waits on that clock: a driven one stands still while work is in flight.
    /// </summary>
    async Task<RoomReply> TakeListedSeat(Peer peer, ILobbyGrain lobby, string name, RoomMessage message)
    {
        long started = clock.GetTimestamp();
        for (var pause = FirstFoundingPause; ; pause = pause * 2 < LastFoundingPause ? pause * 2 : LastFoundingPause)
        {
            var reply = await TakeSeat(peer, RoomMessageKind.Join, name, message);
            if (reply.Refusal?.Number != RoomCodes.NoSuchRoom)
                return reply;
            if (clock.GetElapsedTime(started) + pause > FoundingPatience)
            {
                await lobby.Unlist(name);
                return reply;
            }
            await Task.Delay(pause);
        }
    }

    /// <param name="isReturn">Whether the seat asked for was his before, which his room kept for him.</param>
    async Task<RoomReply> TakeSeat(
        Peer peer,
        RoomMessageKind kind,
        string name,
        RoomMessage message,
        bool? isReturn = null
    )
    {
        string key = RoomCluster.RoomKey(peer.GameVersion, name);
        peer.Enter(key);
        views.Seat(peer);
        string stream = peer.Stream;
        RoomReply reply;
        try
        {
            reply = await Grains
                .GetGrain<IRoomGrain>(key)
                .Seat(
                    new SeatRequest(
                        kind,
                        peer.UserId!,
                        peer.GameVersion,
                        stream,
                        peer.Reference!,
                        silo,
                        message.Details!.Seats[0],
                        message.Details.Rules,
                        clock.GetUtcNow()
                    )
                );
        }
        catch (Exception failure)
        {
            if (!IsClusterFailure(failure))
            {
                peer.Exit();
                throw;
            }
            // The room may have seated him all the same, as one that stood still and came back does with the requests
            // that waited for it. Once its word of the seat has reached his client, the seat is his; otherwise his
            // next request takes it.
            if (!peer.ExitUnlessSeated(stream))
                return new RoomReply(null, "", 0);
            KeepUnanswered(peer, key, stream, isReturn ?? kind == RoomMessageKind.Rejoin);
            throw;
        }
        if (reply.Refusal != null)
            peer.Exit();
        else if (reply.Route != null)
            peer.TakeRoute(stream, reply.Route);
        return reply;
    }

    /// <summary>
    /// A seating that its room did not answer in time joins those before it in the same room, which the next one takes
    /// the seat of; the oldest of too many is given up.
    /// </summary>
    void KeepUnanswered(Peer peer, string room, string stream, bool isReturn)
    {
        if (peer.Unanswered is (string before, string[] streams, bool wasReturn) && before == room)
        {
            string[] kept = [.. streams.TakeLast(MaxUnanswered - 1), stream];
            foreach (string given in streams.SkipLast(MaxUnanswered - 1))
                _ = TellLoss(new(room, peer.UserId!, given, ByService: true, Tries: 1));
            peer.Unanswered = (room, kept, wasReturn);
            return;
        }
        GiveUpUnanswered(peer);
        peer.Unanswered = (room, [stream], isReturn);
    }

    /// <summary>
    /// The connection's requests that its room did not answer in time are given up: should the room carry one out late,
    /// as one that stood still does with the requests that waited for it, it seats nobody on it.
    /// </summary>
    void GiveUpUnanswered(Peer peer)
    {
        if (peer.Unanswered is (string room, string[] streams, _))
            foreach (string stream in streams)
                _ = TellLoss(new(room, peer.UserId!, stream, ByService: true, Tries: 1));
        peer.Unanswered = null;
    }

    async Task Leave(Peer peer, bool keepSeat)
    {
        if (peer.Room is not { } room)
            return;
        string stream = peer.Stream;
        peer.Exit();
        await Grains.GetGrain<IRoomGrain>(room).Leave(peer.UserId!, stream, keepSeat);
    }

    void Sweep()
    {
        lock (gate)
        {
            if (isDisposed)
                return;
            Retire();
            TellLossesAgain();
            foreach (var peer in peers.Where(peer => ++peer.SilentSweeps > MaxSilentSweeps).ToList())
                peer.Close("silent");
            foreach (var peer in peers.Where(peer => peer.HasWaitedInVain(MaxGapSweeps)).ToList())
            {
                metrics.LostMessage();
                peer.Close("A message of the room's was lost.");
            }
            sweeper.Change(SweepInterval, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// A connection that went is unknown to the cluster only a sweep later: what its rooms sent it before they heard of
    /// it is then dropped by the closed connection, not refused as sent to nobody.
    /// </summary>
    void Retire()
    {
        foreach (var reference in gone)
            try
            {
                grains?.DeleteObjectReference<IPeerObserver>(reference);
            }
            catch (ArgumentException)
            {
                // The cluster holds its connections only weakly, and forgets one that was collected before it was
                // retired: a timer that threw here would end the whole server.
            }
        gone.Clear();
        gone.AddRange(leaving);
        leaving.Clear();
    }

    /// <summary>For as long as a seat is kept at most, so that the room never streams to a connection that went.</summary>
    void TellLossesAgain()
    {
        var due = unheard.ToArray();
        unheard.Clear();
        foreach (var loss in due)
            _ = TellLoss(loss);
    }

    async Task TellLoss(UnheardLoss loss)
    {
        try
        {
            await Grains.GetGrain<IRoomGrain>(loss.Room).Lose(loss.UserId, loss.Stream, loss.ByService);
        }
        catch (Exception failure) when (IsClusterFailure(failure) && loss.Tries < MaxLossTries)
        {
            lock (gate)
                unheard.Add(loss with { Tries = loss.Tries + 1 });
        }
        catch (Exception failure) when (IsClusterFailure(failure)) { }
    }

    /// <summary>
    /// The players' shared clock: seconds of the wall clock, which every server of a cluster reads alike, so that a
    /// player who moves to another server keeps the clock of the opponent who stayed.
    /// </summary>
    RoomDetails TimeNow() => new() { Time = (clock.GetUtcNow() - DateTimeOffset.UnixEpoch).TotalSeconds };

    public static bool IsClusterFailure(Exception failure) =>
        failure is OrleansException or TimeoutException or SiloUnavailableException or OperationCanceledException;
}

/// <summary>A connection that went while its room could not be reached.</summary>
readonly record struct UnheardLoss(string Room, string UserId, string Stream, bool ByService, int Tries);

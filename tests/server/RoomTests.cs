/*
 * Runs the room service on a live test server and checks what players see of it: finding and
 * filling rooms, keeping and losing seats, message order, refusals and shutdown. Connect, Host and
 * Match build the usual scene of a founder and an opponent, and each Guest writes its callbacks
 * into a Log of short lines that the tests compare. Where a game client would hide too much, tests
 * speak through a bare hub connection, made ready by RawSeat, or call the room and lobby grains
 * directly. Two clocks matter throughout: the server's, which a test moves on itself, and the wall
 * clock, which bounds the waits for real sockets.
 */
using System.Net.Http.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Orleans.Concurrency;
using Veltrana.Server.Rooms;

namespace Veltrana.Server.Tests;

/// <summary>The room service, through real clients and sockets.</summary>
public sealed class RoomTests : ServiceTests
{
    /// <summary>
    /// The rules of a duel, the searches and the lobby grain's key share this name; a search under
    /// another name would not meet the rooms made here.
    /// </summary>
    const string LobbyName = "lobby";

    /// <summary>
    /// Longer by the wall clock than the time that a searcher waits for a room to open: only the server's clock, which
    /// stands still, counts it.
    /// </summary>
    static readonly TimeSpan FoundingDelay = 1.5 * RoomGateway.FoundingPatience;

    /// <summary>
    /// Connect adds to this list, Match clears the logs of those in it, and Dispose closes them.
    /// xUnit makes a new instance for each test case, so no guest carries over.
    /// </summary>
    readonly List<Guest> guests = [];

    public override void Dispose()
    {
        // The clients go before the base class disposes of what it holds.
        guests.ForEach(guest => guest.Rooms.Dispose());
        base.Dispose();
    }

    /// <summary>
    /// The expected value has three states: null when Parse returns null for text that it turns
    /// down, otherwise the answer of Admits. The room has C0 = 3, C1 = 30100 and C3 = 160, so
    /// BETWEEN takes in its upper end (160 passes "-40 AND 160" and fails "161 AND 200"), "&gt;" is
    /// strict (3 &gt; 3 is false), and a comparison with C4, which the room lacks, is false rather
    /// than an error. An empty filter admits the room.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("C0 = 3 AND C1 > 0 AND (C3 BETWEEN -40 AND 160);", true)]
    [InlineData("(C3 BETWEEN 161 AND 200)", false)]
    [InlineData("C0 > 3", false)]
    [InlineData("C4 > 0", false)]
    [InlineData("C0 = 3 OR 1 = 1", null)]
    [InlineData("C0 = 3; DROP TABLE players", null)]
    [InlineData("C0 = 3 AND", null)]
    public void A_filter_is_parsed_or_turned_down(string filter, bool? admits) =>
        Assert.Equal(
            admits,
            LobbyFilter
                .Parse(filter)
                ?.Admits(
                    new()
                    {
                        ["C0"] = 3,
                        ["C1"] = 30100,
                        ["C3"] = 160,
                    }
                )
        );

    /// <summary>What the game sends passes; each value given past its bound is turned down where it is first given.</summary>
    [Fact]
    public void Every_value_a_client_gives_is_bounded_and_a_room_keeps_only_so_much()
    {
        // Gives keys p0, p1 and so on, each with its own array, so two calls share their lowest
        // keys. The tests of the kept sizes below depend on that overlap.
        static Dictionary<string, byte[]> Properties(int count, int bytes) =>
            Enumerable.Range(0, count).ToDictionary(key => $"p{key}", _ => new byte[bytes]);
        static RoomMessage Seat(RoomSeat seat, RoomRules? rules = null) =>
            new()
            {
                Kind = RoomMessageKind.Join,
                Text = "duel",
                Details = new() { Seats = [seat], Rules = rules ?? DuelRules() },
            };
        // Six values of 2,048 bytes, 12,288 in all, must pass. The refused messages that carry a
        // seat start from this one and change one thing, so a refusal can be laid to that change.
        var game = new RoomSeat { NickName = "Golfer", Properties = Properties(6, 2048) };

        Assert.True(RoomBounds.Admits(Seat(game)));
        // Covered in turn: the number of properties, the size of one value, the sum of many (40 of
        // 8,000 bytes make 320,000), the length of a lobby name, the number of lobby values, a
        // second seat in one request, and the length of the version in a Hello.
        RoomMessage[] refused =
        [
            Seat(game with { Properties = Properties(3_001, 1) }),
            Seat(game with { Properties = Properties(1, 200_000) }),
            Seat(game with { Properties = Properties(40, 8000) }),
            Seat(game, DuelRules() with { Lobby = new string('l', 150_000) }),
            Seat(
                game,
                DuelRules() with
                {
                    LobbyValues = Enumerable.Range(0, 5_000).ToDictionary(n => $"C{n}", n => n),
                }
            ),
            Seat(game) with
            {
                Details = new() { Seats = [game, game] },
            },
            new()
            {
                Kind = RoomMessageKind.Hello,
                Details = new() { GameVersion = new string('v', 150_000) },
            },
        ];
        Assert.All(refused, message => Assert.False(RoomBounds.Admits(message)));

        var kept = new Dictionary<string, byte[]>();
        // Eight values of 1,024 bytes fit into a seat that holds nothing yet.
        Assert.True(RoomBounds.SeatHolds(kept, Properties(8, 1024)));
        // What counts is what the seat would hold afterwards. It has p0 to p5 and is given p1 to
        // p9, so five keys are replaced and four are new: ten values of 2,000 bytes, 20,000 in
        // all, are too many. The change alone, without p0, is only 18,000.
        Assert.False(
            RoomBounds.SeatHolds(Properties(6, 2000), Properties(10, 2000).Where(p => p.Key != "p0").ToDictionary())
        );
        // The same eight keys grow from 1,024 to 2,048 bytes each, so the room would end with
        // 16,384 bytes, which it may hold.
        Assert.True(RoomBounds.RoomHolds(Properties(8, 1024), Properties(8, 2048)));

        List<RoomMessage> objects = [];
        RoomMessage Ball(int actor, int bytes = 0) =>
            new()
            {
                Kind = RoomMessageKind.Instantiate,
                Actor = actor,
                Text = "ball",
                Data = bytes == 0 ? null : new byte[bytes],
            };
        // One object can be too large by itself, even in a room that has none.
        Assert.False(RoomBounds.ObjectsHold(objects, Ball(1, 400_000)));
        // Fills up one actor's share until the next object is turned down: five of 3,000 bytes
        // fit, which is 15,000, and a sixth would make 18,000.
        while (RoomBounds.ObjectsHold(objects, Ball(1, 3_000)))
            objects.Add(Ball(1, 3_000));
        Assert.Equal(5, objects.Count);
        // The share is counted for each actor, so actor 2 may still add an object when actor 1 may
        // not. This one has no data and is not put into the list, so the sum below meets no null.
        Assert.True(RoomBounds.ObjectsHold(objects, Ball(2)));
        // Each further actor adds one object, far below his own share, so that what ends the loop
        // is the bound of the whole room.
        for (int actor = 2; RoomBounds.ObjectsHold(objects, Ball(actor, 3_000)); actor++)
            objects.Add(Ball(actor, 3_000));
        // Actor 1 left 15,000 bytes, so the lower limit of 60,000 asks for at least fifteen more
        // actors with an object each; the upper limit shows that the room's own bound was not
        // passed.
        Assert.InRange(objects.Sum(o => o.Data!.Length), 60_000, RoomBounds.MaxObjectBytesOfRoom);
    }

    [Fact]
    public void One_of_many_seekers_gets_the_last_seat_and_versions_do_not_meet()
    {
        // The room has two seats, of which the host holds one, and carries C0 = 1 under version
        // "1".
        var host = Host();
        // A client of version "2" names the same lobby and gives no filter, so only its version
        // can keep it from the open room.
        var newer = Connect("newer", version: "2");
        newer.Rooms.JoinRandom(LobbyName);
        Until(() => newer.Log.Contains("refused 32760"));

        // Five compete for one free seat, so exactly one must enter and four must be refused. The
        // host's count is awaited too, since he may hear of the newcomer after the others have
        // their answers.
        var seekers = Enumerable.Range(0, 5).Select(i => Connect($"seeker{i}")).ToList();
        seekers.ForEach(seeker => seeker.Rooms.JoinRandom(LobbyName, "C0 = 1"));
        Until(() =>
            seekers.Count(seeker => seeker.Log.Contains("refused 32760")) == 4 && host.Rooms.Room!.PlayerCount == 2
        );
        // Single throws if a second seeker believes that he is in a room, so this also checks that
        // the seat was not given twice.
        Assert.Equal(seekers.Single(seeker => seeker.Rooms.InRoom).PlayerId, host.Rooms.Room!.Others.Single().UserId);
    }

    /// <summary>
    /// The lobby forgets only a room that stopped telling it that it is there, however far the rooms' clock runs ahead
    /// meanwhile, as a server's does when it catches up after standing still.
    /// </summary>
    [Fact]
    public void A_room_that_waits_long_for_an_opponent_is_still_found()
    {
        var host = Host();
        Pass(20);
        var guest = Connect("guest");
        guest.Rooms.JoinRandom(LobbyName, "C0 = 1");
        Until(() => guest.Rooms.InRoom);
        Assert.Equal(host.Rooms.Room!.Name, guest.Rooms.Room!.Name);
    }

    /// <summary>
    /// A rejoin that waited for its room, as for a server that stood still, can come after the word that its connection
    /// went: it seats nobody there, where a later one of the player's takes his seat back.
    /// </summary>
    [Fact]
    public async Task A_seat_request_that_comes_after_its_connection_went_seats_nobody()
    {
        // The grain is called directly from here on, because the order of Lose and Seat could not
        // be fixed from outside through real sockets.
        var (host, guest) = Match();
        var grains = await Server.Host.RoomGrains;
        var room = grains.GetGrain<IRoomGrain>(RoomCluster.RoomKey("1", host.Rooms.Room!.Name));
        // He leaves but keeps his seat, so there is one to take back; the refusal below then comes
        // from the lost connection and not from a missing seat.
        guest.Rooms.LeaveRoom(becomeInactive: true);
        Until(() => !guest.Rooms.InRoom);
        var peer = grains.CreateObjectReference<IPeerObserver>(new SilentPeer());
        // The two requests differ only in the name of the stream, which is what tells the
        // connection that went from the one that came later.
        SeatRequest Rejoin(string stream) =>
            new(RoomMessageKind.Rejoin, guest.PlayerId, "1", stream, peer, "", null, null, Server.Clock.GetUtcNow());

        // The loss of "gone" is told before the seat request of "gone", the reverse of the usual
        // order. The room has to remember the loss to turn down the request that follows.
        await room.Lose(guest.PlayerId, "gone", byService: true);
        var late = await room.Seat(Rejoin("gone"));
        var later = await room.Seat(Rejoin("new"));

        Assert.Equal(RoomCodes.Unreachable, late.Refusal?.Number);
        // No refusal means that the seat was given: the late request neither used it up nor barred
        // the player himself.
        Assert.Null(later.Refusal);
    }

    /// <summary>
    /// The seats of a duel that the service lost, as its server stopped under both players, run out: the room notes
    /// the duel as one that the service could not keep, unless a side of it had already won it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_room_that_goes_after_its_duel_was_won_notes_nothing_of_the_duel(bool isWon)
    {
        var (host, _) = Match();
        var grains = await Server.Host.RoomGrains;
        var room = grains.GetGrain<IRoomGrain>(RoomCluster.RoomKey("1", host.Rooms.Room!.Name));
        string matchId = Guid.NewGuid().ToString();
        // Ties the room to a duel, which is what it may have to note when it ends.
        await room.HoldDuel(matchId);
        // The win has to be in the database before the room ends, as the sweep below decides
        // whether the duel is noted.
        if (isWon)
            await Server.Host.Database.Run(db =>
                db.Execute(
                    "INSERT INTO duels (match_id, player_id, won, by_absence, settled_at) VALUES (@matchId, @id, 1, 0, 0)",
                    new { matchId, id = host.PlayerId }
                )
            );
        // Single holds because the test server runs as one active silo.
        var silo = (
            await grains.GetGrain<Orleans.Runtime.IManagementGrain>(0).GetHosts(onlyActive: true)
        ).Keys.Single();

        // The room is told that the seats of this silo are handed over while the silo in fact runs
        // on, so the test can still ask the room and read the database afterwards.
        await room.HandOver(silo.ToParsableString());
        // The time to live is in milliseconds and Step takes seconds: 25,000 / 1000 + 1 moves the
        // clock by 26 seconds, one past the end of both seats.
        Step(DuelRules().PlayerTtl / 1000.0 + 1);
        // Called by hand, so the test need not wait for the room to look at its seats by itself.
        await room.Sweep();

        Assert.Empty(await room.SeatHolders());
        var noted = await Server.Host.Database.Run(db =>
            db.First<int?>("SELECT 1 FROM unkept_duels WHERE match_id = @matchId", new { matchId })
        );
        // A row is expected only when nobody had won: noted is null when the query finds none.
        Assert.Equal(!isWon, noted != null);
    }

    /// <summary>
    /// A seat request carries a peer for the room to deliver to. This one takes each delivery and
    /// drops it, for a test that looks only at the answers of Seat.
    /// </summary>
    sealed class SilentPeer : IPeerObserver
    {
        public Task Deliver(string stream, string epoch, long first, Immutable<RoomMessage[]> messages) =>
            Task.CompletedTask;

        public Task Route(string stream, ViewRoute route) => Task.CompletedTask;

        public Task PassViews(string stream, string sender, Immutable<PassedView[]> views) => Task.CompletedTask;

        public Task Close(string reason) => Task.CompletedTask;
    }

    /// <summary>A searcher sent to a room that has ended would wait for it in vain, and open a room of his own late.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_waiting_room_that_ends_leaves_its_lobby_at_once(bool keepsSeat)
    {
        // The host sits alone, so his leaving ends the room in both cases, even when his seat
        // would otherwise be kept for 25 seconds.
        var host = Host();
        var lobby = (await Server.Host.RoomGrains).GetGrain<ILobbyGrain>(RoomCluster.LobbyKey("1", LobbyName));
        host.Rooms.LeaveRoom(becomeInactive: keepsSeat);
        Until(() => !host.Rooms.InRoom);

        // Asked once and without waiting: by the time the host's leaving is answered, the lobby
        // must no longer offer the room.
        Assert.Null(await lobby.Find("seeker", new() { Lobby = LobbyName }, ""));
    }

    /// <summary>
    /// The lobby lists a room before its founder's seat is taken, and a loaded server may take a while to open it: a
    /// searcher sent to it meanwhile waits for it, rather than open a room of his own beside it. He waits a second of
    /// the server's time, which stands still here while his search is in flight, however long the founder takes by the
    /// wall clock; once that second has passed, the room is no longer listed and he is told that there is no match.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_searcher_sent_to_a_room_still_being_opened_waits_a_second_of_the_server_s_time_for_it(
        bool opens
    )
    {
        // Both sign in and connect first, so that the time this takes does not count against the
        // wait for the room.
        var (host, guest) = (Connect("host"), Connect("guest"));
        var grains = await Server.Host.RoomGrains;
        var lobby = grains.GetGrain<ILobbyGrain>(RoomCluster.LobbyKey("1", LobbyName));
        // Lists "slow" in the host's name without opening it, which is the state that the lobby is
        // in between a founder's request and his seat.
        Assert.Null(await lobby.Create(host.PlayerId, "slow", DuelRules()));

        guest.Rooms.JoinRandom(LobbyName);
        if (opens)
        {
            // Real time passes but the server's clock is not moved, so a wait counted by the wall
            // clock would end here and the guest would be refused.
            Thread.Sleep(FoundingDelay);
            host.Rooms.CreateRoom(DuelRules(), "slow");
        }
        else
            PassUntilAnswered();

        // Ends on either outcome, so a wrong one shows in the assertions below, with its log line,
        // rather than as a wait that ran out.
        Until(() => guest.Rooms.InRoom || guest.Log.Count > 0);
        if (!opens)
        {
            Assert.Equal([$"refused {RoomCodes.NoMatch}"], guest.Log);
            // The listing must go with the patience, or the next searcher would be sent to the
            // same room that never opened.
            Assert.Null(await lobby.Find("seeker", new() { Lobby = LobbyName }, ""));
            return;
        }
        Assert.DoesNotContain(guest.Log, line => line.StartsWith("refused"));
        Assert.Equal("slow", guest.Rooms.Room!.Name);
        Until(() => host.Rooms.Room?.PlayerCount == 2);
    }

    [Fact]
    public void Everything_keeps_one_order_even_on_a_jittery_link()
    {
        // The delay and jitter are put on the host's link only, after the match is made, so they
        // bear on what he sends and hears from here on.
        var (host, guest) = Match();
        (host.Rooms.Link.Delay, host.Rooms.Link.Jitter) = (0.1, 0.3);
        var view = host.Rooms.Instantiate("ball")!;
        // Three kinds of message take turns, twice over, so that one overtaking another would show
        // in the guest's log.
        for (int i = 0; i < 2; i++)
        {
            view.Call("hit", i, new Vector3(1, 2, 3));
            host.Rooms.RaiseEvent(30, new[] { i });
            host.Rooms.SetPlayerProperties(("ready", true));
        }
        // Checked before a further frame runs: the object exists at once for its maker, but his
        // call and his property wait until the room sends them back. That is how he hears them in
        // the same order as the others.
        Assert.Equal(["created ball of 1"], host.Log);
        Assert.False(host.Rooms.LocalPlayer.Get("ready", false));

        // The guest hears the object and two rounds of three, which is 7. The host hears 5, as his
        // own two events are not sent back to him.
        Until(() => host.Log.Count == 5 && guest.Log.Count == 7);
        Assert.Equal(
            [
                "created ball of 1",
                "hit 0 by 1",
                "event 30 by 1",
                "ready of 1",
                "hit 1 by 1",
                "event 30 by 1",
                "ready of 1",
            ],
            guest.Log
        );
        Assert.Equal(guest.Log.Where(line => !line.StartsWith("event")), host.Log);

        UntilArrived(() => guest.Streamed.Count >= 30);
        // The ball writes a counter that goes up by one with each write, so a run without gaps
        // from the first number shows that no view was lost, doubled or swapped.
        Assert.Equal(Enumerable.Range(guest.Streamed[0], guest.Streamed.Count), guest.Streamed);
        // In milliseconds: two trips at a delay of 0.1 s make 200, and with the full jitter of 0.3
        // s on both they make 800, which leaves some room for a slow machine.
        Assert.InRange(host.Rooms.Ping, 200, 1000);
    }

    [Fact]
    public void The_network_clock_keeps_the_reading_of_its_quickest_answer_when_the_link_turns_uneven()
    {
        var (host, guest) = Match();
        // Gives both clients time to take readings over an even link; these are what the guest
        // must hold on to later.
        Pass(3);
        Assert.Equal(host.Rooms.NetworkTime, guest.Rooms.NetworkTime, tolerance: 0.1);

        // Answers that wait up to four seconds each way, more on one side than the other.
        guest.Rooms.Link.Jitter = 4;
        // Long enough for many uneven answers. A clock that followed each new one would drift
        // seconds away, while the tolerance stays at a tenth of a second.
        Pass(20);
        Assert.Equal(host.Rooms.NetworkTime, guest.Rooms.NetworkTime, tolerance: 0.1);
    }

    [Fact]
    public void A_master_who_drops_out_rejoins_a_closed_room_as_the_same_actor_but_not_as_master()
    {
        // The host makes one object of the room and one of his own, sets a property and closes the
        // room, so that his return can be checked against each kind of state.
        var (host, guest) = Match();
        host.Rooms.InstantiateRoomObject("manager");
        host.Rooms.Instantiate("ball");
        host.Rooms.SetPlayerProperties(("ready", true));
        host.Rooms.SetAccess(isOpen: false);
        // Closing was the host's last step and messages keep their order, so once the guest sees
        // it the earlier ones are in his log as well, and clearing it loses nothing that comes
        // later.
        Until(() => !guest.Rooms.Room!.Rules.IsOpen);

        guest.Log.Clear();
        // The link goes dead without a farewell, so both sides have to notice by silence: the
        // client reports a timeout, and the room moves the master's part to the guest before it
        // marks the host as away.
        host.Rooms.Link.IsCut = true;
        Until(() => guest.Log.Count == 2 && host.Log.Contains("lost Timeout"), seconds: 20);
        Assert.Equal(["master 2", "away 1"], guest.Log);
        // A call and an event sent while the host is away. Neither may reach him when he is back,
        // as the exact log below shows.
        guest.Rooms.Views[0].Call("missed", 0);
        guest.Rooms.RaiseEvent(1, null);
        Pass(1);

        host.Log.Clear();
        host.Rooms.Link.IsCut = false;
        Assert.True(host.Rooms.ReconnectAndRejoin());
        Until(() => host.Log.Contains("created ball of 1") && guest.Log.Contains("entered 1"));
        // Leaves time for anything superfluous to arrive before the log is compared as a whole.
        Pass(1);
        // A rejoin first removes what the client still had, then reports the join, then builds the
        // objects anew from the room's state; so the same two objects appear as removed and as
        // created.
        Assert.Equal(
            ["removed manager", "removed ball", "joined", "created manager of room", "created ball of 1"],
            host.Log
        );
        // The seat kept his number and his property, but the part of master stays with the guest,
        // who took it over.
        Assert.True(host.Rooms.LocalPlayer is { ActorNumber: 1, IsMaster: false } player && player.Get("ready", false));
    }

    [Fact]
    public void A_seat_is_given_up_after_its_time_to_live_and_an_empty_room_ends()
    {
        var (host, guest) = Match();
        guest.Rooms.Instantiate("ball");
        guest.Rooms.SetPlayerProperties(("ready", true));
        guest.Rooms.LeaveRoom();
        Until(() => host.Log.Contains("away 2"));
        // 23 of the 25 seconds of the seat's time to live: the guest is away but still counted.
        Pass(23);
        Assert.Equal(2, host.Rooms.Room!.PlayerCount);
        // The client forgets its own properties on leaving, although the room still holds them for
        // the seat.
        Assert.False(guest.Rooms.LocalPlayer.Get("ready", false));

        // With the seat goes what its player made, so the host has no views left.
        Until(() => host.Log.Contains("gone 2"));
        Assert.Empty(host.Rooms.Views);
        guest.Rooms.ReconnectAndRejoin();
        // The room still stands with the host in it, so the answer is that the guest has no right
        // to a seat, not that there is no such room.
        Until(() => guest.Log.Contains($"refused {RoomCodes.NotAllowed}"));

        host.Rooms.LeaveRoom();
        // The last player present leaves of his own will, which ends the room at once, without
        // waiting out his time to live. The different code of the next refusal shows it.
        Until(() => !host.Rooms.InRoom);
        host.Rooms.ReconnectAndRejoin();
        Until(() => host.Log.Contains($"refused {RoomCodes.NoSuchRoom}"));
    }

    /// <summary>
    /// As when a front door on the way restarts: both sockets close on a server that stays up, and neither player left.
    /// A second searcher is not sent to the room while it waits for them.
    /// </summary>
    [Fact]
    public void Both_players_whose_sockets_close_together_keep_their_seats_and_take_them_back()
    {
        int seated = 0;
        // Started before the match, so that the sum begins at zero and counts both players as they
        // sit down.
        using var listener = new System.Diagnostics.Metrics.MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            // Compares the meter object and not its name, so another server in the same process
            // would not be counted.
            if (instrument.Meter == Server.Host.RoomMetrics.Meter && instrument.Name.Contains(".players."))
                meters.EnableMeasurementEvents(instrument);
        };
        // The measurements are changes up and down, and their sum is the number now seated. They
        // come on the server's threads, hence the interlocked add and the volatile reads.
        listener.SetMeasurementEventCallback<int>((_, value, _, _) => Interlocked.Add(ref seated, value));
        listener.Start();
        var (host, guest) = Match();
        Assert.Equal(2, Volatile.Read(ref seated));
        host.Rooms.Instantiate("ball");
        Until(() => guest.Log.Contains("created ball of 1"));

        host.Rooms.Disconnect();
        guest.Rooms.Disconnect();
        // The room has heard of both losses once it counts nobody seated in it.
        Until(() => Volatile.Read(ref seated) == 0);
        var seeker = Connect("seeker");
        seeker.Rooms.JoinRandom(LobbyName);
        Until(() => seeker.Log.Contains($"refused {RoomCodes.NoMatch}"));

        // Stays below the 25 seconds that a seat is kept, so both must still find theirs.
        Pass(20);
        host.Rooms.ReconnectAndRejoin();
        guest.Rooms.ReconnectAndRejoin();
        Until(() => host.Rooms.Room?.PlayerCount == 2 && guest.Rooms.Room?.PlayerCount == 2);
        Until(() => Volatile.Read(ref seated) == 2);
        // Neither was refused and neither seat was given up in between, so they came back to seats
        // that were held and not to new ones.
        Assert.DoesNotContain(host.Log.Concat(guest.Log), line =>
            line.StartsWith("refused") || line.StartsWith("gone")
        );
        Assert.Equal([1, 2], host.Rooms.Room!.Players.Select(player => player.ActorNumber).Order());
    }

    /// <summary>
    /// The views of a player who stays go straight to his opponent's new connection, without the room, as they went to
    /// the one that closed.
    /// </summary>
    [Fact]
    public void A_players_views_follow_his_opponent_to_the_connection_that_he_comes_back_on()
    {
        long passed = 0;
        using var listener = new System.Diagnostics.Metrics.MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            if (instrument.Meter == Server.Host.RoomMetrics.Meter)
                meters.EnableMeasurementEvents(instrument);
        };
        // Adds up the measurements of type long from the room meter, by which this test tells that
        // views went without the room.
        listener.SetMeasurementEventCallback<long>((_, value, _, _) => Interlocked.Add(ref passed, value));
        listener.Start();
        var (host, guest) = Match();
        host.Rooms.Instantiate("ball");
        UntilArrived(() => guest.Streamed.Count >= 5 && Interlocked.Read(ref passed) > 0);

        guest.Rooms.Disconnect();
        Until(() => host.Log.Contains("away 2"));
        guest.Rooms.ReconnectAndRejoin();
        Until(() => guest.Rooms.Room?.PlayerCount == 2 && host.Log.Contains("entered 2"));
        // The numbers from before the break are dropped, as views written while the guest was away
        // leave a gap that is no fault of the new path.
        guest.Streamed.Clear();
        // Only what is added after this reading counts, so the views passed to the old connection
        // cannot satisfy the wait below.
        long passedBefore = Interlocked.Read(ref passed);
        UntilArrived(() => guest.Streamed.Count >= 10 && Interlocked.Read(ref passed) - passedBefore >= 10);
        Assert.Equal(Enumerable.Range(guest.Streamed[0], guest.Streamed.Count), guest.Streamed);
    }

    [Fact]
    public void A_clock_that_jumps_days_drops_nobody_and_expired_tokens_are_renewed()
    {
        var (host, guest) = Match();
        // One leap of three days, far beyond the 25 seconds of a seat. Nobody was silent for that
        // long, so neither player may be dropped for it.
        Step(TimeSpan.FromDays(3).TotalSeconds);
        Pass(10);
        Assert.Empty(host.Log.Concat(guest.Log));

        // In the wait below only InRoom can end it: the second half closes with "&& false" and is
        // there for its effect, which is to start a new try whenever the client is not connected.
        guest.Rooms.Disconnect();
        // As the game does while it rejoins, the guest tries again after a try that lost its connection: one request
        // that a loaded machine loses on its way ends a try, where a token that is not renewed would end every one.
        Until(() => guest.Rooms.InRoom || !guest.Rooms.IsConnected && guest.Rooms.ReconnectAndRejoin() && false);
        Assert.Equal(host.Rooms.NetworkTime, guest.Rooms.NetworkTime, tolerance: 0.2);
    }

    [Fact]
    public void Players_whose_games_run_no_frame_for_longer_than_the_server_waits_keep_their_seats()
    {
        var (host, guest) = Match();
        // As while a course loads: the server's time goes on, and neither game says a word of its own.
        for (int second = 0; second < 9; second++)
        {
            // Real and server time go on together, a second at a time, so whatever the connections
            // send by themselves in the background can keep pace with the server's clock. No frame
            // is run, so game code cannot help.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Server.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        // Frames run again here, so a loss that happened meanwhile would now get into a log.
        Pass(1);
        Assert.Empty(host.Log.Concat(guest.Log));
        Assert.True(host.Rooms.InRoom && guest.Rooms.InRoom);
    }

    [Fact]
    public async Task Neither_a_stranger_nor_a_banned_player_enters_and_nobody_speaks_for_another()
    {
        var host = Host();
        var ball = host.Rooms.Instantiate("ball")!;
        var stranger = await Server.SignIn();
        string token = await stranger.Call(BackendApi.GetRoomToken);
        // He fetches his token before the ban, so the ban has to count when the token is used and
        // not just when one is given out.
        var banned = await Server.SignIn();
        string bannedToken = await banned.Call(BackendApi.GetRoomToken);
        using var ban = new HttpRequestMessage(HttpMethod.Post, ServerPaths.Ban)
        {
            Content = JsonContent.Create(new { playerId = banned.Id }),
        };
        ban.Headers.Add(ServerPaths.ToolsKeyHeader, TestServer.ToolsKey);
        (await Server.Http.SendAsync(ban)).EnsureSuccessStatusCode();
        // The hub's handler runs on another thread than the test, so the codes go through a
        // concurrent queue, which also keeps their order.
        var refusals = new System.Collections.Concurrent.ConcurrentQueue<int>();
        await using var socket = RoomSocket.Build(Server.Host.Address);
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            foreach (var message in batch.Where(message => message.Kind == RoomMessageKind.Refused))
                refusals.Enqueue(message.Number);
        });
        await socket.StartAsync();

        // The seat names the host as its user, but the sender must come in as a player of his own,
        // which the host's log shows as "entered 2".
        var join = new RoomMessage
        {
            Kind = RoomMessageKind.Join,
            Text = host.Rooms.Room!.Name,
            Details = new() { Seats = [new() { UserId = host.PlayerId }] },
        };
        // Claims to come from actor 1, the host. It is sent once before the sender has a seat,
        // then with unreadable data, and last in good form.
        var forged = new RoomMessage
        {
            Kind = RoomMessageKind.Event,
            Actor = 1,
            Number = 7,
            Data = host.Rooms.Values.Encode(null),
        };
        // The order is the test. Two bad tokens and a join without a Hello give BadToken; after a
        // good Hello, an event without a seat gives NotAllowed and an empty seat entry BadRequest.
        // Once he is seated, destroying the host's ball and naming himself master bring one
        // NotAllowed between them and no effect, and the broken event brings BadRequest.
        RoomMessage?[] messages =
        [
            new() { Kind = RoomMessageKind.Hello, Text = bannedToken },
            new() { Kind = RoomMessageKind.Hello, Text = stranger.Login.SessionTicket },
            join,
            new()
            {
                Kind = RoomMessageKind.Hello,
                Text = token,
                Details = new() { GameVersion = "1" },
            },
            forged,
            join with
            {
                Details = new() { Seats = [null!] },
            },
            join,
            new() { Kind = RoomMessageKind.Destroy, Number = ball.Id },
            new() { Kind = RoomMessageKind.MasterChanged, Actor = 2 },
            forged with
            {
                Data = [200],
            },
            forged,
        ];
        // Each message is awaited before the next is sent, so the refusals can be matched to the
        // messages by their order.
        foreach (var message in messages)
            await socket.InvokeAsync(RoomMessage.ToServer, message);

        Until(() => host.Log.Count == 3 && refusals.Count == 7);
        // The event was signed as actor 1 and arrives as 2: the sender is taken from the
        // connection's seat. There is no "removed ball" and no "master 2".
        Assert.Equal(["created ball of 1", "entered 2", "event 7 by 2"], host.Log);
        Assert.Equal(
            [
                RoomCodes.BadToken,
                RoomCodes.BadToken,
                RoomCodes.BadToken,
                RoomCodes.NotAllowed,
                RoomCodes.BadRequest,
                RoomCodes.NotAllowed,
                RoomCodes.BadRequest,
            ],
            refusals
        );
    }

    [Fact]
    public async Task A_view_between_two_seats_here_goes_without_its_room_after_what_came_before_and_within_the_rules()
    {
        // The meter's two types tell the paths apart: long measurements are summed for views that
        // skip the room, and each double measurement is counted as one piece of work done by the
        // room.
        long passed = 0,
            throughRoom = 0;
        using var listener = new System.Diagnostics.Metrics.MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            if (instrument.Meter == Server.Host.RoomMetrics.Meter)
                meters.EnableMeasurementEvents(instrument);
        };
        listener.SetMeasurementEventCallback<long>((_, value, _, _) => Interlocked.Add(ref passed, value));
        listener.SetMeasurementEventCallback<double>((_, _, _, _) => Interlocked.Increment(ref throughRoom));
        listener.Start();
        await using var host = await RawSeat(RoomMessageKind.Create, actor: 1);
        await using var guest = await RawSeat(RoomMessageKind.Join, actor: 2);
        // Each actor has a block of view numbers that starts at his number times ViewsPerActor;
        // RawSeat made each player's object with the first number of his block.
        int hostBall = RoomCodes.ViewsPerActor,
            guestBall = 2 * RoomCodes.ViewsPerActor;
        // Sent by the guest, who is actor 2, yet marked as from actor 1; the check on what the
        // host hears shows that the mark is replaced. The tag in the single data byte tells the
        // views apart.
        async Task View(int viewId, int tag, string text = "") =>
            await guest.Socket.InvokeAsync(
                RoomMessage.ToServer,
                new RoomMessage
                {
                    Kind = RoomMessageKind.View,
                    Number = viewId,
                    Actor = 1,
                    Text = text,
                    Data = [(byte)tag],
                }
            );
        List<int> ViewsAtHost() =>
            [
                .. host
                    .Heard.Where(message => message.Kind == RoomMessageKind.View)
                    .Select(message => (int)message.Data![0]),
            ];

        // The first views may meet the room on its way to telling both connections of each other.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Interlocked.Read(ref passed) == 0)
        {
            Assert.True(waited.Elapsed < RealPatience, "No view went without the room.");
            await View(guestBall, 0);
            Thread.Sleep(5);
        }
        // Read once the direct path is in use. Twenty more views must then leave this count as it
        // is.
        long roomBefore = Interlocked.Read(ref throughRoom);
        host.Heard.Clear();
        for (int tag = 1; tag <= 20; tag++)
            await View(guestBall, tag);
        // A view of the wait above that went through the room may still come after the clearing.
        UntilArrived(() => ViewsAtHost().Count(tag => tag > 0) == 20);
        Assert.Equal(roomBefore, Interlocked.Read(ref throughRoom));
        Assert.All(host.Heard, message => Assert.Equal(2, message.Actor));

        // A new object and its first view: the view never comes before the object, though only the object goes
        // through the room. A view of another's object, or of one that is gone, is refused, as is one out of bounds.
        await guest.Socket.InvokeAsync(
            RoomMessage.ToServer,
            new RoomMessage
            {
                Kind = RoomMessageKind.Instantiate,
                Number = guestBall + 1,
                Actor = 2,
            }
        );
        // Sent right after its object, which takes the longer way through the room, so a direct
        // view would overtake it if the server did not hold the order.
        await View(guestBall + 1, 21);
        await guest.Socket.InvokeAsync(
            RoomMessage.ToServer,
            new RoomMessage { Kind = RoomMessageKind.Destroy, Number = guestBall }
        );
        await View(guestBall, 22);
        await View(hostBall, 23);
        await View(guestBall + 1, 24, text: new string('x', RoomBounds.MaxTextLength + 1));
        // The last and valid one marks the end: once 25 has arrived, a missing 22, 23 or 24 was
        // turned down and is not merely late.
        await View(guestBall + 1, 25);
        UntilArrived(() => ViewsAtHost().Contains(25) && guest.Refused.Count == 3);
        Assert.Equal(
            ["Instantiate", "View 21", "Destroy", "View 25"],
            host.Heard.Where(message => message.Kind != RoomMessageKind.View || message.Data![0] > 20)
                .Select(message =>
                    message.Kind == RoomMessageKind.View ? $"View {message.Data![0]}" : $"{message.Kind}"
                )
        );
        Assert.Equal([RoomCodes.NotAllowed, RoomCodes.NotAllowed, RoomCodes.BadRequest], guest.Refused);
    }

    [Fact]
    public async Task Views_sent_together_reach_the_other_seat_together_in_order_each_under_the_rooms_rules()
    {
        await using var host = await RawSeat(RoomMessageKind.Create, actor: 1);
        await using var guest = await RawSeat(RoomMessageKind.Join, actor: 2);
        int hostBall = RoomCodes.ViewsPerActor,
            guestBall = 2 * RoomCodes.ViewsPerActor;
        static RoomMessage View(int viewId, int tag, string text = "") =>
            new()
            {
                Kind = RoomMessageKind.View,
                Number = viewId,
                Text = text,
                Data = [(byte)tag],
            };
        // Sends the views as one batch in one call, where the test above sends each by itself.
        Task Views(params RoomMessage[] views) => guest.Socket.InvokeAsync(RoomMessage.ToServerBatch, views);

        // The first views may meet the room on its way to telling both connections of each other.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (host.Heard.IsEmpty)
        {
            Assert.True(waited.Elapsed < RealPatience, "No view came.");
            await Views(View(guestBall, 0));
            Thread.Sleep(5);
        }
        // Those still on their way come before one sent after them, as a seat hears another's views in order.
        const int Last = 9;
        // This tag serves as a marker: when 9 has arrived, the tries above are through, and the
        // queues can be cleared without an old view falling into the next check.
        await Views(View(guestBall, Last));
        UntilArrived(() => host.ViewWrites.Any(write => write.Contains(Last)));
        guest.Refused.Clear();
        host.ViewWrites.Clear();
        await Views(View(guestBall, 1), View(guestBall, 2), View(guestBall, 3));
        UntilArrived(() => host.ViewWrites.Count > 0);
        // One entry with three tags: the batch came to the host as a single message and was not
        // split into three.
        Assert.Equal(
            [
                [1, 2, 3],
            ],
            host.ViewWrites
        );

        // A view of another's object is refused, as is one out of bounds; the others of the batch go on in order.
        host.ViewWrites.Clear();
        await Views(
            View(guestBall, 4),
            View(hostBall, 5),
            View(guestBall, 6, text: new string('x', RoomBounds.MaxTextLength + 1)),
            View(guestBall, 7)
        );
        // 7 is the last of the batch, so with it and both refusals here, the whole batch has been
        // dealt with.
        UntilArrived(() => host.ViewWrites.SelectMany(write => write).Contains(7) && guest.Refused.Count == 2);
        // Flattened, because only the order matters here and not whether 4 and 7 came in one
        // write. The refusals are sorted likewise, so their order of arrival is left open.
        Assert.Equal([4, 7], host.ViewWrites.SelectMany(write => write));
        Assert.Equal([RoomCodes.NotAllowed, RoomCodes.BadRequest], guest.Refused.Order());

        // More than a batch holds is refused whole.
        await Views([.. Enumerable.Range(0, RoomMessage.MaxBatch + 1).Select(tag => View(guestBall, tag))]);
        // Two refusals came before, so one more stands for the entire batch and not one for each
        // of its views.
        UntilArrived(() => guest.Refused.Count == 3);
    }

    /// <summary>A player on a socket of his own, who takes a seat in "room" and makes one object of his own.</summary>
    async Task<RawPlayer> RawSeat(RoomMessageKind how, int actor)
    {
        var player = await Server.SignIn();
        var socket = RoomSocket.Build(Server.Host.Address);
        var raw = new RawPlayer(socket);
        // Registered before the connection starts, so no batch can arrive unheard. Messages of
        // other kinds, such as the answer to the join, are left out.
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            foreach (var message in batch)
            {
                if (message.Kind == RoomMessageKind.Refused)
                    raw.Refused.Enqueue(message.Number);
                else if (message.Kind is RoomMessageKind.View or RoomMessageKind.Instantiate or RoomMessageKind.Destroy)
                    raw.Heard.Enqueue(message);
            }
            // A batch without views adds no entry, so a test can wait for the first entry as a
            // sign that views came.
            if (batch.Where(message => message.Kind == RoomMessageKind.View).ToArray() is { Length: > 0 } views)
                raw.ViewWrites.Enqueue([.. views.Select(view => (int)view.Data![0])]);
        });
        await socket.StartAsync();
        // The order is needed: the server takes a seat request only after a Hello with a good
        // token, and an object only from someone seated.
        RoomMessage[] steps =
        [
            new() { Kind = RoomMessageKind.Hello, Text = await player.Call(BackendApi.GetRoomToken) },
            new()
            {
                Kind = how,
                Text = "room",
                Details = new() { Seats = [new()] },
            },
            new()
            {
                Kind = RoomMessageKind.Instantiate,
                Number = actor * RoomCodes.ViewsPerActor,
                Actor = actor,
            },
        ];
        foreach (var step in steps)
            await socket.InvokeAsync(RoomMessage.ToServer, step);
        // Stops here if a step was refused, rather than letting the calling test wait for views
        // that cannot come.
        Assert.Empty(raw.Refused);
        raw.Heard.Clear();
        return raw;
    }

    /// <summary>
    /// The handler in RawSeat fills the queues on the connection's thread while the test reads and
    /// clears them, which is why they are concurrent. Disposal goes to the socket, so that a test
    /// can hold the player with "await using".
    /// </summary>
    sealed class RawPlayer(HubConnection socket) : IAsyncDisposable
    {
        public HubConnection Socket { get; } = socket;
        public System.Collections.Concurrent.ConcurrentQueue<RoomMessage> Heard { get; } = new();
        public System.Collections.Concurrent.ConcurrentQueue<int> Refused { get; } = new();

        /// <summary>The views of each message from the server, by their first byte.</summary>
        public System.Collections.Concurrent.ConcurrentQueue<int[]> ViewWrites { get; } = new();

        public ValueTask DisposeAsync() => Socket.DisposeAsync();
    }

    [Fact]
    public void Two_who_search_at_the_same_moment_meet_in_the_room_of_the_first_to_create_one()
    {
        var (first, second) = (Connect("first"), Connect("second"));
        foreach (var searcher in new[] { first, second })
            searcher.Rooms.JoinRandom(LobbyName, "C0 = 1");
        // Both must have been told that there is no match before either creates a room; otherwise
        // the second could simply find the room of the first.
        Until(() => first.Log.Contains("refused 32760") && second.Log.Contains("refused 32760"));

        // Both ask for a room of their own, and neither gives a name. The lobby has to lead the
        // later request into the room of the earlier one, or each would wait alone.
        foreach (var searcher in new[] { first, second })
            searcher.Rooms.CreateRoom(DuelRules());
        Until(() => first.Rooms.Room?.PlayerCount == 2 && second.Rooms.Room?.PlayerCount == 2);
        Assert.Equal(first.Rooms.Room!.Name, second.Rooms.Room!.Name);

        // The first room is full by now, so a third player's request must open a new room with him
        // alone in it and not lead him to the full one.
        var lone = Connect("lone");
        lone.Rooms.JoinRandom(LobbyName, "C0 = 1");
        Until(() => lone.Log.Contains("refused 32760"));
        lone.Rooms.CreateRoom(DuelRules());
        Until(() => lone.Rooms.InRoom);
        Assert.Equal(1, lone.Rooms.Room!.PlayerCount);
    }

    [Fact]
    public void Players_of_a_game_without_a_version_meet_and_hear_each_other()
    {
        // The version is part of the keys of rooms and lobbies, so a game that gives none still
        // has to get keys under which its players meet.
        var (host, guest) = (Connect("plain-host", version: ""), Connect("plain-guest", version: ""));
        host.Rooms.CreateRoom(DuelRules());
        Until(() => host.Rooms.InRoom);
        guest.Rooms.JoinRandom(LobbyName, "C0 = 1");
        Until(() => guest.Rooms.InRoom);
        host.Rooms.RaiseEvent(30, null);
        Until(() => guest.Log.Contains("event 30 by 1"));
    }

    [Fact]
    public void Only_the_master_opens_a_duel_and_nobody_gives_it_more_seats_than_it_was_made_with()
    {
        var (host, guest) = Match();
        // Closed and cut to one seat by the master. The guest sees the change before he tries to
        // undo it, so his try cannot merely come too early.
        host.Rooms.SetAccess(isOpen: false, maxPlayers: 1);
        Until(() => guest.Rooms.Room!.Rules.MaxPlayers == 1);
        var third = Connect("third");

        guest.Rooms.SetAccess(isOpen: true, isVisible: true, maxPlayers: 16);
        guest.Rooms.SetRoomProperties(("countdown", 3));
        third.Rooms.JoinRoom(host.Rooms.Room!.Name);
        Until(() => third.Log.Count == 1);
        // Neither the guest's opening nor his property took hold, as he is not the master.
        Assert.False(host.Rooms.Room.Rules.IsOpen);
        Assert.Empty(host.Rooms.Room.Properties);

        // The master may open the room, but 16 is more than the 2 seats it was made with. The
        // whole request fails, not just the number: the third player still finds the room closed.
        host.Rooms.SetAccess(isOpen: true, maxPlayers: 16);
        third.Rooms.JoinRoom(host.Rooms.Room.Name);
        Until(() => third.Log.Count == 2);

        // Within the 2 seats the same request is taken. The next refusal is therefore RoomFull and
        // no longer RoomClosed.
        host.Rooms.SetAccess(isOpen: true, maxPlayers: 2);
        Until(() => guest.Rooms.Room!.Rules is { IsOpen: true, MaxPlayers: 2 });
        third.Rooms.JoinRoom(host.Rooms.Room!.Name);
        Until(() => third.Log.Count == 3);
        Assert.Equal(
            [$"refused {RoomCodes.RoomClosed}", $"refused {RoomCodes.RoomClosed}", $"refused {RoomCodes.RoomFull}"],
            third.Log
        );
    }

    [Fact]
    public async Task A_token_opens_one_connection_and_a_player_holds_seats_in_few_rooms()
    {
        var player = await Server.SignIn();
        string token = await player.Call(BackendApi.GetRoomToken);
        var closed = new TaskCompletionSource();
        await using var older = RoomSocket.Build(Server.Host.Address);
        older.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
        await using var newer = RoomSocket.Build(Server.Host.Address);
        // Both connections show the same token one after the other; the later one takes it over
        // and the server closes the earlier.
        foreach (var socket in new[] { older, newer })
        {
            await socket.StartAsync();
            await socket.InvokeAsync(
                RoomMessage.ToServer,
                new RoomMessage { Kind = RoomMessageKind.Hello, Text = token }
            );
        }
        await closed.Task.WaitAsync(RealPatience);
        Assert.Equal(Microsoft.AspNetCore.SignalR.Client.HubConnectionState.Connected, newer.State);

        // Tokens of his own, each for a connection: only the newest few stay.
        var sockets = new List<HubConnection>();
        try
        {
            // With "newer" from above, this player now has seven connections in all. Five stay, so
            // "newer" and the first of these six have to close.
            for (int device = 0; device < 6; device++)
            {
                var socket = RoomSocket.Build(Server.Host.Address);
                sockets.Add(socket);
                await socket.StartAsync();
                await socket.InvokeAsync(
                    RoomMessage.ToServer,
                    new RoomMessage { Kind = RoomMessageKind.Hello, Text = await player.Call(BackendApi.GetRoomToken) }
                );
            }
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Waits for the two that should go, then compares the whole list, so that one closed
            // by mistake shows as well.
            while ((IsOpen(newer) || IsOpen(sockets[0])) && waited.Elapsed < RealPatience)
                await Task.Delay(20);
            Assert.Equal([false, true, true, true, true, true], sockets.Select(IsOpen));
        }
        finally
        {
            foreach (var socket in sockets)
                await socket.DisposeAsync();
        }

        // The same name signs in as the same device, so these five clients are one player. He gets
        // seats in four rooms and is refused the fifth.
        var devices = Enumerable.Range(0, 5).Select(_ => Connect("hoarder")).ToList();
        devices.ForEach(device => device.Rooms.CreateRoom(DuelRules()));
        Until(() =>
            devices.Count(device => device.Rooms.InRoom) == 4 && devices.Exists(device => device.Log.Count > 0)
        );
        Assert.Equal([$"refused {RoomCodes.NotAllowed}"], devices.Single(device => !device.Rooms.InRoom).Log);

        // Given up for good and not kept inactive, so that it no longer counts against the number
        // of rooms he may sit in.
        devices[0].Rooms.LeaveRoom(becomeInactive: false);
        Until(() => !devices[0].Rooms.InRoom);
        devices[^1].Rooms.CreateRoom(DuelRules());
        Until(() => devices[^1].Rooms.InRoom);
    }

    [Fact]
    public async Task A_server_that_stops_alone_ends_its_rooms_and_tells_both_players_why()
    {
        var heard = new List<RoomMessage>[] { [], [] };
        var left = new[] { new TaskCompletionSource(), new TaskCompletionSource() };
        var sockets = new List<HubConnection>();
        // The first player creates the room and the second joins it; each call is awaited, so the
        // room is there when the second asks.
        for (int i = 0; i < 2; i++)
        {
            var player = await Server.SignIn();
            var socket = RoomSocket.Build(Server.Host.Address);
            // A copy for the handler, which runs later: a for loop has one variable for all its
            // turns, so i would be 2 by then and point outside both arrays.
            int seat = i;
            socket.On<List<RoomMessage>>(RoomMessage.ToClientBatch, batch =>
            {
                // The two connections call their handlers on threads of their own, and the lists
                // are not made for that, so the writes here and the reads at the end share this
                // lock.
                lock (heard)
                    heard[seat].AddRange(batch);
                if (batch.Exists(message => message.Kind == RoomMessageKind.Left))
                    left[seat].TrySetResult();
            });
            await socket.StartAsync();
            await socket.InvokeAsync(
                RoomMessage.ToServer,
                new RoomMessage { Kind = RoomMessageKind.Hello, Text = await player.Call(BackendApi.GetRoomToken) }
            );
            await socket.InvokeAsync(
                RoomMessage.ToServer,
                new RoomMessage
                {
                    Kind = i == 0 ? RoomMessageKind.Create : RoomMessageKind.Join,
                    Text = "duel",
                    Details = new() { Seats = [new() { NickName = $"player {i}" }], Rules = DuelRules() },
                }
            );
            sockets.Add(socket);
        }
        await using var first = sockets[0];
        await using var second = sockets[1];

        Server.Stop();

        await Task.WhenAll(left.Select(each => each.Task)).WaitAsync(RealPatience);
        lock (heard)
            foreach (var messages in heard)
            {
                Assert.Contains(messages, message => message.Kind == RoomMessageKind.Joined);
                // Single asks for exactly one farewell for each player, and it must carry both the
                // reason and a text that he can be shown.
                var end = messages.Single(message => message.Kind == RoomMessageKind.Left);
                Assert.Equal(RoomCodes.ServerStopping, end.Number);
                Assert.NotEqual("", end.Text);
            }
    }

    static bool IsOpen(HubConnection socket) => socket.State == HubConnectionState.Connected;

    /// <summary>
    /// Views are not acknowledged, so no frame waits for them: they need real time to come through, however fast the
    /// frames run.
    /// </summary>
    void UntilArrived(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            // Measured by the stopwatch and not by the server's clock, which Step moves on in a
            // test and which says nothing about how long a socket has had.
            Assert.True(waited.Elapsed < RealPatience, "It never arrived.");
            Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// Moves the server's clock on without frames, each of which would first wait for the answers in flight, until
    /// they have come: for a request that waits in the server for its time to pass.
    /// </summary>
    void PassUntilAnswered()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Waits up to 20 ms of real time for the work in flight and otherwise moves the server's
        // clock by 50 ms. A request that waits a second of server time is thus answered after
        // about 20 turns, some 0.4 s by the wall clock.
        while (!MainThread.WaitForIdle(TimeSpan.FromMilliseconds(20)))
        {
            Assert.True(waited.Elapsed < RealPatience, "Work stayed in flight.");
            Server.Clock.Advance(TimeSpan.FromMilliseconds(50));
        }
    }

    Guest Connect(string name, string version = "1")
    {
        var backend = new BackendClient(Online.Web);
        // The player follows from the name: a new name makes another player, and a repeated one
        // brings the same player on a further client.
        string id = SignIn(backend, "device-" + name).PlayerId;
        var guest = new Guest(
            id,
            new RoomClient(Server.Host.Address, backend)
            {
                GameVersion = version,
                Token = Ask<string>(backend.GetRoomToken),
            }
        );
        // Listed before it connects, so that Dispose closes it even if the wait below fails.
        guests.Add(guest);
        guest.Rooms.Connect();
        Until(() => guest.Rooms.IsConnected);
        return guest;
    }

    Guest Host()
    {
        var host = Connect("host");
        host.Rooms.CreateRoom(DuelRules());
        Until(() => host.Rooms.InRoom);
        // Drops the line of his own join, so that a test's log starts with what happens next.
        host.Log.Clear();
        return host;
    }

    /// <summary>
    /// The rules that the tests count on: two seats, a seat kept for 25,000 ms, and C0 = 1, which
    /// the filter "C0 = 1" looks for. Each call makes a new object, so a test can change its own
    /// without touching another's.
    /// </summary>
    static RoomRules DuelRules() =>
        new()
        {
            Lobby = LobbyName,
            MaxPlayers = 2,
            PlayerTtl = 25_000,
            LobbyValues = { ["C0"] = 1 },
        };

    (Guest Host, Guest Guest) Match()
    {
        // The host creates the room before the guest searches, so the host is actor 1 and master,
        // and the guest is actor 2. The expected log lines rely on these numbers.
        var (host, guest) = (Host(), Connect("guest"));
        guest.Rooms.JoinRandom(LobbyName);
        // The host's one line is the guest's entry. Without waiting for it, it could come after
        // the clearing and upset the logs that tests compare whole.
        Until(() => guest.Rooms.InRoom && host.Log.Count == 1);
        guests.ForEach(each => each.Log.Clear());
        return (host, guest);
    }

    /// <summary>A client that writes down what it hears.</summary>
    sealed class Guest
    {
        /// <summary>
        /// Subscribes before the client connects, so the log has each callback from the start. The
        /// templates are needed on both sides, as a client builds its own copy of an object that
        /// another one made.
        /// </summary>
        public Guest(string playerId, RoomClient rooms)
        {
            (PlayerId, Rooms) = (playerId, rooms);
            rooms.RegisterTemplate("ball", () => new Thing("ball", this));
            rooms.RegisterTemplate("manager", () => new Thing("manager", this));
            rooms.OnJoinedRoom.Add(() => Log.Add("joined"));
            // A failed join by name and a failed search get the same form of line, so a test looks
            // for one text whichever it asked for.
            rooms.OnJoinFailed.Add((code, _) => Log.Add($"refused {code}"));
            rooms.OnJoinRandomFailed.Add((code, _) => Log.Add($"refused {code}"));
            rooms.OnDisconnected.Add(cause => Log.Add($"lost {cause}"));
            rooms.OnPlayerEntered.Add(player => Log.Add($"entered {player.ActorNumber}"));
            // "away" means that the seat is still held for the player, "gone" that it was given
            // up.
            rooms.OnPlayerLeft.Add(player => Log.Add($"{(player.IsInactive ? "away" : "gone")} {player.ActorNumber}"));
            rooms.OnMasterChanged.Add(player => Log.Add($"master {player.ActorNumber}"));
            // Single throws if one change holds several properties, so tests that use this log set
            // them one at a time.
            rooms.OnPlayerProperties.Add(
                (player, changes) => Log.Add($"{changes.Keys.Single()} of {player.ActorNumber}")
            );
            rooms.OnEvent.Add((code, _, sender) => Log.Add($"event {code} by {sender.ActorNumber}"));
        }

        public string PlayerId { get; }
        public RoomClient Rooms { get; }
        public List<string> Log { get; } = [];
        /// <summary>
        /// The numbers read from the other side's views, in the order in which they came; tests
        /// look for gaps in them.
        /// </summary>
        public List<int> Streamed { get; } = [];
    }

    sealed class Thing(string name, Guest guest) : INetworkObject
    {
        /// <summary>
        /// Counts this copy's writes, from 0. As each write sends the next number, a receiver can
        /// tell a lost or swapped view from the numbers alone.
        /// </summary>
        int written;

        /// <summary>
        /// An object without an owner belongs to the room and is logged as "of room"; otherwise the
        /// owner's actor number is given.
        /// </summary>
        public void OnInstantiated(NetworkView view) =>
            guest.Log.Add($"created {name} of {view.Owner?.ActorNumber.ToString() ?? "room"}");

        /// <summary>
        /// Only the first argument is logged, and a call without one would throw here.
        /// </summary>
        public void OnCall(string call, object?[] arguments, RoomPlayer sender) =>
            guest.Log.Add($"{call} {arguments[0]} by {sender.ActorNumber}");

        public void WriteView(ViewStream stream) => stream.Write(written++);

        public void ReadView(ViewStream stream, RoomPlayer sender) => guest.Streamed.Add(stream.Read<int>());

        public void OnRemoved() => guest.Log.Add($"removed {name}");
    }
}

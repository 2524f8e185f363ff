using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Server.Operations;
using Veltrana.Server.Rooms;

namespace Veltrana.Server.Tests;

/// <summary>
/// Rooms shared by server processes on one PostgreSQL database, through the game's own room client. Each test waits on
/// its servers in real time, so each runs in a process of its own, beside the others.
/// </summary>
[Collection(nameof(RoomClusterTests))]
public sealed class RoomClusterTests(TestsApart<RoomClusterTests> processes)
    : ServiceTests(() => new TestServer(onPostgres: TestServer.HasPostgres)),
        IClassFixture<TestsApart<RoomClusterTests>>
{
    const string LobbyName = "lobby";

    /// <summary>Fake seconds for waits on the processes, which keep real time: about a minute of it.</summary>
    const double ClusterPatience = 2400;

    /// <summary>
    /// One vote on two missed probes declares a server dead. The probes wait as long as a server's do by default: a
    /// loaded machine answers a probe more than a second late often enough that, with probes of a second, a server would
    /// be declared dead while it ran, or its opponent's would.
    /// </summary>
    static readonly string[] QuickToDeclareDead = ["--cluster:missedprobes", "2", "--cluster:deathvotes", "1"];

    readonly List<RoomClient> clients = [];
    readonly List<ServerProcess> servers = [];

    /// <summary>A wait that fails shows what each server printed, where what went wrong shows.</summary>
    protected override string Seen =>
        string.Concat(servers.Select((server, i) => $"\n--- server {i + 1} ---\n{server.Output}"));

    ServerProcess Started(ServerSettings settings, params string[] arguments)
    {
        var server = new ServerProcess(settings, arguments);
        servers.Add(server);
        return server;
    }

    /// <summary>
    /// The settings of a server that shares its rooms with the others of its cluster; null in the process that has handed
    /// the test to a process of its own, which runs it there. Without PostgreSQL the test is skipped.
    /// </summary>
    async Task<ServerSettings?> SharedHere([CallerMemberName] string test = "")
    {
        Assert.SkipUnless(TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        return await processes.RanElsewhere(test) ? null : Server.Settings with { Cluster = new() { Shared = true } };
    }

    public override void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        base.Dispose();
    }

    /// <summary>
    /// One address whose requests go to either server, as a door spreads them, meets each limit once for both: the
    /// sign-ins of a minute, and the wrong tools keys that are looked at.
    /// </summary>
    [Fact]
    public async Task An_address_meets_each_limit_once_whichever_server_takes_its_requests()
    {
        Assert.SkipUnless(TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        if (await processes.RanElsewhere())
            return;
        // Few, so that every request comes well within the minute of the first sign-in's count, and before the first
        // wrong key is given back, half a minute later: the servers keep their counts by the wall clock, which a
        // loaded machine runs through while it answers the many requests of larger limits.
        var few = new RateLimits { SignInsPerMinute = 3, WrongToolsKeysPerMinute = 2 };
        var settings = Server.Settings with
        {
            Cluster = new() { Shared = true },
            Limits = few,
        };
        using var first = Started(settings, "--toolskey", TestServer.ToolsKey);
        using var second = Started(settings, "--toolskey", TestServer.ToolsKey);
        Uri[] addresses = [first.Address, second.Address];
        // A count is the cluster's once each server sees the other among its members: a server that has not heard of
        // the other yet still counts every key itself.
        foreach (var server in new[] { first, second })
            Until(() => ActiveMembers(server) == addresses.Length, ClusterPatience);

        using var signingIn = TestServer.From("127.0.0.21");
        var signIns = new List<int>();
        for (int request = 0; request < 2 * few.SignInsPerMinute; request++)
            signIns.Add(
                await Status(signingIn, addresses[request % 2], "/backend/Login", """{ "Kind": 0, "Key": "nobody" }""")
            );
        using var guessing = TestServer.From("127.0.0.22");
        var guesses = new List<int>();
        for (int guess = 0; guess < 2 * few.WrongToolsKeysPerMinute; guess++)
            guesses.Add(
                await Status(
                    guessing,
                    addresses[guess % 2],
                    ServerPaths.Ban,
                    """{ "PlayerId": "nobody" }""",
                    $"guess-{guess}"
                )
            );

        Assert.Equal(few.SignInsPerMinute, signIns.Count(status => status != 429));
        Assert.Equal(few.WrongToolsKeysPerMinute, guesses.Count(status => status != 429));

        static int ActiveMembers(ServerProcess server)
        {
            using var scrape = new HttpRequestMessage(HttpMethod.Get, ServerMetrics.Path);
            scrape.Headers.Add(ServerPaths.ToolsKeyHeader, TestServer.ToolsKey);
            using var answer = server.Http.Send(scrape);
            var line = Regex.Match(
                new StreamReader(answer.Content.ReadAsStream()).ReadToEnd(),
                """^veltrana_rooms_cluster_members(?:\{[^}]*\})? (\d+)""",
                RegexOptions.Multiline
            );
            return line.Success ? int.Parse(line.Groups[1].Value) : 0;
        }

        static async Task<int> Status(HttpClient from, Uri server, string path, string body, string? toolsKey = null)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path))
            {
                Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
            };
            if (toolsKey != null)
                request.Headers.Add(ServerPaths.ToolsKeyHeader, toolsKey);
            using var answer = await from.SendAsync(request);
            return (int)answer.StatusCode;
        }
    }

    /// <summary>
    /// The host's server dies, and with it what it knew of his rooms; he takes his seat back on the other, and the next
    /// duel in that room is still his to start, before his opponent has.
    /// </summary>
    [Fact]
    public async Task A_player_back_in_his_room_after_his_server_died_starts_its_next_duel()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var killed = Started(settings);
        using var staying = Started(settings);
        var (host, _) = Duel(killed.Address, staying.Address);
        string room = host.Room!.Name;

        killed.Kill();
        Rejoin(staying.Address, "host", room);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = staying.Address };
        var session = await TestServer.Call(http, BackendApi.Login, new(BackendApi.LoginKind.Device, "device-host"));
        var next = new GameStateServer { levelID = 10100, matchId = Guid.NewGuid().ToString() };
        var started = await TestServer.Call(
            http,
            BackendApi.RunScript,
            new(ScriptNames.StartGame, Json.Write(next)),
            session.SessionTicket
        );

        Assert.Empty(started.Logs);
    }

    /// <summary>
    /// The host's seat runs out, and the guest claims the duel by his absence. Where the host's own connection went,
    /// on a server that stays, the win is the guest's and the loss the host's as his game starts again. Where his
    /// server died under him, the service lost the duel: the claim counts neither way, and the host's start closes his
    /// side as never played.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_win_by_absence_is_paid_only_where_the_absent_player_lost_his_own_seat(bool serverDies)
    {
        if (await SharedHere() is not { } settings)
            return;
        using var hostServer = Started(settings, QuickToDeclareDead);
        using var staying = Started(settings, [.. QuickToDeclareDead, "--cluster:unheldroomseconds", "2"]);
        var (host, guest) = Duel(hostServer.Address, staying.Address, playerTtl: 2_000);
        string matchId = Guid.NewGuid().ToString();
        foreach (string name in new[] { "host", "guest" })
            await Script(
                staying,
                name,
                ScriptNames.StartGame,
                new GameStateServer { levelID = 10100, matchId = matchId }
            );

        if (serverDies)
            hostServer.Kill();
        else
            host.Disconnect();
        Until(() => guest.Room is { } room && !room.Others.Any(), ClusterPatience);
        var claim = new GameResultClient
        {
            player1 = { shots = 2, holed = 0 },
            player2 = { forfeit = true, holed = -1 },
        };
        var settled = Json.Read<GameResultServer>(
            (await Script(staying, "guest", ScriptNames.GetGameResult, claim)).FunctionResult!
        );
        await Script(staying, "host", ScriptNames.OnLogin);
        await Script(staying, "host", ScriptNames.ForfeitGame);

        var sides = await Server.Host.Database.Run(db =>
            db.Query<(string, int)>("SELECT player_id, won FROM duels WHERE match_id = @matchId", new { matchId })
        );
        var (hostId, guestId) = (await PlayerId(staying, "host"), await PlayerId(staying, "guest"));
        if (serverDies)
        {
            Assert.Equal((ReportVerdict.NotPlayed, true), (settled.verdict, settled.serviceLost));
            Assert.Equal([(guestId, 0)], sides);
        }
        else
        {
            Assert.Equal(
                (ReportVerdict.Settled, true, false),
                (settled.verdict, settled.player1.gameWon, settled.serviceLost)
            );
            Assert.Equal([(guestId, 1), (hostId, 0)], sides.OrderByDescending(side => side.Item2));
        }
    }

    /// <summary>
    /// The server of the duel's room stands still, and the host's game starts again and leaves the duel while nothing
    /// there can say yet that the service lost his seat: his start charges him nothing. Once the room moves again and
    /// his seat runs out, his opponent's claim to have won by his absence counts neither way.
    /// </summary>
    [Fact]
    public async Task A_player_who_starts_again_while_his_room_stands_still_loses_nothing_and_his_opponent_wins_nothing()
    {
        if (await SharedHere() is not { } settings)
            return;
        // Slow to declare a silent server dead, so that the room stays out of reach for as long as it stands still.
        string[] patient = ["--cluster:missedprobes", "30"];
        using var stalled = Started(settings, patient);
        using var staying = Started(settings, patient);
        var (host, guest) = Duel(stalled.Address, staying.Address, playerTtl: 2_000);
        string matchId = Guid.NewGuid().ToString();
        foreach (string name in new[] { "host", "guest" })
            await Script(
                staying,
                name,
                ScriptNames.StartGame,
                new GameStateServer { levelID = 10100, matchId = matchId }
            );

        stalled.Pause();
        try
        {
            // As the game does as it starts again: it signs in, and gives up the match that it finds still open.
            await Script(staying, "host", ScriptNames.OnLogin);
            await Script(staying, "host", ScriptNames.ForfeitGame);
        }
        finally
        {
            stalled.Continue();
        }
        host.Disconnect();
        Until(() => guest.Room is { } room && !room.Others.Any(), ClusterPatience);
        var claim = new GameResultClient
        {
            player1 = { shots = 2, holed = 0 },
            player2 = { forfeit = true, holed = -1 },
        };
        var settled = Json.Read<GameResultServer>(
            (await Script(staying, "guest", ScriptNames.GetGameResult, claim)).FunctionResult!
        );

        var sides = await Server.Host.Database.Run(db =>
            db.Query<(string, int)>("SELECT player_id, won FROM duels WHERE match_id = @matchId", new { matchId })
        );
        Assert.Equal((ReportVerdict.NotPlayed, true), (settled.verdict, settled.serviceLost));
        Assert.Equal([(await PlayerId(staying, "guest"), 0)], sides);
    }

    /// <summary>Runs a script as the player of the named device, signed in at the server.</summary>
    static async Task<ScriptResult> Script(ServerProcess server, string name, string script, object? parameter = null)
    {
        using var http = Http(server);
        var session = await SignIn(http, name);
        return await TestServer.Call(
            http,
            BackendApi.RunScript,
            new(script, parameter == null ? null : Json.Write(parameter)),
            session.SessionTicket
        );
    }

    static async Task<string> PlayerId(ServerProcess server, string name)
    {
        using var http = Http(server);
        return (await SignIn(http, name)).PlayerId;
    }

    static HttpClient Http(ServerProcess server) =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };

    static Task<LoginResult> SignIn(HttpClient http, string name) =>
        TestServer.Call(http, BackendApi.Login, new(BackendApi.LoginKind.Device, "device-" + name));

    [Fact]
    public async Task Players_on_two_servers_meet_and_their_room_outlives_the_server_that_held_it()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = Started(settings);
        using var second = Started(settings);

        var host = OpenRoom(first.Address);
        var guest = Connect(second.Address, "guest");
        var entered = new List<int>();
        guest.OnPlayerEntered.Add(player => entered.Add(player.ActorNumber));
        SitDown(guest);
        host.SetPlayerProperties(("ready", true));
        Until(() => guest.Room!.Others.Single().Get("ready", false), ClusterPatience);
        string room = host.Room!.Name;

        first.Kill();
        var back = Connect(second.Address, "host");
        Until(() => back.InRoom || back.RejoinRoom(room) && false, ClusterPatience);
        Assert.Equal(1, back.LocalPlayer.ActorNumber);
        Assert.True(back.LocalPlayer.Get("ready", false));
        Until(() => entered.Contains(1), ClusterPatience);
        Assert.Equal(2, guest.Room!.PlayerCount);
    }

    [Fact]
    public async Task What_a_player_says_while_his_room_moves_from_a_killed_server_reaches_the_room_once_it_is_back()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var killed = Started(settings);
        using var staying = Started(settings);
        var (host, guest) = Duel(killed.Address, staying.Address);
        string room = host.Room!.Name;

        killed.Kill();
        // The room is out of reach until the cluster has declared its server dead and the host has taken it back.
        guest.SetPlayerProperties(("finished", true));
        var back = Rejoin(staying.Address, "host", room);

        Until(() => back.Room!.Others.Single().Get("finished", false), ClusterPatience);
        Assert.True(guest.IsConnected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stopping_server_hands_its_rooms_over_and_its_players_go_on_through_another(bool isGuestOnIt)
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stopping = Started(settings);
        using var staying = Started(settings);
        var (host, guest) = Duel(stopping.Address, isGuestOnIt ? stopping.Address : staying.Address);
        string room = Ready(host, guest);

        stopping.Terminate();
        Assert.Equal(0, await stopping.Exited(TimeSpan.FromSeconds(30)));
        var hostBack = Rejoin(staying.Address, "host", room);
        var guestBack = isGuestOnIt ? Rejoin(staying.Address, "guest", room) : guest;

        Assert.Equal(1, hostBack.LocalPlayer.ActorNumber);
        Assert.True(hostBack.LocalPlayer.Get("ready", false));
        Until(() => guestBack.Room?.Others.SingleOrDefault() is { IsInactive: false }, ClusterPatience);
        Assert.Equal(2, guestBack.LocalPlayer.ActorNumber);
        guestBack.SetPlayerProperties(("after", true));
        Until(() => hostBack.Room!.Others.Single().Get("after", false), ClusterPatience);
        Assert.False(stopping.LoggedErrors, stopping.Output);

        Assert.Equal(1, await StoredRooms());
        foreach (var player in new[] { hostBack, guestBack })
            player.LeaveRoom(becomeInactive: false);
        Until(() => !hostBack.InRoom && !guestBack.InRoom, ClusterPatience);
        Assert.Equal(0, await StoredRooms());
        Assert.False(staying.LoggedErrors, staying.Output);
    }

    /// <summary>
    /// Both come back at once through the other server while the room still lives on the stopping one: a seating whose
    /// answer is lost as the room moves is asked for again on the same connection, which must not be dropped for it.
    /// </summary>
    [Fact]
    public async Task Both_players_of_a_stopping_server_take_their_seats_back_through_another_while_it_stops()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stopping = Started(settings);
        using var staying = Started(settings);
        var (host, guest) = Duel(stopping.Address, stopping.Address);
        string room = Ready(host, guest);
        var (hostBack, guestBack) = (Connect(staying.Address, "host"), Connect(staying.Address, "guest"));
        var refusals = new List<string>();
        foreach (var back in new[] { hostBack, guestBack })
            back.OnJoinFailed.Add((_, reason) => refusals.Add(reason));

        stopping.Terminate();
        Until(() => !host.IsConnected && !guest.IsConnected, ClusterPatience);
        bool Back(RoomClient back) => back.InRoom || !back.IsConnected || back.RejoinRoom(room) && false;
        Until(() => Back(hostBack) & Back(guestBack) || refusals.Contains("No such room."), ClusterPatience);

        string seen = $"Refused: {string.Join(" | ", refusals)}\n{stopping.Output}\n{staying.Output}";
        Assert.True(hostBack.InRoom && guestBack.InRoom, seen);
        Assert.True(hostBack.LocalPlayer.Get("ready", false));
        Until(() => guestBack.Room?.Others.SingleOrDefault() is { IsInactive: false }, ClusterPatience);
        Assert.Equal(0, await stopping.Exited(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// The room takes longer than a call's patience to store the guest's seat, and seats him after his server has told
    /// him that it could not be reached: his next request, on the same connection, gets him that seat.
    /// </summary>
    [Fact]
    public async Task A_player_whose_seating_was_answered_too_late_gets_the_seat_that_the_room_kept_for_him()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = Started(settings);
        using var second = Started(settings);
        var host = OpenRoom(first.Address);
        var guest = Connect(second.Address, "guest");
        var refusals = new List<string>();
        var toldUnreachable = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        guest.OnJoinRandomFailed.Add(
            (_, reason) =>
            {
                refusals.Add(reason);
                if (reason == "The room cannot be reached.")
                    toldUnreachable.TrySetResult();
            }
        );

        // The room's row is locked for twice a call's patience, as by a database under load, and until the guest has
        // been told, which a loaded machine may take longer over.
        var isLocked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var locked = HoldRooms(isLocked, toldUnreachable.Task);
        await isLocked.Task;
        SitDown(guest);
        await locked;

        Assert.Contains("The room cannot be reached.", refusals);
        Assert.Equal(2, guest.Room!.PlayerCount);
        host.SetPlayerProperties(("ready", true));
        Until(() => guest.Room!.Others.Single().Get("ready", false), ClusterPatience);
    }

    /// <summary>
    /// The host asks for his seat again and again while his room's server stands still, each time told that the room
    /// cannot be reached. Once it moves again, the requests that waited for it seat nobody, and his opponent sees him
    /// enter once, as his next request takes his seat back.
    /// </summary>
    [Fact]
    public async Task Seat_requests_that_waited_for_a_room_that_stood_still_seat_nobody_and_show_the_opponent_nothing()
    {
        if (await SharedHere() is not { } settings)
            return;
        // Slow to declare a silent server dead, so that the room stays where it is.
        string[] patient = ["--cluster:missedprobes", "30"];
        using var stalled = Started(settings, patient);
        using var other = Started(settings, patient);
        var (host, guest, room, refusals, entered) = HostBack(stalled.Address, other.Address);

        stalled.Pause();
        try
        {
            for (int tries = 1; tries <= 3; tries++)
            {
                Assert.True(host.RejoinRoom(room));
                Until(() => refusals.Count == tries, ClusterPatience);
            }
        }
        finally
        {
            stalled.Continue();
        }
        int answered = refusals.Count;
        Assert.True(host.RejoinRoom(room));
        Seated(host, guest, room, refusals, answered);

        Assert.All(refusals.Take(3), reason => Assert.Equal("The room cannot be reached.", reason));
        Assert.True(entered() == 1, $"Entered {entered()} times\n{stalled.Output}\n{other.Output}");
    }

    /// <summary>
    /// The room holds the host's seating up past a call's patience as it stores it, and gives him the seat after his
    /// server has told him that it could not be reached: the request that he makes then, on the same connection, takes
    /// that seat over, and his opponent sees him enter once, not enter, leave and enter again.
    /// </summary>
    [Fact]
    public async Task A_seat_given_too_late_is_taken_over_by_the_players_next_request_unseen_by_his_opponent()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = Started(settings);
        using var second = Started(settings);
        var (host, guest, room, refusals, entered) = HostBack(first.Address, second.Address);

        var isLocked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var askedAgain = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var locked = HoldRooms(isLocked, askedAgain.Task);
        await isLocked.Task;
        Assert.True(host.RejoinRoom(room));
        Until(() => refusals.Count == 1, ClusterPatience);
        Assert.True(host.RejoinRoom(room));
        askedAgain.SetResult();
        await locked;
        Seated(host, guest, room, refusals, answered: 1);

        Assert.Equal("The room cannot be reached.", refusals[0]);
        Assert.True(entered() == 1, $"Entered {entered()} times\n{first.Output}\n{second.Output}");
    }

    /// <summary>
    /// The host of a duel leaves his server, and is back on the other one with a connection that has yet to ask for
    /// his seat: his refusals, and how often his opponent has seen him enter since he left.
    /// </summary>
    (RoomClient Host, RoomClient Guest, string Room, List<string> Refusals, Func<int> Entered) HostBack(
        Uri hostServer,
        Uri backServer
    )
    {
        var (away, guest) = Duel(hostServer, backServer);
        string room = away.Room!.Name;
        away.Disconnect();
        Until(() => guest.Room!.Others.Single().IsInactive, ClusterPatience);
        int entered = 0;
        guest.OnPlayerEntered.Add(_ => entered++);
        var host = Connect(backServer, "host");
        var refusals = new List<string>();
        host.OnJoinFailed.Add((_, reason) => refusals.Add(reason));
        return (host, guest, room, refusals, () => entered);
    }

    /// <summary>
    /// The host, whose last request is under way, asks again each time one is refused, until he has his seat and his
    /// opponent sees him there. As the game does, he asks only once a try has been refused: each try of his that is
    /// under way may take his seat, and one taken twice would show the opponent a second entry of the test's own making.
    /// </summary>
    void Seated(RoomClient host, RoomClient guest, string room, List<string> refusals, int answered)
    {
        Until(
            () =>
            {
                if (refusals.Count > answered)
                    (answered, _) = (refusals.Count, host.RejoinRoom(room));
                return host.InRoom;
            },
            ClusterPatience
        );
        Until(() => guest.Room!.Others.Single() is { IsInactive: false }, ClusterPatience);
    }

    /// <summary>
    /// Both players' server stops, and the host's first try to take his seat back is answered as out of reach while the
    /// room, held up by its database as it stores it, seats him on that connection after all; his game goes on through
    /// a new one. The
    /// seat that his game never heard he had is not his leaving, and the room still waits for both.
    /// </summary>
    [Fact]
    public async Task A_seat_given_back_on_a_connection_that_went_unanswered_keeps_the_room_for_both()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stopping = Started(settings);
        using var staying = Started(settings);
        var (host, guest) = Duel(stopping.Address, stopping.Address);
        string room = Ready(host, guest);
        stopping.Terminate();
        Assert.Equal(0, await stopping.Exited(TimeSpan.FromSeconds(30)));

        // A third player finds the room full, which takes it up on the staying server with both seats kept.
        var third = Connect(staying.Address, "third");
        var refusals = new List<string>();
        third.OnJoinFailed.Add((_, reason) => refusals.Add(reason));
        Assert.True(third.JoinRoom(room));
        Until(() => refusals.Contains("The room is full."), ClusterPatience);
        refusals.Clear();

        var firstTry = Connect(staying.Address, "host");
        firstTry.OnJoinFailed.Add((_, reason) => refusals.Add(reason));
        var isLocked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var gone = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var locked = HoldRooms(isLocked, gone.Task);
        await isLocked.Task;
        Assert.True(firstTry.RejoinRoom(room));
        Until(() => refusals.Count > 0, ClusterPatience);
        firstTry.Disconnect();
        gone.SetResult();
        await locked;

        var (hostBack, guestBack) = (Connect(staying.Address, "host"), Connect(staying.Address, "guest"));
        foreach (var back in new[] { hostBack, guestBack })
            back.OnJoinFailed.Add((_, reason) => refusals.Add(reason));
        bool Back(RoomClient back) => back.InRoom || back.RejoinRoom(room) && false;
        Until(() => Back(guestBack) & Back(hostBack) || refusals.Contains("No such room."), ClusterPatience);

        Assert.True(hostBack.InRoom && guestBack.InRoom, $"Refused: {string.Join(" | ", refusals)}\n{staying.Output}");
        Assert.Equal("The room cannot be reached.", refusals[0]);
        Assert.True(hostBack.LocalPlayer.Get("ready", false));
        Until(() => guestBack.Room?.Others.SingleOrDefault() is { IsInactive: false }, ClusterPatience);
    }

    Task<long> StoredRooms() => Server.Host.Database.Run(db => db.First<long>("SELECT COUNT(*) FROM OrleansStorage"));

    [Fact]
    public async Task A_change_rewrites_only_its_own_part_of_the_room_and_every_part_moves_with_the_room()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = Started(settings);
        using var second = Started(settings);
        var (host, guest) = Duel(first.Address, second.Address);
        var created = new List<string>();
        foreach (var client in new[] { host, guest })
            client.RegisterTemplate("flag", () => new Flag(created));
        string course = new('c', 8000);
        host.SetRoomProperties(("course", course));
        for (int i = 0; i < 3; i++)
            host.Instantiate("flag");
        Until(() => created.Count == 6 && guest.Room!.Properties.ContainsKey("course"), ClusterPatience);
        var before = await StoredParts();

        host.SetPlayerProperties(("turn", 1));
        Until(() => guest.Room!.Others.Single().Get("turn", 0) == 1, ClusterPatience);
        var after = await StoredParts();
        Assert.Equal(before["properties"].Version, after["properties"].Version);
        Assert.Equal(before["objects"].Version, after["objects"].Version);
        Assert.True(after["room"].Version > before["room"].Version);
        // The room's own row holds neither the large property nor the objects.
        Assert.True(after["room"].Bytes < course.Length, $"{after["room"].Bytes} bytes");

        first.Kill();
        created.Clear();
        string room = host.Room!.Name;
        var back = Connect(second.Address, "host");
        back.RegisterTemplate("flag", () => new Flag(created));
        Until(() => back.InRoom || back.RejoinRoom(room) && false, ClusterPatience);
        Assert.Equal(course, back.Room!.Properties["course"]);
        Assert.Equal(1, back.LocalPlayer.Get("turn", 0));
        Until(() => created.Count == 3, ClusterPatience);
    }

    [Fact]
    public async Task A_room_that_nobody_comes_back_to_after_its_server_died_ends_when_its_seats_run_out()
    {
        if (await SharedHere() is not { } settings)
            return;
        string[] quick = ["--cluster:probeseconds", "1", "--cluster:missedprobes", "2", "--cluster:deathvotes", "1"];
        using var dying = Started(settings, quick);
        using var staying = Started(settings, [.. quick, "--cluster:unheldroomseconds", "2"]);
        // Both players are on the server that dies, and neither comes back.
        var (host, _) = Duel(dying.Address, dying.Address, playerTtl: 2_000);
        host.SetPlayerProperties(("ready", true));
        Assert.Equal(1, await StoredRooms());

        dying.Kill();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (await StoredRooms() > 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), staying.Output);
            await Task.Delay(200);
        }
        Assert.False(staying.LoggedErrors, staying.Output);
    }

    /// <summary>
    /// Locks the rooms' rows, as a database under load holds them up, for twice a call's patience and until the test
    /// has seen what it waits for meanwhile; the bound on that is only against a hang.
    /// </summary>
    Task<int> HoldRooms(TaskCompletionSource isLocked, Task seen) =>
        Server.Host.Database.Run(async db =>
        {
            await db.Execute("SELECT 1 FROM OrleansStorage WHERE GrainTypeString = 'room' FOR UPDATE");
            isLocked.SetResult();
            await Task.WhenAll(Task.Delay(TimeSpan.FromSeconds(6)), Task.WhenAny(seen, Task.Delay(RealPatience)));
            return 0;
        });

    async Task<Dictionary<string, (int Version, long Bytes)>> StoredParts() =>
        (
            await Server.Host.Database.Run(db =>
                db.Query<(string, int, long)>(
                    "SELECT GrainTypeString, Version, length(PayloadBinary)::bigint FROM OrleansStorage"
                )
            )
        ).ToDictionary(row => row.Item1, row => (row.Item2, row.Item3));

    sealed class Flag(List<string> created) : Veltrana.Services.INetworkObject
    {
        public void OnInstantiated(Veltrana.Services.NetworkView view) => created.Add("flag");

        public void OnCall(string name, object?[] arguments, Veltrana.Services.RoomPlayer sender) { }

        public void OnRemoved() { }
    }

    [Fact]
    public async Task A_server_declared_dead_after_a_pause_serves_on_and_its_players_take_their_seats_back()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var paused = Started(settings, QuickToDeclareDead);
        using var other = Started(settings, QuickToDeclareDead);
        var (host, guest) = Duel(paused.Address, other.Address);
        string room = host.Room!.Name;
        int restarts = EngineRestarts(paused);

        paused.Pause();
        await UntilDeclaredDead(other);
        paused.Continue();

        var waited = System.Diagnostics.Stopwatch.StartNew();

        while (EngineRestarts(paused) == restarts)
        {
            Assert.True(waited.Elapsed < RealPatience, paused.Output);
            await Task.Delay(100);
        }
        Assert.Null(await paused.Exited(TimeSpan.FromSeconds(5)));
        Assert.True((await paused.Http.GetAsync(ServerHealth.LivePath)).IsSuccessStatusCode);
        while (!(await paused.Http.GetAsync(ServerHealth.ReadyPath)).IsSuccessStatusCode)
        {
            Assert.True(waited.Elapsed < 2 * RealPatience, paused.Output);
            await Task.Delay(200);
        }
        var back = Rejoin(paused.Address, "host", room);
        Assert.Equal(1, back.LocalPlayer.ActorNumber);
        Until(() => guest.Room?.Others.SingleOrDefault() is { IsInactive: false }, ClusterPatience);
        Assert.DoesNotContain("Process terminated", paused.Output);
    }

    /// <summary>How often the server's room engine has started again since the server started.</summary>
    static int EngineRestarts(ServerProcess server) =>
        server.Output.Split('\n').Count(line => line.Contains("The room engine starts again"));

    /// <summary>
    /// Holds while a server stands still, until the cluster's own table counts it dead: only the others can vote
    /// meanwhile, and the one given shows what it saw if that never comes.
    /// </summary>
    async Task UntilDeclaredDead(ServerProcess voter)
    {
        var waited = Stopwatch.StartNew();
        while (
            await Server.Host.Database.Run(db =>
                db.First<int>(
                    "SELECT count(*)::int FROM OrleansMembershipTable WHERE Status = @dead",
                    new { dead = (int)Orleans.Runtime.SiloStatus.Dead }
                )
            ) == 0
        )
        {
            Assert.True(waited.Elapsed < RealPatience, voter.Output);
            await Task.Delay(200);
        }
    }

    /// <summary>
    /// Both players and their room on one server, which stands still for longer than a game waits for a word from it
    /// and then moves again: it hears at once that both connections went, and the room must not end as though both
    /// players had left it, for they are coming back through the other server.
    /// </summary>
    [Fact]
    public async Task Players_who_lost_their_rooms_own_server_to_a_pause_take_their_seats_back_through_another()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stalled = Started(settings);
        using var other = Started(settings);
        var (host, guest) = Duel(stalled.Address, stalled.Address);
        string room = Ready(host, guest);

        PauseUntilBothAreCut(stalled, host, guest);

        BothTakeTheirSeatsBack(other.Address, room);
    }

    /// <summary>
    /// The same with the room on a server that went on: it hears that both connections went only when the paused
    /// server moves again, and must not end as though both players had left it.
    /// </summary>
    [Fact]
    public async Task Players_whose_own_server_was_paused_take_their_seats_back_in_their_room_on_another()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var holding = Started(settings);
        using var stalled = Started(settings);
        var (away, guest) = Duel(holding.Address, stalled.Address);
        string room = away.Room!.Name;
        // The room stays where it was opened when its host comes over to his opponent's server.
        away.Disconnect();
        var host = Rejoin(stalled.Address, "host", room);
        Ready(host, guest);

        PauseUntilBothAreCut(stalled, host, guest);

        BothTakeTheirSeatsBack(holding.Address, room);
    }

    /// <summary>Pauses the server that holds both players' connections until the games have lost them.</summary>
    void PauseUntilBothAreCut(ServerProcess stalled, RoomClient host, RoomClient guest)
    {
        stalled.Pause();
        try
        {
            // At the pace of real time, so that the server stands still for as long as the games wait.
            RunFor(TimeSpan.FromSeconds(10));
            Assert.False(host.IsConnected || guest.IsConnected);
        }
        finally
        {
            stalled.Continue();
        }
        // The server moving again reads of both lost connections before either player is back.
        RunFor(TimeSpan.FromSeconds(3));
    }

    void BothTakeTheirSeatsBack(Uri address, string room)
    {
        var hostBack = Rejoin(address, "host", room);
        var guestBack = Rejoin(address, "guest", room);
        Until(() => hostBack.Room?.Others.SingleOrDefault() is { IsInactive: false }, ClusterPatience);
        Assert.True(guestBack.Room!.Others.Single().Get("ready", false));
    }

    [Fact]
    public async Task In_JSON_every_line_of_a_start_a_cluster_join_a_duel_and_a_stop_is_a_JSON_object()
    {
        Assert.SkipUnless(TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        if (await processes.RanElsewhere())
            return;
        var settings = Server.Settings with
        {
            Cluster = new() { Shared = true, Address = "localhost" },
        };
        // The room cluster's own lines too, which it writes at every step of joining and leaving.
        string[] json = ["--Logging:Console:FormatterName", "json", "--Logging:LogLevel:Orleans", "Information"];
        using var first = Started(settings, json);
        using var second = Started(settings, json);
        var (host, guest) = Duel(first.Address, second.Address);
        host.SetPlayerProperties(("ready", true));
        Until(() => guest.Room!.Others.Single().Get("ready", false), ClusterPatience);

        foreach (var server in new[] { second, first })
        {
            server.Terminate();
            Assert.Equal(0, await server.Exited(TimeSpan.FromSeconds(30)));
        }

        foreach (var server in new[] { first, second })
        {
            var lines = server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.All(lines, line =>
                Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(line).RootElement.ValueKind)
            );
            Assert.Contains(lines, line => line.Contains("\"Category\":\"Orleans.", StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task A_player_stays_connected_while_his_room_stalls_on_another_server()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stalled = Started(settings);
        // Its calls to the room wait longer than the game waits for a word from the server, so that what it answers to
        // them keeps nobody connected.
        using var healthy = Started(settings, "--cluster:callseconds", "8");
        // The room lives on the server of the player who opened it.
        var (_, guest) = Duel(stalled.Address, healthy.Address);
        var causes = new List<DisconnectCause>();
        guest.OnDisconnected.Add(causes.Add);

        stalled.Pause();
        try
        {
            // A game streams as it plays: each of these waits for the stalled room.
            for (int i = 0; i < 2; i++)
                guest.SetPlayerProperties(("turn", i));
            RunFor(TimeSpan.FromSeconds(12));
            Assert.Empty(causes);
            Assert.True(guest.IsConnected);
        }
        finally
        {
            stalled.Continue();
        }
    }

    /// <summary>
    /// The room's server stands still until it is taken for dead, and then comes back or is gone for good: what the
    /// player on the other server sent meanwhile was out of reach, and reaches his opponent all the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task What_a_player_sends_while_his_room_stalls_on_another_server_reaches_the_others_once_and_in_order(
        bool comesBack
    )
    {
        if (await SharedHere() is not { } settings)
            return;
        using var stalled = Started(settings, QuickToDeclareDead);
        using var healthy = Started(settings, QuickToDeclareDead);
        // The room stays where it was opened when its host comes back through the other server.
        var (host, guest) = Duel(stalled.Address, healthy.Address);
        string room = host.Room!.Name;
        host.Disconnect();
        var back = Rejoin(healthy.Address, "host", room);
        List<int> heard = [];
        back.OnEvent.Add((code, _, _) => heard.Add(code));

        stalled.Pause();
        // The frames wait for the room's answers meanwhile, as a driven clock does for all work in flight.
        var ended = Task.Run(async () =>
        {
            // The room moves to the other while its first server stands still.
            await UntilDeclaredDead(healthy);
            if (comesBack)
                stalled.Continue();
            else
                stalled.Kill();
        });
        // Each of these outlasts a room call's patience while the room stands still.
        for (byte shot = 1; shot <= 3; shot++)
            guest.RaiseEvent(shot, (int)shot);
        Until(() => heard.Count >= 3 && ended.IsCompleted, ClusterPatience);
        await ended;
        // What the first server held back when it stood still must not come twice once it moves again.
        RunFor(TimeSpan.FromSeconds(3));
        Assert.Equal([1, 2, 3], heard);
        Assert.True(guest.IsConnected && back.IsConnected);
    }

    /// <summary>
    /// The client counts its silence by frames, so they go at the pace of real time, whatever waits for a room that
    /// stands still meanwhile.
    /// </summary>
    void RunFor(TimeSpan span)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var last = TimeSpan.Zero; waited.Elapsed < span; )
        {
            Thread.Sleep(20);
            var now = waited.Elapsed;
            Server.Clock.Advance(now - last);
            FrameLoop.Step((now - last).TotalSeconds);
            last = now;
        }
    }

    [Fact]
    public async Task A_player_who_moves_to_his_opponents_server_streams_to_him_even_while_the_rooms_own_server_is_paused()
    {
        if (await SharedHere() is not { } settings)
            return;
        // Nobody declares the paused server dead, which would bring the room to the other.
        string[] patient = ["--cluster:probeseconds", "60"];
        using var roomServer = Started(settings, patient);
        using var other = Started(settings, patient);
        var (host, guest) = Duel(roomServer.Address, other.Address);
        var heard = new List<int>();
        guest.RegisterTemplate(Ball.Template, () => new Ball(heard));
        host.RegisterTemplate(Ball.Template, () => new Ball([]));
        host.Instantiate(Ball.Template);
        // Across servers, through the room.
        Until(() => heard.Count > 0, ClusterPatience);
        string room = host.Room!.Name;

        host.Dispose();
        var back = Connect(other.Address, "host");
        back.RegisterTemplate(Ball.Template, () => new Ball([]));
        Until(() => back.InRoom || back.RejoinRoom(room) && false, ClusterPatience);
        int first = heard.Count;
        Until(() => heard.Count > first + 10, ClusterPatience);

        roomServer.Pause();
        try
        {
            int paused = heard.Count;
            Until(() => heard.Count > paused + 30, ClusterPatience);
            // Each view is the next of the ball's count: none was lost or came twice.
            Assert.Equal(Enumerable.Range(heard[paused], heard.Count - paused), heard[paused..]);
        }
        finally
        {
            roomServer.Continue();
        }
    }

    [Fact]
    public async Task Players_on_two_servers_stream_to_each_other_while_their_rooms_own_third_server_is_paused()
    {
        if (await SharedHere() is not { } settings)
            return;
        string[] patient = ["--cluster:probeseconds", "60"];
        using var roomServer = Started(settings, patient);
        using var hostServer = Started(settings, patient);
        using var guestServer = Started(settings, patient);
        var (host, guest) = Duel(roomServer.Address, guestServer.Address);
        string room = host.Room!.Name;
        host.Dispose();
        var back = Rejoin(hostServer.Address, "host", room);
        var heard = new List<int>();
        guest.RegisterTemplate(Ball.Template, () => new Ball(heard));
        back.RegisterTemplate(Ball.Template, () => new Ball([]));
        back.Instantiate(Ball.Template);
        Until(() => heard.Count > 10, ClusterPatience);

        roomServer.Pause();
        try
        {
            int paused = heard.Count;
            Until(() => heard.Count > paused + 30, ClusterPatience);
            Assert.Equal(Enumerable.Range(heard[paused], heard.Count - paused), heard[paused..]);
        }
        finally
        {
            roomServer.Continue();
        }
    }

    [Fact]
    public async Task The_views_of_several_objects_sent_together_across_servers_reach_the_other_player_whole_and_in_order()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = Started(settings);
        using var second = Started(settings);
        var (host, guest) = Duel(first.Address, second.Address);
        List<List<int>> heard = [];
        guest.RegisterTemplate(Ball.Template, () =>
        {
            lock (heard)
                heard.Add([]);
            return new Ball(heard[^1]);
        });
        host.RegisterTemplate(Ball.Template, () => new Ball([]));
        const int Balls = 3;
        for (int ball = 0; ball < Balls; ball++)
            host.Instantiate(Ball.Template);

        Until(() => heard.Count == Balls && heard.TrueForAll(ball => ball.Count > 45), ClusterPatience);
        foreach (var ball in heard)
        {
            lock (ball)
                Assert.Equal(Enumerable.Range(ball[0], ball.Count), ball);
        }
    }

    /// <summary>An object that streams a count.</summary>
    sealed class Ball(List<int> heard) : INetworkObject
    {
        public const string Template = "ball";

        int written;

        public void OnInstantiated(NetworkView view) { }

        public void OnCall(string call, object?[] arguments, RoomPlayer sender) { }

        public void WriteView(ViewStream stream) => stream.Write(written++);

        public void ReadView(ViewStream stream, RoomPlayer sender)
        {
            lock (heard)
                heard.Add(stream.Read<int>());
        }

        public void OnRemoved() { }
    }

    (RoomClient Host, RoomClient Guest) Duel(Uri hostServer, Uri guestServer, int playerTtl = 25_000)
    {
        var host = OpenRoom(hostServer, playerTtl);
        var guest = Connect(guestServer, "guest");
        SitDown(guest);
        return (host, guest);
    }

    /// <summary>The host's duel room, open on his server.</summary>
    RoomClient OpenRoom(Uri server, int playerTtl = 25_000)
    {
        var host = Connect(server, "host");
        host.CreateRoom(
            new()
            {
                Lobby = LobbyName,
                MaxPlayers = 2,
                PlayerTtl = playerTtl,
                LobbyValues = { ["C0"] = 1 },
            }
        );
        Until(() => host.InRoom, ClusterPatience);
        return host;
    }

    /// <summary>The guest searches until he is seated: a client asks again whenever its last request was turned down.</summary>
    void SitDown(RoomClient guest) =>
        Until(() => guest.InRoom || guest.JoinRandom(LobbyName, "C0 = 1") && false, ClusterPatience);

    /// <summary>The host says he is ready, and the guest hears it: the room's name.</summary>
    string Ready(RoomClient host, RoomClient guest)
    {
        host.SetPlayerProperties(("ready", true));
        Until(() => guest.Room!.Others.Single().Get("ready", false), ClusterPatience);
        return host.Room!.Name;
    }

    RoomClient Rejoin(Uri server, string name, string room)
    {
        var back = Connect(server, name);
        Until(() => back.InRoom || back.RejoinRoom(room) && false, ClusterPatience);
        return back;
    }

    [Fact]
    public async Task Servers_that_started_apart_give_their_players_one_clock()
    {
        if (await SharedHere() is not { } settings)
            return;
        using var first = new ServerProcess(settings);
        // Far enough apart that a clock of each server's own would show it.
        await Task.Delay(TimeSpan.FromSeconds(3));
        using var second = new ServerProcess(settings);

        var (atFirst, atSecond) = (await ClockOf(first.Address), await ClockOf(second.Address));
        // Each server read its clock between the hello and its answer here: with one clock for both, what each read
        // less the time here falls in one span for both, however long the answers took.
        double low = Math.Max(atFirst.Time - atFirst.ReadAt, atSecond.Time - atSecond.ReadAt);
        double high = Math.Min(atFirst.Time - atFirst.SentAt, atSecond.Time - atSecond.SentAt);
        Assert.True(low - high < 0.5, $"Apart by {low - high:F2} s");
    }

    /// <summary>
    /// The shared clock as one server tells it to a player who says hello, with when the hello went and the answer came
    /// here: the quickest answer, which must be quick enough to tell clocks three seconds apart. A loaded machine may
    /// answer late many times over, so it is asked again until one comes within a second, or the wait can only be a
    /// hang.
    /// </summary>
    async Task<(double Time, double SentAt, double ReadAt)> ClockOf(Uri server)
    {
        var waited = Stopwatch.StartNew();
        var quickest = await HelloTo(server);
        while (quickest.ReadAt - quickest.SentAt > 1 && waited.Elapsed < RealPatience)
            if (
                await HelloTo(server) is var reading
                && reading.ReadAt - reading.SentAt < quickest.ReadAt - quickest.SentAt
            )
                quickest = reading;
        Assert.True(quickest.ReadAt - quickest.SentAt < 2.5, $"No answer came within 2.5 s of its hello");
        return quickest;
    }

    async Task<(double Time, double SentAt, double ReadAt)> HelloTo(Uri server)
    {
        var backend = new BackendClient(Online.Web);
        SignIn(backend, "device-" + server.Port);
        string token = Ask<string>(backend.GetRoomToken);
        var welcome = new TaskCompletionSource<(double, double)>(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var socket = RoomSocket.Build(server);
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            if (batch.FirstOrDefault(message => message.Kind == RoomMessageKind.Welcome) is { } hello)
                welcome.TrySetResult((hello.Details!.Time, Now()));
        });
        await socket.StartAsync();
        double sentAt = Now();
        await socket.InvokeAsync(RoomMessage.ToServer, new RoomMessage { Kind = RoomMessageKind.Hello, Text = token });
        var (time, readAt) = await welcome.Task.WaitAsync(TimeSpan.FromSeconds(60));
        return (time, sentAt, readAt);

        static double Now() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }

    RoomClient Connect(Uri server, string name)
    {
        var backend = new BackendClient(Online.Web);
        SignIn(backend, "device-" + name);
        var client = new RoomClient(server, backend) { GameVersion = "1", Token = Ask<string>(backend.GetRoomToken) };
        clients.Add(client);
        client.Connect();
        Until(() => client.IsConnected, ClusterPatience);
        return client;
    }
}

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Configuration;
using Veltrana.Contracts;
using Veltrana.Server;
using Veltrana.Server.Accounts;
using Veltrana.Server.Operations;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>
/// Three servers on one PostgreSQL database behind two front doors, with simulated players who reach them as the game
/// does, through the doors' addresses tried in turn: they search, meet, stream their views through the room service's
/// own socket, report their results, and take their seats back through a door when their server or their door goes. A
/// quarter in, one server is killed and started again; then one door is; halfway, all three servers are restarted one
/// after the other, as an upgrade does.
/// </summary>
static partial class ClusterBenchmark
{
    const int Servers = 3;
    const int Doors = 2;
    const int ViewsPerSecond = 15;
    const int ScriptCallers = 16;

    /// <summary>How many small changes are timed in a room that keeps large objects, before the players come.</summary>
    const int FullRoomChanges = 50;

    /// <summary>As long as a player waits for an opponent before he takes a recording.</summary>
    static readonly TimeSpan OpponentWait = TimeSpan.FromSeconds(3);
    static readonly TimeSpan MatchLength = TimeSpan.FromSeconds(6);

    /// <summary>As long as the game tries to take a player's seat back.</summary>
    static readonly TimeSpan RecoveryPatience = TimeSpan.FromSeconds(35);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan ReadyPatience = TimeSpan.FromMinutes(1);

    /// <summary>As long as a killed server stays down before it is started again.</summary>
    static readonly TimeSpan DownTime = TimeSpan.FromSeconds(5);

    /// <summary>As long as a killed door stays down, as a service manager that starts it again takes.</summary>
    static readonly TimeSpan DoorDownTime = TimeSpan.FromSeconds(1);

    /// <summary>How often a call that met a server as it went is made again.</summary>
    const int CallTries = 40;

    /// <summary>
    /// A player whose searches fail for this long is stranded. Every search fails while the lobby's server is dead
    /// and the cluster does not yet know it, which its membership takes up to three missed probes of five seconds, and
    /// a vote, to learn: a player waits that out, as he waits for his seat.
    /// </summary>
    static readonly TimeSpan SearchPatience = RecoveryPatience;

    /// <summary>Where each player's report puts him: the first in the room wins, unless he finds himself alone.</summary>
    static readonly string Won = Report(won: true),
        Lost = Report(won: false),
        WonByAbsence = Report(won: true, opponentGone: true);

    [Command(
        "bench cluster",
        "Matchmaking, relay, results and recovery of three servers on one PostgreSQL behind two front doors, a server and a door killed and all servers restarted in turn",
        Options = [
            "--postgres CONN: a database that it may fill (VELTRANA_TEST_POSTGRES by default)",
            "--players N: the simulated players (1000)",
            "--seconds N: how long players keep arriving (120)",
            "--logs DIR: keeps the servers' logs there",
        ]
    )]
    static async Task<int> Run(Arguments arguments)
    {
        var postgres = arguments.Text("postgres") ?? Environment.GetEnvironmentVariable("VELTRANA_TEST_POSTGRES");
        if (string.IsNullOrEmpty(postgres))
        {
            Console.Error.WriteLine("bench cluster needs --postgres, a connection string of a database it may fill");
            return 1;
        }
        var run = new ClusterRun(
            postgres,
            arguments.Number("players", 1000),
            TimeSpan.FromSeconds(arguments.Number("seconds", 120)),
            arguments.Text("logs")
        );
        try
        {
            await run.Measure();
            return 0;
        }
        finally
        {
            run.Dispose();
        }
    }

    [Command("serve-cluster", "A server that \"bench cluster\" starts; it ends with its input, or stops at SIGTERM")]
    static async Task Serve(Arguments arguments)
    {
        using var host = ServerHost.Start(
            new ServerSettings
            {
                Data = arguments.Text("data")!,
                Urls = arguments.Text("urls") ?? "http://127.0.0.1:0",
                Postgres = arguments.Text("postgres"),
                // Its servers all run on this machine, and meet on loopback.
                Cluster = new() { Shared = true, Address = "127.0.0.1" },
                // It measures what the servers can do, not what their limits let one address do.
                Limits = RateLimits.Generous,
            },
            TimeProvider.System,
            // Its log is kept with "--logs", at the levels and in the format that the environment may set, as for
            // any server.
            configuration: new ConfigurationBuilder()
                .AddInMemoryCollection(ServerLogging.Defaults)
                .AddEnvironmentVariables("VELTRANA_")
                .Build()
        );
        host.Backend.Scripts.Add(typeof(ServerBenchmark));
        Console.WriteLine(host.Address);
        await Task.WhenAny(host.WaitForShutdown(), Task.Run(() => Console.In.ReadToEnd()));
    }

    static string Report(bool won, bool opponentGone = false) =>
        Json.Write(
            new GameResultClient
            {
                player1 = new()
                {
                    shots = 3,
                    holed = won ? 1 : 0,
                    longestShot = 200,
                },
                player2 = new()
                {
                    shots = 3,
                    holed = won ? 0 : 1,
                    longestShot = 200,
                    disconnect = opponentGone,
                },
                winner = won ? PlayerNum.FIRST : PlayerNum.SECOND,
            }
        );

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Signal(int processId, int signal);

    const int SIGTERM = 15;

    sealed class ClusterRun(string postgres, int players, TimeSpan duration, string? logs) : IDisposable
    {
        readonly StreamWriter? trail = logs == null ? null : Trail(logs);
        readonly Process?[] servers = new Process?[Servers];
        readonly List<Uri> addresses = [];
        readonly DirectoryInfo data = Directory.CreateTempSubdirectory("veltrana-cluster-");
        readonly HttpClient direct = new(new SocketsHttpHandler { UseProxy = false });
        readonly ConcurrentQueue<(long SentAt, double Milliseconds)> delays = new();
        readonly ConcurrentDictionary<long, int> aloneBySecond = new();
        readonly ConcurrentBag<double> recoveries = [];
        readonly ConcurrentDictionary<string, ConcurrentBag<string>> ticketsByRoom = new();

        /// <summary>The rooms that a player has left at the end of his match, which ends them for his opponent.</summary>
        readonly ConcurrentDictionary<string, bool> leftRooms = new();
        readonly Process?[] doors = new Process?[Doors];
        readonly List<Uri> doorAddresses = [];
        HttpClient http = null!;
        long started,
            killedAt,
            doorKilledAt,
            rollingFrom;

        /// <summary>From the kill until the killed server is ready again, and through the rolling restart.</summary>
        readonly List<(long From, long To)> faultSpans = [];
        int matched,
            stranded,
            lostChanges,
            rollingLost,
            doorLost,
            scripts;
        volatile bool isRolling,
            isDoorDown;

        public async Task Measure()
        {
            for (int server = 0; server < Servers; server++)
            {
                addresses.Add(new Uri($"http://127.0.0.1:{FreePort()}"));
                servers[server] = Launch(server);
            }
            await Task.WhenAll(addresses.Select(server => Ready(server)));
            for (int door = 0; door < Doors; door++)
            {
                doorAddresses.Add(new Uri($"http://127.0.0.1:{FreePort()}"));
                doors[door] = OpenDoor(door);
            }
            // The benchmark's own calls go through the doors as a game's do.
            http = new HttpClient(
                new ToAnsweringAddress(doorAddresses[0], new ServiceAddresses(doorAddresses))
                {
                    InnerHandler = new SocketsHttpHandler { UseProxy = false },
                }
            )
            {
                BaseAddress = doorAddresses[0],
            };
            await Task.WhenAll(doorAddresses.Select(door => Ready(door, ServerPaths.Health)));
            double fullRoomChange = await ChangeInFullRoom();
            var clock = Stopwatch.StartNew();
            started = Stopwatch.GetTimestamp();
            var scriptCalls = CallScripts(clock, duration);
            var searches = Enumerable
                .Range(0, players / 2)
                .Select(pair =>
                    (Pair: pair, At: TimeSpan.FromSeconds(Random.Shared.NextDouble() * duration.TotalSeconds * 0.9))
                )
                .SelectMany(pair =>
                    new[] { pair, pair with { At = pair.At + TimeSpan.FromMilliseconds(Random.Shared.Next(0, 900)) } }
                )
                .Select(search => Play(search.Pair, search.At))
                .ToList();
            var faults = Faults();
            await Task.WhenAll(searches);
            await faults;
            await scriptCalls;
            double seconds = clock.Elapsed.TotalSeconds;
            var doubles = await DoubleResults();
            Figure.Print("players_matched_per_s", matched / seconds);
            Figure.Print("unmatched_pairs", aloneBySecond.Values.Sum(alone => alone / 2));
            Figure.Print("relay_p99_ms", Percentile(delays.Select(view => view.Milliseconds), 0.99));
            // Every view counts in the figure above; these say whether its tail comes from the faults.
            var inFaults = delays.ToLookup(
                view => faultSpans.Any(span => view.SentAt >= span.From && view.SentAt < span.To),
                view => view.Milliseconds
            );
            Figure.Print("relay_p99_ms_between_faults", Percentile(inFaults[false], 0.99));
            Figure.Print("relay_p99_ms_in_faults", Percentile(inFaults[true], 0.99));
            Figure.Print("scripts_per_s", scripts / seconds);
            Figure.Print("lost_changes", lostChanges);
            Figure.Print("stranded_players", stranded);
            Figure.Print("double_results", doubles);
            Figure.Print("rolling_restart_lost", rollingLost);
            Figure.Print("door_restart_lost", doorLost);
            Figure.Print("recovery_s", recoveries.IsEmpty ? 0 : recoveries.Max());
            Figure.Print("full_room_change_ms", fullRoomChange);
        }

        /// <summary>The median time of a small change of a player's own in a room that keeps large objects and properties.</summary>
        async Task<double> ChangeInFullRoom()
        {
            for (int attempt = 1; ; attempt++)
            {
                var (player, _, _) = await Arrive();
                await using var _ = player;
                if (await player.OpenFullRoom())
                    return await ChangesIn(player);
                // The servers have just started, and on a loaded machine the first room may take longer than a call's
                // patience to open: the game would ask again.
                if (attempt == CallTries)
                    throw new InvalidOperationException("The room did not keep its objects.");
                await Task.Delay(RetryPause);
            }
        }

        async Task<double> ChangesIn(SimulatedPlayer player)
        {
            var times = new List<double>();
            for (int change = 1; change <= FullRoomChanges; change++)
            {
                long start = Stopwatch.GetTimestamp();
                if (!await player.Change(change))
                    throw new InvalidOperationException("The room did not take a change.");
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            await player.Leave();
            return Percentile(times, 0.5);
        }

        /// <summary>A process's log, kept with <c>--logs</c>: each start of a server adds to its file.</summary>
        Stream LogOf(string name) =>
            logs == null
                ? Stream.Null
                : new FileStream(
                    Path.Combine(logs, name + ".log"),
                    FileMode.Append,
                    FileAccess.Write,
                    FileShare.ReadWrite
                );

        static StreamWriter Trail(string folder)
        {
            Directory.CreateDirectory(folder);
            return new StreamWriter(Path.Combine(folder, "players.log"), append: false) { AutoFlush = true };
        }

        /// <summary>What a player met that a fault may explain, with the second of the run, when logs are kept.</summary>
        void Note(SimulatedPlayer player, string what) =>
            Note(
                $"{player.UserId} {what} room={player.Room} actor={player.Actor} refusal={player.LastRefusal} connected={player.IsConnected}"
            );

        void Note(string what)
        {
            if (trail == null)
                return;
            var line = $"{Stopwatch.GetElapsedTime(started).TotalSeconds:F3} {DateTime.UtcNow:HH:mm:ss.fff} {what}";
            lock (trail)
                trail.WriteLine(line);
        }

        public void Dispose()
        {
            trail?.Dispose();
            for (int server = 0; server < Servers; server++)
                Stop(server);
            foreach (var door in doors)
            {
                if (door is { HasExited: false })
                    door.Kill();
                door?.Dispose();
            }
            http?.Dispose();
            direct.Dispose();
            data.Delete(recursive: true);
        }

        /// <summary>A quarter in, one server dies and comes back; halfway, each is stopped and started in turn.</summary>
        async Task Faults()
        {
            await Task.Delay(duration / 4);
            killedAt = Stopwatch.GetTimestamp();
            Note("server0 killed");
            servers[0]!.Kill();
            await servers[0]!.WaitForExitAsync();
            await Task.Delay(DownTime);
            servers[0] = Launch(0);
            Note("server0 started");
            await Ready(addresses[0]);
            Note("server0 ready");
            faultSpans.Add((killedAt, Stopwatch.GetTimestamp()));
            await RestartADoor();
            var half = duration / 2 - Stopwatch.GetElapsedTime(started);
            if (half > TimeSpan.Zero)
                await Task.Delay(half);
            (rollingFrom, isRolling) = (Stopwatch.GetTimestamp(), true);
            for (int server = 0; server < Servers; server++)
            {
                var process = servers[server]!;
                Note($"server{server} stopped");
                Signal(process.Id, SIGTERM);
                if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                    process.Kill();
                await process.WaitForExitAsync();
                servers[server] = Launch(server);
                await Ready(addresses[server]);
                Note($"server{server} ready");
            }
            isRolling = false;
            faultSpans.Add((rollingFrom, Stopwatch.GetTimestamp()));
        }

        /// <summary>
        /// Three eighths in, or once the killed server is back, the first door dies and is started again on its address,
        /// which every player's list still names.
        /// </summary>
        async Task RestartADoor()
        {
            var due = duration * 3 / 8 - Stopwatch.GetElapsedTime(started);
            if (due > TimeSpan.Zero)
                await Task.Delay(due);
            (doorKilledAt, isDoorDown) = (Stopwatch.GetTimestamp(), true);
            Note("door0 killed");
            doors[0]!.Kill();
            await doors[0]!.WaitForExitAsync();
            doors[0]!.Dispose();
            await Task.Delay(DoorDownTime);
            doors[0] = OpenDoor(0);
            await Ready(doorAddresses[0], ServerPaths.Health);
            Note("door0 ready");
            isDoorDown = false;
            faultSpans.Add((doorKilledAt, Stopwatch.GetTimestamp()));
        }

        Process Launch(int server)
        {
            var folder = data.CreateSubdirectory($"server{server}").FullName;
            var process = ServerBenchmark.StartServer([
                "serve-cluster",
                "--data",
                folder,
                "--urls",
                addresses[server].ToString(),
                "--postgres",
                postgres,
            ]);
            process.StandardOutput.ReadLine();
            // A server whose log is not read would stop at its first full pipe.
            _ = process.StandardOutput.BaseStream.CopyToAsync(LogOf($"server{server}"));
            return process;
        }

        void Stop(int server)
        {
            if (servers[server] is not { } process)
                return;
            if (!process.HasExited)
            {
                process.StandardInput.Close();
                if (!process.WaitForExit(TimeSpan.FromSeconds(15)))
                    process.Kill();
            }
            process.Dispose();
            servers[server] = null;
        }

        Process OpenDoor(int door)
        {
            var process = Termination.Own(
                Process.Start(
                    new ProcessStartInfo(
                        "dotnet",
                        [
                            Path.Combine(AppContext.BaseDirectory, "Veltrana.Door.dll"),
                            "--urls",
                            doorAddresses[door].ToString(),
                            "--servers",
                            string.Join(',', addresses),
                        ]
                    )
                    {
                        WorkingDirectory = data.FullName,
                        RedirectStandardOutput = true,
                    }
                )!
            );
            const string Listening = "Veltrana door listening on ";
            // Its first health checks may be logged before.
            var line = "";
            for (int read = 0; read < 100 && !line.StartsWith(Listening); read++)
                line = process.StandardOutput.ReadLine() ?? "";
            _ = process.StandardOutput.BaseStream.CopyToAsync(LogOf($"door{door}"));
            return line.StartsWith(Listening)
                ? process
                : throw new InvalidOperationException($"The door did not open: {line}");
        }

        /// <summary>As the door does, players come only once every server says that it is ready for them.</summary>
        /// <param name="path">Through a door, a path of the game's that a server answers.</param>
        async Task Ready(Uri server, string path = ServerHealth.ReadyPath)
        {
            for (var patience = Stopwatch.StartNew(); ; await Task.Delay(RetryPause))
            {
                try
                {
                    using var answer = await direct.GetAsync(new Uri(server, path));
                    if (answer.IsSuccessStatusCode)
                        return;
                }
                catch (HttpRequestException) when (patience.Elapsed < ReadyPatience) { }
                if (patience.Elapsed > ReadyPatience)
                    throw new InvalidOperationException($"{server} is not ready.");
            }
        }

        async Task CallScripts(Stopwatch clock, TimeSpan until)
        {
            var callers = await Task.WhenAll(
                Enumerable.Range(0, ScriptCallers).Select(_ => Retried(() => ServerBenchmark.NewAccount(http)))
            );
            await Task.WhenAll(
                callers.Select(async caller =>
                {
                    while (clock.Elapsed < until)
                    {
                        try
                        {
                            await ServerBenchmark.Call(
                                http,
                                BackendApi.RunScript,
                                new(ServerBenchmark.ScriptName, """{"coins":1}"""),
                                caller.SessionTicket
                            );
                            Interlocked.Increment(ref scripts);
                        }
                        catch (Exception failure) when (IsLostServer(failure))
                        {
                            // A call that was on a server as it went; the game would try again.
                            await Task.Delay(RetryPause);
                        }
                    }
                })
            );
        }

        async Task Play(int pair, TimeSpan at)
        {
            await Task.Delay(at);
            var (player, ticket, doors) = await Arrive();
            await using var _ = player;
            long searching = Stopwatch.GetTimestamp();
            for (int search = 1; ; search++)
            {
                long second = (long)Stopwatch.GetElapsedTime(started).TotalSeconds;
                var outcome = await player.Search(OpponentWait);
                Note(player, $"pair={pair} search {search} {outcome}");
                if (outcome == SearchOutcome.Met)
                    break;
                if (outcome == SearchOutcome.Alone)
                {
                    aloneBySecond.AddOrUpdate(second, 1, (_, alone) => alone + 1);
                    await player.Leave();
                    return;
                }
                // The search failed and the player was told, as the game tells him, and he searches again, through
                // the door, which sends him to a live server.
                if (Stopwatch.GetElapsedTime(searching) > SearchPatience)
                {
                    Interlocked.Increment(ref stranded);
                    return;
                }
                await Task.Delay(RetryPause);
                if (!player.IsConnected)
                    await Retried(() => Through(doors, player.Connect));
            }
            Interlocked.Increment(ref matched);
            ticketsByRoom.GetOrAdd(player.Room, _ => []).Add(ticket);
            // Both games name the match alike, as the room gives them its id.
            var match = new Guid(MD5.HashData(Encoding.UTF8.GetBytes(player.Room))).ToString();
            await Retried(() =>
                Script(
                    ScriptNames.StartGame,
                    Json.Write(new GameStateServer { levelID = Level, matchId = match }),
                    ticket
                )
            );
            var end = Stopwatch.GetTimestamp() + (long)(MatchLength.TotalSeconds * Stopwatch.Frequency);
            int changes = 0;
            var isAlone = false;
            while (Stopwatch.GetTimestamp() < end)
            {
                if (!player.IsConnected)
                {
                    var (lostAt, wasRolling, wasDoorDown) = (Stopwatch.GetTimestamp(), isRolling, isDoorDown);
                    var outcome = await Recover(player, doors);
                    Note(player, $"pair={pair} recovered {outcome?.ToString() ?? "room ended"}");
                    if (outcome == false)
                    {
                        Interlocked.Increment(ref stranded);
                        if (wasRolling || isRolling)
                            Interlocked.Increment(ref rollingLost);
                        if (wasDoorDown || isDoorDown)
                            Interlocked.Increment(ref doorLost);
                        return;
                    }
                    recoveries.Add(
                        Stopwatch
                            .GetElapsedTime(Math.Max(lostAt, Math.Max(Math.Max(killedAt, doorKilledAt), rollingFrom)))
                            .TotalSeconds
                    );
                    // A change that the room kept though its acknowledgement was lost with the socket is not lost.
                    var lost = outcome == null ? 0 : Math.Max(0, changes - player.KeptChanges);
                    Interlocked.Add(ref lostChanges, lost);
                    // The room ended while he was away: he is told, and the game counts the match his. That is its
                    // due end when his opponent finished his match and left meanwhile; otherwise the room was lost.
                    var isLostRoom = outcome == null && !leftRooms.ContainsKey(player.Room);
                    if ((isLostRoom || lost > 0) && (wasRolling || isRolling))
                        Interlocked.Increment(ref rollingLost);
                    if ((isLostRoom || lost > 0) && (wasDoorDown || isDoorDown))
                        Interlocked.Increment(ref doorLost);
                    if (outcome == null)
                    {
                        isAlone = true;
                        break;
                    }
                }
                if (await player.Change(changes + 1))
                    changes++;
                await player.Stream(TimeSpan.FromSeconds(1), ViewsPerSecond);
            }
            // Each reports the result as his game saw it: the first in the room won, unless the room was lost.
            await Retried(() =>
                Script(
                    ScriptNames.GetGameResult,
                    isAlone ? WonByAbsence
                        : player.Actor == 1 ? Won
                        : Lost,
                    ticket
                )
            );
            leftRooms[player.Room] = true;
            await player.Leave();
        }

        Task Script(string name, string parameter, string ticket) =>
            ServerBenchmark.Call(http, BackendApi.RunScript, new(name, parameter), ticket);

        /// <summary>
        /// A new player signs in and connects through a door, again when the server it chose went meanwhile. Each game
        /// keeps its own place in the list of doors.
        /// </summary>
        async Task<(SimulatedPlayer, string, ServiceAddresses)> Arrive()
        {
            var doors = new ServiceAddresses(doorAddresses);
            var login = await Retried(() => ServerBenchmark.NewAccount(http));
            var token = await Retried(() =>
                ServerBenchmark.Call(http, BackendApi.GetRoomToken, default, login.SessionTicket)
            );
            var player = new SimulatedPlayer(token, delays);
            await Retried(() => Through(doors, player.Connect));
            return (player, login.SessionTicket, doors);
        }

        /// <summary>As the game goes: through the door that answered last, and on to the next when it fails.</summary>
        static async Task<T> Through<T>(ServiceAddresses doors, Func<Uri, Task<T>> call)
        {
            var door = doors.Current;
            try
            {
                return await call(door);
            }
            catch (Exception failure) when (IsLostServer(failure))
            {
                doors.Unreachable(door);
                throw;
            }
        }

        static Task Through(ServiceAddresses doors, Func<Uri, Task> call) => Through(doors, async door =>
            {
                await call(door);
                return true;
            });

        static async Task<T> Retried<T>(Func<Task<T>> call)
        {
            for (int attempt = 0; ; attempt++)
            {
                try
                {
                    return await call();
                }
                catch (Exception failure) when (IsLostServer(failure) && attempt < CallTries)
                {
                    await Task.Delay(RetryPause);
                }
            }
        }

        static Task Retried(Func<Task> call) =>
            Retried(async () =>
            {
                await call();
                return true;
            });

        /// <summary>What a client sees of a server that went: the socket's handshake refused included.</summary>
        static bool IsLostServer(Exception failure) =>
            failure
                is HttpRequestException
                    or InvalidOperationException
                    or IOException
                    or TimeoutException
                    or OperationCanceledException
                    or System.Net.WebSockets.WebSocketException;

        /// <summary>A player whose socket went connects through the door again and takes his seat back, or hears that it is gone.</summary>
        async Task<bool?> Recover(SimulatedPlayer player, ServiceAddresses doors)
        {
            var giveUp = Stopwatch.GetTimestamp() + (long)(RecoveryPatience.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < giveUp)
            {
                try
                {
                    if (await Through(doors, player.Rejoin) is not false and var outcome)
                        return outcome;
                }
                catch (Exception failure) when (IsLostServer(failure))
                {
                    // The door had not yet learnt that the server went.
                }
                await Task.Delay(RetryPause);
            }
            return false;
        }

        /// <summary>Duels that were paid to both players as wins, or paid twice.</summary>
        async Task<int> DoubleResults()
        {
            var wins = GameGlobals.GetStatisticName(GameGlobals.Statistic.GamesWon);
            int doubles = 0;
            foreach (var tickets in ticketsByRoom.Values)
            {
                int paid = 0;
                foreach (var ticket in tickets)
                {
                    var statistics = await Retried(() =>
                        ServerBenchmark.Call(http, BackendApi.GetStatistics, default, ticket)
                    );
                    paid += statistics.FirstOrDefault(statistic => statistic.StatisticName == wins)?.Value ?? 0;
                }
                if (paid > 1)
                    doubles++;
            }
            return doubles;
        }

        static double Percentile(IEnumerable<double> values, double share)
        {
            var sorted = values.Order().ToList();
            return sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * share)];
        }

        static int FreePort()
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            return ((IPEndPoint)listener.LocalEndpoint).Port;
        }
    }

    /// <summary>Course 1 from the first tee, which matchmaking gives the players of the first tours.</summary>
    const int Level = 10100;
}

using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Contracts;
using Veltrana.Server;
using Veltrana.Server.Accounts;
using Veltrana.Server.Operations;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>
/// Three servers on one PostgreSQL database, with simulated players who search, meet and stream their views through
/// the room service's own socket, and one server killed halfway.
/// </summary>
static class ClusterBenchmark
{
    const int Servers = 3;
    const string LobbyName = "bench";
    const string Filter = "C0 = 1";
    const int ViewsPerSecond = 15;
    const int ScriptCallers = 16;

    /// <summary>As long as a player waits for an opponent before he takes a recording.</summary>
    static readonly TimeSpan OpponentWait = TimeSpan.FromSeconds(3);
    static readonly TimeSpan MatchLength = TimeSpan.FromSeconds(6);
    static readonly TimeSpan RecoveryPatience = TimeSpan.FromSeconds(40);
    static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);
    static readonly TimeSpan ReadyPatience = TimeSpan.FromMinutes(1);

    /// <summary>A player whose searches fail this often is stranded.</summary>
    const int SearchTries = 40;

    [Command("bench cluster", "Matchmaking, relay and recovery of three servers on one PostgreSQL, one killed halfway")]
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
            TimeSpan.FromSeconds(arguments.Number("seconds", 120))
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

    [Command("serve-cluster", "A server that \"bench cluster\" starts; it ends with its input")]
    static void Serve(Arguments arguments)
    {
        using var host = ServerHost.Start(
            new ServerSettings
            {
                Data = arguments.Text("data")!,
                Postgres = arguments.Text("postgres"),
                Cluster = new() { Shared = true },
                // It measures what the servers can do, not what their limits let one address do.
                Limits = RateLimits.Generous,
            },
            TimeProvider.System
        );
        host.Backend.Scripts.Add(typeof(ServerBenchmark));
        Console.WriteLine(host.Address);
        Console.In.ReadToEnd();
    }

    sealed class ClusterRun(string postgres, int players, TimeSpan duration) : IDisposable
    {
        readonly List<(Process Process, Uri Address, HttpClient Http)> servers = [];
        readonly DirectoryInfo data = Directory.CreateTempSubdirectory("veltrana-cluster-");
        readonly ConcurrentQueue<double> delays = new();
        readonly ConcurrentDictionary<long, int> aloneBySecond = new();
        readonly ConcurrentBag<double> recoveries = [];
        long started,
            killedAt;
        int matched,
            stranded,
            lostChanges,
            scripts;
        volatile bool isKilled;

        public async Task Measure()
        {
            for (int server = 0; server < Servers; server++)
                servers.Add(Launch(server));
            await Task.WhenAll(servers.Select(server => Ready(server.Http)));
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
                .Select((search, index) => Play(index, search.At))
                .ToList();
            var kill = Task.Run(async () =>
            {
                await Task.Delay(duration / 2);
                killedAt = Stopwatch.GetTimestamp();
                isKilled = true;
                servers[0].Process.Kill();
            });
            await Task.WhenAll(searches);
            await kill;
            await scriptCalls;
            double seconds = clock.Elapsed.TotalSeconds;
            Figure.Print("players_matched_per_s", matched / seconds);
            Figure.Print("unmatched_pairs", aloneBySecond.Values.Sum(alone => alone / 2));
            Figure.Print("relay_p99_ms", Percentile(delays, 0.99));
            Figure.Print("scripts_per_s", scripts / seconds);
            Figure.Print("lost_changes", lostChanges);
            Figure.Print("stranded_players", stranded);
            Figure.Print("recovery_s", recoveries.IsEmpty ? 0 : recoveries.Max());
        }

        public void Dispose()
        {
            foreach (var (process, _, http) in servers)
            {
                if (!process.HasExited)
                {
                    process.StandardInput.Close();
                    if (!process.WaitForExit(TimeSpan.FromSeconds(15)))
                        process.Kill();
                }
                http.Dispose();
                process.Dispose();
            }
            data.Delete(recursive: true);
        }

        (Process, Uri, HttpClient) Launch(int server)
        {
            var folder = data.CreateSubdirectory($"server{server}").FullName;
            var process = ServerBenchmark.StartServer([
                Environment.ProcessPath!,
                "serve-cluster",
                "--data",
                folder,
                "--postgres",
                postgres,
            ]);
            var address = new Uri(process.StandardOutput.ReadLine()!);
            // A server whose log is not read would stop at its first full pipe.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            return (
                process,
                address,
                new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address }
            );
        }

        /// <summary>As a balancer does, players come only once every server says that it is ready for them.</summary>
        static async Task Ready(HttpClient http)
        {
            for (var patience = Stopwatch.StartNew(); ; await Task.Delay(RetryPause))
            {
                using var answer = await http.GetAsync(ServerHealth.ReadyPath);
                if (answer.IsSuccessStatusCode)
                    return;
                if (patience.Elapsed > ReadyPatience)
                    throw new InvalidOperationException(
                        $"A server is not ready: {await answer.Content.ReadAsStringAsync()}"
                    );
            }
        }

        /// <summary>The servers that are still up, the killed one until the kill.</summary>
        IEnumerable<int> Alive => Enumerable.Range(isKilled ? 1 : 0, isKilled ? Servers - 1 : Servers);

        async Task CallScripts(Stopwatch clock, TimeSpan until)
        {
            var callers = await Task.WhenAll(
                Enumerable
                    .Range(0, ScriptCallers)
                    .Select(caller => ServerBenchmark.NewAccount(servers[1 + caller % 2].Http))
            );
            await Task.WhenAll(
                callers.Select(
                    async (caller, index) =>
                    {
                        var http = servers[1 + index % 2].Http;
                        while (clock.Elapsed < until)
                        {
                            await ServerBenchmark.Call(
                                http,
                                BackendApi.RunScript,
                                new(ServerBenchmark.ScriptName, """{"coins":1}"""),
                                caller.SessionTicket
                            );
                            Interlocked.Increment(ref scripts);
                        }
                    }
                )
            );
        }

        async Task Play(int index, TimeSpan at)
        {
            await Task.Delay(at);
            var (player, server) = await Arrive(index, null);
            await using var _ = player;
            for (int search = 1; ; search++)
            {
                long second = (long)Stopwatch.GetElapsedTime(started).TotalSeconds;
                var outcome = await player.Search(OpponentWait);
                if (outcome == SearchOutcome.Met)
                    break;
                if (outcome == SearchOutcome.Alone)
                {
                    aloneBySecond.AddOrUpdate(second, 1, (_, alone) => alone + 1);
                    await player.Leave();
                    return;
                }
                // The search failed and the player was told, as the game tells him, and he searches again: on
                // another server when his went.
                if (search == SearchTries)
                {
                    Interlocked.Increment(ref stranded);
                    return;
                }
                await Task.Delay(RetryPause);
                if (!player.IsConnected)
                    (player, server) = await Arrive(index, player);
            }
            Interlocked.Increment(ref matched);
            var end = Stopwatch.GetTimestamp() + (long)(MatchLength.TotalSeconds * Stopwatch.Frequency);
            int changes = 0;
            while (Stopwatch.GetTimestamp() < end)
            {
                if (!player.IsConnected)
                {
                    var lostAt = Stopwatch.GetTimestamp();
                    var outcome = await Recover(player, server);
                    if (outcome == false)
                    {
                        Interlocked.Increment(ref stranded);
                        return;
                    }
                    recoveries.Add(Stopwatch.GetElapsedTime(Math.Max(lostAt, killedAt)).TotalSeconds);
                    // The room ended while he was away: he is told, and may search again.
                    if (outcome == null)
                        return;
                    if (player.KeptChanges != changes)
                        Interlocked.Add(ref lostChanges, Math.Abs(changes - player.KeptChanges));
                }
                if (await player.Change(changes + 1))
                    changes++;
                await player.Stream(TimeSpan.FromSeconds(1), ViewsPerSecond);
            }
            await player.Leave();
        }

        /// <summary>
        /// A new player signs in and connects, or one whose server went connects again: to a server that is up,
        /// another one when it turns out to be the one that died.
        /// </summary>
        async Task<(SimulatedPlayer, int)> Arrive(int index, SimulatedPlayer? player)
        {
            for (int attempt = 0; ; attempt++)
            {
                int server = Alive.ElementAt((index + attempt) % Alive.Count());
                try
                {
                    if (player == null)
                    {
                        var http = servers[server].Http;
                        var login = await ServerBenchmark.NewAccount(http);
                        player = new SimulatedPlayer(
                            await ServerBenchmark.Call(http, BackendApi.GetRoomToken, default, login.SessionTicket),
                            delays
                        );
                    }
                    await player.Connect(servers[server].Address);
                    return (player, server);
                }
                catch (Exception failure) when (IsLostServer(failure) && attempt < Servers * 4)
                {
                    await Task.Delay(RetryPause);
                }
            }
        }

        static bool IsLostServer(Exception failure) =>
            failure
                is HttpRequestException
                    or IOException
                    or TimeoutException
                    or OperationCanceledException
                    or System.Net.WebSockets.WebSocketException;

        /// <summary>A player whose server went connects to another and takes his seat back, or hears that it is gone.</summary>
        async Task<bool?> Recover(SimulatedPlayer player, int lostServer)
        {
            var giveUp = Stopwatch.GetTimestamp() + (long)(RecoveryPatience.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < giveUp)
            {
                int server = Alive.First(alive => alive != lostServer);
                try
                {
                    if (await player.Rejoin(servers[server].Address) is not false and var outcome)
                        return outcome;
                }
                catch (Exception failure) when (IsLostServer(failure))
                {
                    // The server may be the one that died, not yet known to be.
                }
                await Task.Delay(RetryPause);
            }
            return false;
        }

        static double Percentile(IEnumerable<double> values, double share)
        {
            var sorted = values.Order().ToList();
            return sorted.Count == 0 ? 0 : sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * share)];
        }
    }
}

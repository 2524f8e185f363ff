using System.Diagnostics;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Veltrana.Contracts;
using Veltrana.Server;
using Veltrana.Server.Accounts;
using Veltrana.Server.Scripts;
using Veltrana.Server.Storage;

namespace Veltrana.Tools;

/// <summary>Loads a server that runs in a process of its own, on one core.</summary>
static class ServerBenchmark
{
    const int Callers = 32;
    const string BarePath = "/bare";
    const string BareRelayPath = "/bare-relay";
    const string CollectPath = "/collect";
    internal const string ScriptName = "benchmark";

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(4);

    /// <remarks>With --postgres CONNECTION the server works on that database, which should be empty.</remarks>
    [Command(
        "bench server",
        "Script calls, new accounts and the relay beside a bare one (--rooms 500,1000,2000), with the server on one core",
        Options = [
            "--rooms N,N...: the counts of rooms whose relay is timed (500,1000,2000)",
            "--core N: the core that the server runs on alone (the last)",
            "--postgres CONN: a PostgreSQL database for the server, in place of SQLite",
        ]
    )]
    static async Task Run(Arguments arguments)
    {
        var data = Directory.CreateTempSubdirectory("veltrana-bench-");
        var core = arguments.Number("core", Environment.ProcessorCount - 1);
        using var server = StartPinned(data.FullName, core, arguments.Text("postgres"));
        // The players' side runs on the other cores, so that the server's core is the server's alone.
        Cores.KeepOff(core);
        try
        {
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
            {
                BaseAddress = new Uri(server.StandardOutput.ReadLine()!),
            };
            var players = await Task.WhenAll(Enumerable.Range(0, Callers).Select(_ => NewAccount(http)));
            Figure.Print(
                "scripts_per_s",
                await Rate(async caller =>
                {
                    var result = await Call(
                        http,
                        BackendApi.RunScript,
                        new(ScriptName, """{"coins":1}"""),
                        players[caller].SessionTicket
                    );
                    if (result.Logs.Count > 0)
                        throw new InvalidOperationException("The script failed.");
                })
            );
            Figure.Print(
                "bare_per_s",
                await Rate(async _ => (await http.PostAsync(BarePath, null)).EnsureSuccessStatusCode())
            );
            Figure.Print("accounts_per_s", await Rate(_ => NewAccount(http)));
            foreach (var rooms in arguments.Numbers("rooms", [500, 1000, 2000]))
                await MeasureRelays(http, server, rooms);
        }
        finally
        {
            server.StandardInput.Close();
            await server.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The room service's relay beside a bare one, a hub that only pairs two connections and forwards each view, with
    /// the same rooms, the same client and the same core, so that what the room service adds can be told apart.
    /// </summary>
    static async Task MeasureRelays(HttpClient http, Process server, int rooms)
    {
        var relayed = await RelayLoad.Measure(
            http.BaseAddress!,
            ServerPaths.Rooms,
            rooms,
            WarmUp,
            Measured,
            async () => await Call(http, BackendApi.GetRoomToken, default, (await NewAccount(http)).SessionTicket),
            Settle,
            ServerTime
        );
        var bare = await RelayLoad.Measure(
            http.BaseAddress!,
            BareRelayPath,
            rooms,
            WarmUp,
            Measured,
            () => Task.FromResult(""),
            Settle,
            ServerTime
        );
        if (rooms == 500)
            Figure.Print("relay_p99_ms", relayed.P99Milliseconds);
        Figure.Print($"relay_p99_ms_{rooms}_rooms", relayed.P99Milliseconds);
        Figure.Print($"bare_relay_p99_ms_{rooms}_rooms", bare.P99Milliseconds);
        Figure.Print($"relay_us_per_view_{rooms}_rooms", relayed.MicrosecondsPerView);
        Figure.Print($"bare_relay_us_per_view_{rooms}_rooms", bare.MicrosecondsPerView);
        Figure.Print($"relay_lost_views_{rooms}_rooms", relayed.Lost);
        Figure.Print($"bare_relay_lost_views_{rooms}_rooms", bare.Lost);

        TimeSpan ServerTime()
        {
            server.Refresh();
            return server.TotalProcessorTime;
        }

        async Task Settle() => (await http.PostAsync(CollectPath, null)).EnsureSuccessStatusCode();
    }

    [Command("serve-benchmark", "The server that \"bench server\" starts; it ends with its input")]
    static void Serve(Arguments arguments)
    {
        using var host = ServerHost.Start(
            // It measures what the server can do, not what its limits let one address do.
            new ServerSettings
            {
                Data = arguments.Text("data")!,
                Postgres = arguments.Text("postgres"),
                Limits = RateLimits.Generous,
            },
            TimeProvider.System,
            addRoutes: (app, database) =>
            {
                database
                    .Run(db =>
                        db.Execute(
                            "CREATE TABLE bare (id INTEGER PRIMARY KEY, count INTEGER); INSERT INTO bare VALUES (1, 0)"
                        )
                    )
                    .Wait();
                app.MapPost(BarePath, _ => Count(database));
                app.MapHub<BareRelayHub>(BareRelayPath);
                app.MapPost(CollectPath, CollectAll);
            }
        );
        host.Backend.Scripts.Add(typeof(ServerBenchmark));
        Console.WriteLine(host.Address);
        Console.In.ReadToEnd();
    }

    /// <summary>
    /// A full collection that compacts. Seating a thousand rooms within a few seconds grows the old generation by some
    /// 60 MB of live connections and rooms, faster than the collector's budget for it; the runtime then makes its next
    /// collection of the middle generation a full one, and that comes when its clock says, up to ten seconds after the
    /// seating. On one core its marking holds every view back for about half a second. That is what the seating costs,
    /// not the relay, and it is paid here, before anything is timed, rather than in whichever seconds it falls.
    /// </summary>
    static void CollectAll() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);

    static Task Count(Database database) =>
        database.Run(db => db.Execute("UPDATE bare SET count = count + 1 WHERE id = 1"));

    /// <summary>Shaped like most scripts: it reads a record of player data, and changes it and a balance.</summary>
    [Script(ScriptName)]
    static PlayerProfile Reward(ScriptContext context, Dictionary<string, int> parameter)
    {
        context.Credit(GameGlobals.VirtualCurrency.PC, parameter["coins"]);
        var profile = context.Player.Data<PlayerProfile>("PLAYER_PROFILE");
        profile.mmStreak++;
        return profile;
    }

    static Process StartPinned(string dataFolder, int core, string? postgres)
    {
        string[] command =
        [
            "serve-benchmark",
            "--data",
            dataFolder,
            .. postgres is null ? Array.Empty<string>() : ["--postgres", postgres],
        ];
        // On Linux a process's affinity is only its first thread's, unless it is set before the start.
        var process = StartServer(command, pinnedTo: OperatingSystem.IsLinux() ? core : null);
        if (OperatingSystem.IsWindows())
            process.ProcessorAffinity = (nint)1 << core;
        return process;
    }

    /// <summary>
    /// A server of the benchmarks, in a process of its own that ends with its input. It runs this program's code under
    /// the runtime settings of the server that runs alone (its project file says why), not under the game's, which
    /// this process has: the benchmarks measure the server as it is deployed.
    /// </summary>
    /// <param name="command">This program's command and its arguments.</param>
    /// <param name="pinnedTo">The one core that the process runs on, from its first thread.</param>
    internal static Process StartServer(string[] command, int? pinnedTo = null)
    {
        string[] runtime =
        [
            "dotnet",
            "exec",
            "--runtimeconfig",
            Path.Combine(AppContext.BaseDirectory, "Veltrana.Server.runtimeconfig.json"),
            Path.Combine(AppContext.BaseDirectory, "Veltrana.Tools.dll"),
        ];
        string[] line = pinnedTo is { } core
            ? ["taskset", "-c", $"{core}", .. runtime, .. command]
            : [.. runtime, .. command];
        return Termination.Own(
            Process.Start(
                new ProcessStartInfo(line[0], line[1..]) { RedirectStandardInput = true, RedirectStandardOutput = true }
            )!
        );
    }

    static async Task<double> Rate(Func<int, Task> request)
    {
        await Count(WarmUp);
        return Math.Round(await Count(Measured) / Measured.TotalSeconds);

        async Task<int> Count(TimeSpan duration)
        {
            var watch = Stopwatch.StartNew();
            int done = 0;
            await Task.WhenAll(
                Enumerable
                    .Range(0, Callers)
                    .Select(async caller =>
                    {
                        for (; watch.Elapsed < duration; Interlocked.Increment(ref done))
                            await request(caller);
                    })
            );
            return done;
        }
    }

    internal static Task<LoginResult> NewAccount(HttpClient http) =>
        Call(http, BackendApi.Login, new(BackendApi.LoginKind.Device, Guid.NewGuid().ToString(), CreateAccount: true));

    internal static async Task<TReply> Call<TRequest, TReply>(
        HttpClient http,
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        string? ticket = null
    )
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{ServerPaths.Backend}/{operation.Name}")
        {
            Content = new StringContent(Wire.Write(request)),
        };
        message.Headers.Add(ServerPaths.TicketHeader, ticket);
        using var response = await http.SendAsync(message);
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<TReply>(Wire.Options))!;
    }
}

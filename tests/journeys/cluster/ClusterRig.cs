using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Npgsql;
using Veltrana.Contracts;
using Veltrana.Server;
using Veltrana.Server.Accounts;
using Veltrana.Server.Operations;
using Veltrana.Server.Scripts;
using Veltrana.Server.Tests;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

/// <summary>What the books of a player say, or how they changed.</summary>
public readonly record struct PlayerBooks(int Played, int Won, int Trophies, bool Playing)
{
    public static PlayerBooks operator -(PlayerBooks after, PlayerBooks before) =>
        new(after.Played - before.Played, after.Won - before.Won, after.Trophies - before.Trophies, after.Playing);

    /// <summary>Both players' books after one duel: it was paid once at most, and nobody is left playing.</summary>
    public static void SettledOnce(PlayerBooks host, PlayerBooks guest)
    {
        Assert.False(host.Playing || guest.Playing, $"Left playing: host {host}, guest {guest}");
        Assert.InRange(host.Won + guest.Won, 0, 1);
        Assert.InRange(host.Played, 0, 1);
        Assert.InRange(guest.Played, 0, 1);
    }
}

/// <summary>
/// Three servers on a database of their own, behind the front door, with two device folders whose players are ready
/// at a tour. It carries out the signals that the stories ask for, and reads the players' books at the end.
/// </summary>
sealed class ClusterRig : IDisposable
{
    const int ServerCount = 3;
    const string PostgresVariable = "VELTRANA_TEST_POSTGRES";

    /// <summary>Where Linux's range for outgoing connections and port 0 begins by default.</summary>
    const int FirstSystemPort = 32768;
    const int FirstPort = 20000;
    static readonly HashSet<int> GivenPorts = [];

    static readonly TimeSpan ReadyPatience = TimeSpan.FromMinutes(1);

    readonly string folder;
    readonly string database = "veltrana_journey_" + Guid.NewGuid().ToString("N");
    readonly ServerSettings settings;
    readonly List<int> ports = [];
    readonly ServerProcess?[] servers = new ServerProcess?[ServerCount];
    readonly List<string> log = [];
    readonly List<string> playerIds = [];
    readonly List<PlayerBooks> before = [];
    const int DoorCount = 2;
    readonly Process?[] doors = new Process?[DoorCount];

    /// <summary>Where each door listens, the same after it is opened again: the games know these addresses.</summary>
    readonly List<int> doorPorts = [];

    public static bool HasPostgres => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(PostgresVariable));

    /// <summary>Given to every server after the rig's own.</summary>
    readonly IReadOnlyList<string> serverArguments;

    public ClusterRig(string folder, Action<ScriptContext> account, IReadOnlyList<string>? serverArguments = null)
    {
        this.folder = folder;
        this.serverArguments = serverArguments ?? [];
        RunOnPostgres($"CREATE DATABASE {database}");
        settings = new ServerSettings
        {
            Data = Directory.CreateDirectory(Path.Combine(folder, "server")).FullName,
            Postgres = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(PostgresVariable))
            {
                Database = database,
                // A few cluster journeys at once stay within a small PostgreSQL's connections.
                MaxPoolSize = 8,
            }.ConnectionString,
            Limits = RateLimits.Generous,
            Urls = "http://127.0.0.1:0",
        };
        try
        {
            var devices = new[] { "host", "guest" }.Select(name => Path.Combine(folder, name)).ToList();
            devices.ForEach(device => Directory.CreateDirectory(device));
            playerIds.AddRange(
                AccountsCommand
                    .Ready(settings, devices, account)
                    .GetAwaiter()
                    .GetResult()
                    .Select(ready => ready.PlayerId)
            );
            before.AddRange(ReadBooks());
            for (int server = 0; server < ServerCount; server++)
            {
                ports.Add(FreePort());
                Start(server);
            }
            for (int door = 0; door < DoorCount; door++)
                doorPorts.Add(FreePort());
            var doorAddresses = Enumerable.Range(0, DoorCount).Select(OpenDoor).ToList();
            doorAddresses.ForEach(WaitUntilReady);
            File.WriteAllText(
                ClusterPlan.PathIn(folder),
                JsonSerializer.Serialize(
                    new ClusterPlan(
                        doorAddresses,
                        [.. ports.Select(port => new Uri($"http://127.0.0.1:{port}"))],
                        devices
                    )
                )
            );
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What the servers and the door printed, for a story that failed.</summary>
    public string Output
    {
        get
        {
            lock (log)
                return string.Join('\n', log.TakeLast(200))
                    + string.Concat(servers.Select((server, index) => $"\n--- server {index}\n{Tail(server?.Output)}"));
        }
    }

    /// <summary>Carries out the stories' requests until they have ended.</summary>
    public void Serve(Task stories)
    {
        while (!stories.Wait(TimeSpan.FromMilliseconds(50)))
            foreach (
                var request in Directory.GetFiles(folder, "request-*").Where(path => Path.GetExtension(path) == "")
            )
            {
                var refusal = "";
                try
                {
                    Carry(
                        File.ReadAllText(request).Split(' ') is [var what, var server]
                            ? (what, int.Parse(server))
                            : default
                    );
                }
                catch (Exception failure)
                {
                    refusal = failure.Message;
                }
                File.Move(request, request + ".taken");
                File.WriteAllText(request + ".done", refusal);
            }
    }

    /// <summary>The players' books as they changed since their accounts were made, once every server has ended.</summary>
    public (PlayerBooks Host, PlayerBooks Guest) Books()
    {
        StopServers();
        var after = ReadBooks();
        return (after[0] - before[0], after[1] - before[1]);
    }

    public void Dispose()
    {
        StopServers();
        for (int door = 0; door < DoorCount; door++)
            CloseDoor(door);
        RunOnPostgres($"DROP DATABASE IF EXISTS {database} WITH (FORCE)");
    }

    void Carry((string What, int Server) request)
    {
        var (what, index) = request;
        var server = servers[index];
        Note($"{what} server {index}");
        switch (what)
        {
            case "kill":
                server!.Kill();
                break;
            case "term":
                server!.Terminate();
                break;
            case "stop":
                server!.Pause();
                break;
            case "cont":
                server!.Continue();
                break;
            case "killdoor":
                CloseDoor(index);
                break;
            case "opendoor":
                if (doors[index] is not null)
                    throw new InvalidOperationException($"Door {index} is open.");
                OpenDoor(index);
                break;
            case "start":
                if (server?.Exited(TimeSpan.Zero).GetAwaiter().GetResult() is null && server is not null)
                    throw new InvalidOperationException($"Server {index} still runs.");
                server?.Dispose();
                Start(index);
                break;
            default:
                throw new InvalidOperationException($"Not a request: {what}");
        }
    }

    void Start(int server)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, $"server{server}")).FullName;
        servers[server] = new ServerProcess(
            settings with
            {
                Data = data,
                Cluster = new() { Shared = true },
            },
            [
                "--urls",
                $"http://127.0.0.1:{ports[server]}",
                "--cluster:port",
                $"{FreePort()}",
                // The story reads the servers' figures.
                "--toolskey",
                Cluster.ToolsKey,
                .. serverArguments,
            ]
        );
    }

    void StopServers()
    {
        for (int index = 0; index < ServerCount; index++)
        {
            if (servers[index] is not { } server)
                continue;
            // A paused server would not hear SIGTERM; one that keeps running after it is killed.
            if (server.Exited(TimeSpan.Zero).GetAwaiter().GetResult() is null)
            {
                server.Continue();
                server.Terminate();
                if (server.Exited(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult() is null)
                    server.Kill();
            }
            lock (log)
                log.Add($"--- server {index}\n{Tail(server.Output)}");
            server.Dispose();
            servers[index] = null;
        }
    }

    /// <summary>SIGKILL, as a door that crashes: every socket through it closes at once.</summary>
    void CloseDoor(int index)
    {
        var door = doors[index];
        if (door is { HasExited: false })
            door.Kill();
        door?.WaitForExit();
        door?.Dispose();
        doors[index] = null;
    }

    Uri OpenDoor(int index)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Veltrana.Door.dll"),
                "--urls",
                $"http://127.0.0.1:{doorPorts[index]}",
                "--servers",
                string.Join(',', ports.Select(port => $"http://127.0.0.1:{port}")),
            ]
        )
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var door = doors[index] = Process.Start(start)!;
        const string Listening = "Veltrana door listening on ";
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        door.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith(Listening))
                listening.TrySetResult(new Uri(text[Listening.Length..]));
            Note(line.Data);
        };
        door.ErrorDataReceived += (_, line) => Note(line.Data);
        door.BeginOutputReadLine();
        door.BeginErrorReadLine();
        return listening.Task.WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
    }

    /// <summary>Players come once the door sends them to every server.</summary>
    void WaitUntilReady(Uri door)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var patience = Stopwatch.StartNew();
        foreach (var port in ports)
            while (!IsReady(http, $"http://127.0.0.1:{port}{ServerHealth.ReadyPath}"))
            {
                if (patience.Elapsed > ReadyPatience)
                    throw new InvalidOperationException($"Server on {port} is not ready:\n{Output}");
                Thread.Sleep(250);
            }
        // The door's first checks have run.
        Thread.Sleep(1500);
        Assert.True(IsReady(http, new Uri(door, ServerPaths.Health).ToString()), "The door lets nobody in.");
    }

    static bool IsReady(HttpClient http, string address)
    {
        try
        {
            using var answer = http.GetAsync(address).GetAwaiter().GetResult();
            return answer.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    List<PlayerBooks> ReadBooks()
    {
        using var host = ServerHost.Start(settings, TimeProvider.System);
        return
        [
            .. playerIds.Select(id =>
            {
                PlayerBooks books = default;
                try
                {
                    host.Backend.Edit(id, c =>
                        {
                            books = new(
                                c.Player[Statistic.GamesPlayed],
                                c.Player[Statistic.GamesWon],
                                c.Player[Statistic.Trophies],
                                Matches.GameOf(c).playing
                            );
                            // Only read: nothing of the reading is kept.
                            throw new OperationCanceledException();
                        })
                        .GetAwaiter()
                        .GetResult();
                }
                catch (OperationCanceledException) { }
                return books;
            }),
        ];
    }

    void Note(string? line)
    {
        if (line is null)
            return;
        lock (log)
            log.Add(line);
    }

    static string Tail(string? output) => string.Join('\n', (output ?? "").Split('\n').TakeLast(60));

    /// <summary>
    /// A port that is free now and stays so while the servers start: none of those that the system hands out to outgoing
    /// connections and to a listener on port 0, which many journeys side by side use up fast, and none that this
    /// process has given before.
    /// </summary>
    static int FreePort()
    {
        lock (GivenPorts)
            while (true)
            {
                var port = Random.Shared.Next(FirstPort, FirstSystemPort);
                if (!GivenPorts.Add(port))
                    continue;
                try
                {
                    using var listener = new TcpListener(IPAddress.Loopback, port);
                    listener.Start();
                    return port;
                }
                catch (SocketException) { }
            }
    }

    /// <summary>Gives the action a database of its own, as a connection string, and drops it afterwards.</summary>
    public static async Task OnADatabaseOfItsOwn(Func<string, Task> action)
    {
        var database = "veltrana_journey_" + Guid.NewGuid().ToString("N");
        RunOnPostgres($"CREATE DATABASE {database}");
        try
        {
            var own = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(PostgresVariable))
            {
                Database = database,
            };
            await action(own.ConnectionString);
        }
        finally
        {
            RunOnPostgres($"DROP DATABASE IF EXISTS {database} WITH (FORCE)");
        }
    }

    static void RunOnPostgres(string sql)
    {
        using var connection = new NpgsqlConnection(Environment.GetEnvironmentVariable(PostgresVariable));
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}

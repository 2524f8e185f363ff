using System.Globalization;
using System.Text.Json;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>
/// What a story on three servers sees of them: the front door that the games play through, where the room and the
/// players' sockets are, and the signals that a machine or a service manager sends. The test's own process owns the
/// servers and carries the signals out.
/// </summary>
public sealed class Cluster(ClusterPlan plan, string folder)
{
    static readonly TimeSpan ScrapeTimeout = TimeSpan.FromSeconds(2);
    static readonly HttpClient Scraper = new(new SocketsHttpHandler { UseProxy = false })
    {
        Timeout = ScrapeTimeout,
        DefaultRequestHeaders = { { Veltrana.Contracts.ServerPaths.ToolsKeyHeader, ToolsKey } },
    };

    /// <summary>Opens the servers' figures to the story.</summary>
    internal const string ToolsKey = "cluster-tools-key";

    int requests;
    Player? player;

    /// <summary>The first door, which a story that needs only one takes.</summary>
    public Uri Door => plan.Doors[0];

    /// <summary>Every door, as the games are given them.</summary>
    public IReadOnlyList<Uri> Doors => plan.Doors;

    public int Servers => plan.Servers.Count;

    internal IReadOnlyList<string> Devices => plan.Devices;

    /// <summary>The player whose frames run while the test's process carries out a signal.</summary>
    internal void PlaysFor(Player player) => this.player = player;

    /// <summary>The server that holds the room, -1 while none does. A server that does not answer holds none.</summary>
    public int RoomServer() => Array.FindIndex(Read("veltrana_rooms_open"), rooms => rooms > 0);

    /// <summary>How many room sockets each server holds: 0 for one that does not answer.</summary>
    public int[] Connections() => Read("veltrana_rooms_connections");

    /// <summary>The other server that holds a socket of the two players, or the room's own when both are on it.</summary>
    public int GuestServer()
    {
        var (room, connections) = (RoomServer(), Connections());
        var other = Enumerable.Range(0, Servers).Where(server => server != room && connections[server] > 0);
        return other.DefaultIfEmpty(room).First();
    }

    /// <summary>Whether the server's process runs and answers over HTTP, whatever its rooms do.</summary>
    public bool Answers(int server) =>
        Task.Run(async () =>
            {
                try
                {
                    var reply = await Scraper.GetAsync(new Uri(plan.Servers[server], "/health/live"));
                    return reply.IsSuccessStatusCode;
                }
                catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
                {
                    return false;
                }
            })
            .GetAwaiter()
            .GetResult();

    /// <summary>SIGKILL: the server ends at once.</summary>
    public void Kill(int server) => Ask("kill", server);

    /// <summary>SIGTERM: the server stops as for a service manager; this returns as soon as it is told.</summary>
    public void Terminate(int server) => Ask("term", server);

    /// <summary>SIGSTOP: the server stands still with its sockets open.</summary>
    public void Pause(int server) => Ask("stop", server);

    /// <summary>SIGCONT.</summary>
    public void Resume(int server) => Ask("cont", server);

    /// <summary>SIGKILL of a front door: every player's socket through it closes, while all the servers stay up.</summary>
    public void KillDoor(int door) => Ask("killdoor", door);

    /// <summary>Opens a front door again on its address, and returns once it listens.</summary>
    public void OpenDoor(int door) => Ask("opendoor", door);

    /// <summary>Starts a server that has ended again, on its address and data, and returns once it listens.</summary>
    public void Start(int server) => Ask("start", server);

    void Ask(string what, int server)
    {
        var request = Path.Combine(folder, $"request-{Environment.ProcessId}-{++requests}");
        File.WriteAllText(request + ".tmp", $"{what} {server}");
        File.Move(request + ".tmp", request);
        var done = request + ".done";
        if (player is null)
            SpinWait.SpinUntil(() => File.Exists(done), TimeSpan.FromMinutes(1));
        else
            player.WaitFor(() => File.Exists(done), $"{what} of server {server}", 60);
        if (File.ReadAllText(done) is { Length: > 0 } refusal)
            throw new InvalidOperationException(refusal);
    }

    // Off the game's thread, which is blocked meanwhile.
    int[] Read(string gauge) =>
        Task.Run(() => Task.WhenAll(plan.Servers.Select(server => Scrape(server, gauge)))).GetAwaiter().GetResult();

    static async Task<int> Scrape(Uri server, string gauge)
    {
        try
        {
            var text = await Scraper.GetStringAsync(new Uri(server, "/metrics"));
            return text.Split('\n')
                .Where(line => line.StartsWith(gauge + "{") || line.StartsWith(gauge + " "))
                .Sum(line => (int)double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return 0;
        }
    }

    internal static Cluster Join(string folder) =>
        new(JsonSerializer.Deserialize<ClusterPlan>(File.ReadAllText(ClusterPlan.PathIn(folder)))!, folder);
}

/// <summary>Where the door and the servers listen, and the device folders whose accounts are ready.</summary>
public sealed record ClusterPlan(List<Uri> Doors, List<Uri> Servers, List<string> Devices)
{
    public static string PathIn(string folder) => System.IO.Path.Combine(folder, "cluster.json");
}

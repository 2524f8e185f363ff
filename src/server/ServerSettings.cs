using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Options;
using Npgsql;
using Veltrana.Server.Operations;

namespace Veltrana.Server;

/// <summary>What an operator, or the game that embeds the server, may set.</summary>
public sealed record ServerSettings
{
    /// <summary>Port 0 takes any free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    public string Data { get; set; } =
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Veltrana",
            "server"
        );
    public string Content { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>A PostgreSQL connection string. Without one, the database is a file in the data folder.</summary>
    public string? Postgres { get; set; }

    /// <summary>Admits bans, replay deletion and reading the support cards. Without one, nobody may.</summary>
    public string? ToolsKey { get; set; }

    public GameKeys Keys { get; set; } = new();

    /// <summary>The stand-in store takes no money, so a public server may want it off.</summary>
    public bool StoreOpen { get; set; } = true;

    /// <summary>
    /// Sign the stand-in store's receipts and the stand-in advert service's proofs. Without them each start makes
    /// its own, so processes that share a database must set them.
    /// </summary>
    public string? StoreReceiptKey { get; set; }

    /// <inheritdoc cref="StoreReceiptKey"/>
    public string? AdvertProofKey { get; set; }

    /// <summary>How often one address, account or player may sign in, register, file cards and write events.</summary>
    public RateLimits Limits { get; set; } = new();

    /// <summary>The social providers that are switched off.</summary>
    public List<SocialProvider> ClosedProviders { get; set; } = [];

    /// <summary>The experiment variables that every sign-in carries.</summary>
    public Dictionary<string, string> Treatment { get; set; } = [];

    /// <summary>Serves the figures at /metrics. The server that runs alone does by default; the game's does not.</summary>
    public bool Metrics { get; set; }

    /// <summary>How long a stopping server lets the calls in flight finish before it drops them.</summary>
    public double StopSeconds { get; set; } = 2;

    /// <summary>Where rooms live: in this process alone, or shared by every server on the same PostgreSQL.</summary>
    public RoomClusterSettings Cluster { get; set; } = new();

    /// <summary>The server runs inside the player's own game, so that its end is the game's end.</summary>
    public bool InGame { get; set; }

    /// <summary>
    /// The addresses of the front doors before the server, whose X-Forwarded-For names the player that a request comes
    /// from. The header of anyone else is ignored, so that no client can take another address to escape its limits.
    /// </summary>
    public List<string> Doors { get; set; } = [];

    /// <summary>
    /// The secret that the doors send with each request that they forward. Every process on a door's machine shares
    /// its address, so the address alone proves nothing: a request without the secret names nobody.
    /// </summary>
    public string? DoorKey { get; set; }

    /// <summary>The settings of a server that runs alone, once each has been checked.</summary>
    /// <param name="arguments">The command line, whose every argument must name a setting.</param>
    /// <exception cref="ServerStartException">A setting is unknown, or its value cannot be used.</exception>
    public static ServerSettings From(IConfiguration configuration, IEnumerable<string>? arguments = null)
    {
        try
        {
            var settings = SettingsCheck.Read<ServerSettings>(
                configuration,
                arguments ?? [],
                StandAlone,
                new ServerSettingsCheck(),
                "Logging"
            );
            // The binder leaves out an item of a list that it cannot read.
            foreach (var closed in configuration.GetSection(nameof(ClosedProviders)).GetChildren())
                if (!Enum.TryParse<SocialProvider>(closed.Value, ignoreCase: true, out _))
                    throw new SettingsException(
                        $"{closed.Path} \"{closed.Value}\" is not one of {string.Join(", ", Enum.GetNames<SocialProvider>())}."
                    );
            return settings;
        }
        catch (SettingsException refused)
        {
            throw new ServerStartException(refused.Message);
        }
    }

    /// <summary>Where a server that runs alone differs from the game's.</summary>
    public static void StandAlone(ServerSettings settings)
    {
        settings.Urls = "http://127.0.0.1:5170";
        settings.Metrics = true;
        settings.StopSeconds = 5;
    }

    /// <summary>What Kestrel is to listen on: the addresses of <see cref="Urls"/>, each host name resolved.</summary>
    /// <exception cref="SettingsException">An address is malformed, or its host name is not found.</exception>
    public IEnumerable<string> Listening() => Urls.Split(';', StringSplitOptions.TrimEntries).Select(Listening);

    static string Listening(string url)
    {
        var parts = Regex.Match(url, @"^(?<scheme>https?)://(?<host>\[[^\]]*\]|[^:/\[\]]+)(:(?<port>[^/]*))?/?$");
        if (!parts.Success)
            return Refuse();
        string port = parts.Groups["port"].Value;
        if (parts.Groups["port"].Success && !(int.TryParse(port, out int number) && number is >= 0 and <= 65535))
            return Refuse();
        string host = parts.Groups["host"].Value;
        if (
            host is "*" or "+"
            || host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || IPAddress.TryParse(host, out _)
        )
            return url;
        // Kestrel would take any other name for every interface of the machine.
        var address = SettingsCheck.Resolve(nameof(Urls), host);
        return new UriBuilder(
            parts.Groups["scheme"].Value,
            address.ToString(),
            port == "" ? -1 : int.Parse(port)
        ).Uri.GetLeftPart(UriPartial.Authority);

        string Refuse() =>
            throw new SettingsException(
                $"{nameof(Urls)} \"{url}\" is not an address such as http://127.0.0.1:5170, with a port from 0 to 65535."
            );
    }
}

/// <summary>Refuses what the server could not honour, before it makes its data folder or touches its database.</summary>
sealed class ServerSettingsCheck : IValidateOptions<ServerSettings>
{
    /// <summary>The most that a wait may be, in its own unit: far below what a timer can hold.</summary>
    const double MostWait = 24 * 60 * 60;

    public ValidateOptionsResult Validate(string? name, ServerSettings settings)
    {
        var problems = Problems(settings).ToList();
        return problems.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(problems);
    }

    /// <exception cref="ServerStartException">The first problem.</exception>
    public static void Refuse(ServerSettings settings)
    {
        if (Problems(settings).FirstOrDefault() is { } problem)
            throw new ServerStartException(problem);
    }

    static IEnumerable<string> Problems(ServerSettings settings)
    {
        if (Failure(() => settings.Listening().ToList()) is { } urls)
            yield return urls;
        if (SettingsCheck.FolderProblem(nameof(settings.Data), settings.Data) is { } data)
            yield return data;
        if (!Directory.Exists(settings.Content))
            yield return $"{nameof(settings.Content)} \"{settings.Content}\" is not a folder of the shipped content.";
        if (
            !string.IsNullOrEmpty(settings.Postgres)
            && Failure(() => new NpgsqlConnectionStringBuilder(settings.Postgres)) is { } postgres
        )
            yield return $"{nameof(settings.Postgres)} is not a PostgreSQL connection string: {postgres}";
        foreach (string limit in SettingsCheck.LimitsProblems(nameof(settings.Limits), settings.Limits))
            yield return limit;
        if (!(settings.StopSeconds is >= 0 and <= MostWait))
            yield return $"{nameof(settings.StopSeconds)} is {settings.StopSeconds}; it must be from 0 to {MostWait}.";
        foreach (string door in settings.Doors)
            if (!IPAddress.TryParse(door, out _))
                yield return $"{nameof(settings.Doors)} \"{door}\" is not an IP address, such as 127.0.0.1.";
        if (settings.Doors.Count > 0 && string.IsNullOrEmpty(settings.DoorKey))
            yield return $"{nameof(settings.Doors)} needs {nameof(settings.DoorKey)}, the secret that the doors send.";
        var cluster = settings.Cluster;
        if (cluster.Port is < 0 or > 65535)
            yield return $"Cluster:Port is {cluster.Port}; it must be from 0 to 65535.";
        if (cluster.Shared && string.IsNullOrEmpty(settings.Postgres))
            yield return "Cluster:Shared needs Postgres, the database that the servers share.";
        // Checked alone as well: a server started so is one that is meant to join the others next.
        if (
            cluster.Address is { } given
            && Failure(() => SettingsCheck.Resolve("Cluster:Address", given)) is { } address
        )
            yield return address;
        foreach (var (name, id) in new[] { ("ClusterId", cluster.ClusterId), ("ServiceId", cluster.ServiceId) })
            if (string.IsNullOrWhiteSpace(id))
                yield return $"Cluster:{name} is empty.";
        foreach (
            var (name, value) in new[]
            {
                ("ProbeSeconds", cluster.ProbeSeconds),
                ("CallSeconds", cluster.CallSeconds),
                ("DeadRowMinutes", cluster.DeadRowMinutes),
                ("UnheldRoomSeconds", cluster.UnheldRoomSeconds),
            }
        )
            if (!(value is > 0 and <= MostWait))
                yield return $"Cluster:{name} is {value}; it must be above 0 and at most {MostWait}.";
        foreach (
            var (name, count) in new[] { ("MissedProbes", cluster.MissedProbes), ("DeathVotes", cluster.DeathVotes) }
        )
            if (count < 1)
                yield return $"Cluster:{name} is {count}; it must be 1 or more.";
    }

    static string? Failure(Action use)
    {
        try
        {
            use();
            return null;
        }
        catch (SettingsException refused)
        {
            return refused.Message;
        }
        catch (ArgumentException wrong)
        {
            return wrong.Message;
        }
    }
}

/// <summary>How a server joins the others that share its PostgreSQL database for rooms.</summary>
public sealed record RoomClusterSettings
{
    /// <summary>Off, rooms live in this process only and end with it.</summary>
    public bool Shared { get; set; }

    /// <summary>
    /// The cluster that this server joins. Servers on one database with another one, such as those of a staging
    /// build, stay apart; the rooms that a cluster stored stay with its <see cref="ServiceId"/>.
    /// </summary>
    public string ClusterId { get; set; } = "veltrana";

    /// <summary>The service whose rooms are stored: one that changes leaves the rooms stored under the old one.</summary>
    public string ServiceId { get; set; } = "veltrana";

    /// <summary>
    /// The address at which the other servers reach this one; by default this host's first address that is not
    /// loopback, or loopback on a host that has none. Servers on several hosts should each be given theirs.
    /// </summary>
    public string? Address { get; set; }

    /// <summary>The port for the other servers; 0 takes any free one.</summary>
    public int Port { get; set; }

    /// <summary>How long a probe of another server is waited for.</summary>
    public double ProbeSeconds { get; set; } = 5;

    /// <summary>How many probes in a row a server may miss before it is suspected.</summary>
    public int MissedProbes { get; set; } = 3;

    /// <summary>How many servers must suspect one before it is declared dead.</summary>
    public int DeathVotes { get; set; } = 2;

    /// <summary>How long a call to a room waits for its answer, on whichever server the room lives.</summary>
    public double CallSeconds { get; set; } = 3;

    /// <summary>How long the row of a server that died stays in the membership table.</summary>
    public double DeadRowMinutes { get; set; } = 10;

    /// <summary>
    /// How long a stored room may go unwritten before a server takes it up, so that the seats of a room that nobody came
    /// back to, after its server died or stopped, run out and the room ends.
    /// </summary>
    public double UnheldRoomSeconds { get; set; } = 60;
}

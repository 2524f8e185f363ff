namespace Veltrana.Door;

/// <summary>Where the door listens, the servers behind it, and how often it asks each whether it takes players.</summary>
public sealed record DoorSettings
{
    public const string Help = """
        The front door of several Veltrana servers on one PostgreSQL: players reach one address, and each request
        or room socket goes to a server that says it is ready, the one with the fewest open requests first.

          --urls URL            where the door listens (default http://127.0.0.1:5160)
          --servers URL,URL...  the servers behind it (required)
          --checkseconds N      how often each server's readiness is asked (default 1)
          --doorkey SECRET      sent to the servers with every request, so that they believe the player's address
                                that the door names; the servers' own --doorkey (none by default)
          --Logging:...         .NET's logging configuration

        """;

    /// <summary>Warnings, and every server that is taken out of the rotation or put back.</summary>
    public static readonly IReadOnlyDictionary<string, string?> LoggingDefaults = new Dictionary<string, string?>
    {
        ["Logging:LogLevel:Default"] = "Warning",
        ["Logging:LogLevel:Yarp.ReverseProxy.Health"] = "Information",
        // Not every probe.
        ["Logging:LogLevel:Yarp.ReverseProxy.Health.ActiveHealthCheckMonitor"] = "Warning",
        ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "None",
    };

    public string Urls { get; init; } = "http://127.0.0.1:5160";

    public required IReadOnlyList<Uri> Servers { get; init; }

    /// <summary>A server that does not answer its readiness within this time counts as not ready.</summary>
    public TimeSpan CheckInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The secret that proves the door to the servers. Without one, they see the door's own address.</summary>
    public string? Key { get; init; }

    /// <param name="arguments">The command line, whose last name must not lack its value.</param>
    /// <exception cref="ArgumentException">
    /// No server is named, one is not an address, or a setting given last has no value.
    /// </exception>
    public static DoorSettings From(IConfiguration configuration, IReadOnlyList<string> arguments)
    {
        if (Contracts.CommandLine.NameWithoutValue(arguments) is { } noValue)
            throw new ArgumentException(noValue);
        var servers = (configuration["servers"] ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(server =>
                Uri.TryCreate(server, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
                    ? address
                    : throw new ArgumentException($"Not a server's address: {server}")
            )
            .ToList();
        if (servers.Count == 0)
            throw new ArgumentException("Name the servers behind the door: --servers URL,URL...");
        var seconds = configuration.GetValue("checkseconds", 1.0);
        if (seconds is <= 0 or > 60)
            throw new ArgumentException("--checkseconds is a number of seconds from above 0 to 60.");
        return new DoorSettings
        {
            Urls = configuration["urls"] ?? "http://127.0.0.1:5160",
            Servers = servers,
            CheckInterval = TimeSpan.FromSeconds(seconds),
            Key = configuration["doorkey"] is { Length: > 0 } key ? key : null,
        };
    }
}

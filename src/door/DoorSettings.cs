using Microsoft.Extensions.Options;

namespace Veltrana.Door;

/// <summary>
/// Where the door listens, the servers behind it, how often it asks each whether it takes players, and how long it
/// waits on one that does not answer.
/// </summary>
public sealed record DoorSettings
{
    public const string Help = """
        The front door of several Veltrana servers on one PostgreSQL: players reach one address, and each request
        or room socket goes to a server that says it is ready, the one with the fewest open requests first.

          --urls URL               where the door listens (default http://127.0.0.1:5160)
          --servers URL,URL...     the servers behind it (required)
          --checkseconds N         how often each server's readiness is asked, and how long each check may take
                                   (default 1)
          --checkfailures N        checks in a row that fail before a server is out of the rotation (default 2)
          --patienceseconds N      how long a read waits for its server's answer before it goes to another server
                                   (default 2)
          --reactivationseconds N  how long a server whose requests fail is left out before it is tried again
                                   (default 5)
          --doorkey SECRET         sent to the servers with every request, so that they believe the player's
                                   address that the door names; the servers' own --doorkey (none by default)
          --Logging:...            .NET's logging configuration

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

    /// <summary>One check that fails may be a loaded machine's; this many in a row is a server that is not ready.</summary>
    public int CheckFailures { get; init; } = 2;

    /// <summary>
    /// A read that its server has not answered by then goes to another server, as one that stands still would hold
    /// it until the game gives up. Anything else waits for its server, which may have done it.
    /// </summary>
    public TimeSpan ReadPatience { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a server whose requests fail too often stays out of the rotation, whatever its checks say.</summary>
    public TimeSpan ReactivationPeriod { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The secret that proves the door to the servers. Without one, they see the door's own address.</summary>
    public string? Key { get; init; }

    /// <param name="arguments">The command line, whose last name must not lack its value.</param>
    /// <exception cref="ArgumentException">
    /// A setting is refused by <see cref="DoorSettingsCheck"/>, a server is not an address, or a setting given last
    /// has no value.
    /// </exception>
    public static DoorSettings From(IConfiguration configuration, IReadOnlyList<string> arguments)
    {
        if (Contracts.CommandLine.NameWithoutValue(arguments) is { } noValue)
            throw new ArgumentException(noValue);
        var servers = (configuration["servers"] ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(server =>
                Uri.TryCreate(server, UriKind.Absolute, out var address)
                    ? address
                    : throw new ArgumentException($"Not a server's address: {server}")
            )
            .ToList();
        var defaults = new DoorSettings { Servers = servers };
        var settings = defaults with
        {
            Urls = configuration["urls"] ?? defaults.Urls,
            CheckInterval = Seconds(configuration, "checkseconds", defaults.CheckInterval),
            CheckFailures = configuration.GetValue("checkfailures", defaults.CheckFailures),
            ReadPatience = Seconds(configuration, "patienceseconds", defaults.ReadPatience),
            ReactivationPeriod = Seconds(configuration, "reactivationseconds", defaults.ReactivationPeriod),
            Key = configuration["doorkey"] is { Length: > 0 } key ? key : null,
        };
        DoorSettingsCheck.Refuse(settings);
        return settings;
    }

    static TimeSpan Seconds(IConfiguration configuration, string name, TimeSpan byDefault) =>
        TimeSpan.FromSeconds(configuration.GetValue(name, byDefault.TotalSeconds));
}

/// <summary>Refuses what the door could not honour, before it listens.</summary>
public sealed class DoorSettingsCheck : IValidateOptions<DoorSettings>
{
    /// <summary>Longer than any of these waits has a purpose, far below what a timer can hold.</summary>
    const double MostSeconds = 60 * 60;

    public ValidateOptionsResult Validate(string? name, DoorSettings settings) =>
        Problems(settings).ToList() is { Count: > 0 } problems
            ? ValidateOptionsResult.Fail(problems)
            : ValidateOptionsResult.Success;

    /// <exception cref="ArgumentException">The first problem.</exception>
    public static void Refuse(DoorSettings settings)
    {
        if (new DoorSettingsCheck().Validate(null, settings) is { Failed: true } refused)
            throw new ArgumentException(refused.Failures.First());
    }

    static IEnumerable<string> Problems(DoorSettings settings)
    {
        if (settings.Servers.Count == 0)
            yield return "Name the servers behind the door: --servers URL,URL...";
        foreach (var server in settings.Servers.Where(server => server.Scheme is not ("http" or "https")))
            yield return $"Not a server's address: {server}";
        if (!(settings.CheckInterval.TotalSeconds is > 0 and <= 60))
            yield return "--checkseconds is a number of seconds from above 0 to 60.";
        if (settings.CheckFailures is < 1 or > 100)
            yield return "--checkfailures is a number of checks from 1 to 100.";
        if (!(settings.ReadPatience.TotalSeconds is > 0 and <= MostSeconds))
            yield return $"--patienceseconds is a number of seconds from above 0 to {MostSeconds}.";
        if (!(settings.ReactivationPeriod.TotalSeconds is > 0 and <= MostSeconds))
            yield return $"--reactivationseconds is a number of seconds from above 0 to {MostSeconds}.";
    }
}

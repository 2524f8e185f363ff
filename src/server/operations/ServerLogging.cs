using Microsoft.Extensions.Configuration;

namespace Veltrana.Server.Operations;

/// <summary>
/// Logging as .NET configures it, from the "Logging" section: levels by category under "LogLevel", and under
/// "Console" the console's format ("FormatterName": "json" writes a JSON object a line).
/// </summary>
public static class ServerLogging
{
    /// <summary>What holds where the configuration says nothing: warnings and worse, without the host's chatter.</summary>
    public static readonly IReadOnlyDictionary<string, string?> Defaults = new Dictionary<string, string?>
    {
        ["Logging:LogLevel:Default"] = "Warning",
        ["Logging:LogLevel:Microsoft.Extensions.Hosting"] = "None",
        ["Logging:LogLevel:Microsoft.AspNetCore.Hosting"] = "None",
        ["Logging:LogLevel:Microsoft.Extensions.Diagnostics.HealthChecks"] = "None",
    };

    /// <summary>A server that runs alone also says which scripts it refused.</summary>
    public static readonly IReadOnlyDictionary<string, string?> AloneDefaults = new Dictionary<string, string?>
    {
        ["Logging:LogLevel:Veltrana"] = "Information",
    };

    /// <summary>The categories of the server's own lines.</summary>
    public const string Category = "Veltrana";

    public const string ScriptsCategory = "Veltrana.Scripts";

    /// <summary>Where the server listens, once it does.</summary>
    public const string LifetimeCategory = "Veltrana.Lifetime";

    /// <summary>
    /// The console, at the levels and in the format of <paramref name="configuration"/>; for the web server and the
    /// room cluster alike, so that every line of the process is written the same way.
    /// </summary>
    internal static ILoggingBuilder AddServerLogging(this ILoggingBuilder logging, IConfiguration? configuration)
    {
        configuration ??= new ConfigurationBuilder().AddInMemoryCollection(Defaults).Build();
        return logging.ClearProviders().AddConfiguration(configuration.GetSection("Logging")).AddConsole();
    }
}

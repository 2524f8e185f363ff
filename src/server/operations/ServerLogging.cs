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
    };

    /// <summary>A server that runs alone also says which scripts it refused.</summary>
    public static readonly IReadOnlyDictionary<string, string?> AloneDefaults = new Dictionary<string, string?>
    {
        ["Logging:LogLevel:Veltrana"] = "Information",
    };

    /// <summary>The categories of the server's own lines.</summary>
    public const string Category = "Veltrana";

    public const string ScriptsCategory = "Veltrana.Scripts";

    internal static void AddServerLogging(this WebApplicationBuilder builder, IConfiguration? configuration)
    {
        configuration ??= new ConfigurationBuilder().AddInMemoryCollection(Defaults).Build();
        builder.Logging.ClearProviders().AddConfiguration(configuration.GetSection("Logging")).AddConsole();
    }
}

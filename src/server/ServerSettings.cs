using Microsoft.Extensions.Configuration;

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

    /// <summary>The settings of a server that runs alone.</summary>
    public static ServerSettings From(IConfiguration configuration)
    {
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:5170",
            Metrics = true,
            StopSeconds = 5,
        };
        try
        {
            configuration.Bind(settings);
        }
        catch (InvalidOperationException failure)
        {
            throw new ServerStartException("Cannot read the settings", failure);
        }
        return settings;
    }
}

/// <summary>How a server joins the others that share its PostgreSQL database for rooms.</summary>
public sealed record RoomClusterSettings
{
    /// <summary>Off, rooms live in this process only and end with it.</summary>
    public bool Shared { get; set; }

    /// <summary>The address at which the other servers reach this one.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>The port for the other servers; 0 takes any free one.</summary>
    public int Port { get; set; }
}

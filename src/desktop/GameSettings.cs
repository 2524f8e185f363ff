using Microsoft.Extensions.Configuration;
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Server.Accounts;

namespace Veltrana.Desktop;

/// <summary>What a player may set: in veltrana.json beside the program, as VELTRANA_ variables, or as arguments.</summary>
public sealed record GameSettings
{
    /// <summary>One folder for everything that this device keeps; without one, the user's own folders.</summary>
    public string? Data { get; set; }

    /// <summary>The server to play on. Without one, the game runs its own.</summary>
    public Uri? Server { get; set; }

    /// <summary>The window's size in pixels, as in "540x960". Without one, it fits the desktop.</summary>
    public string? Size { get; set; }

    /// <summary>Prints the game's log whatever the remote configuration says.</summary>
    public bool Log { get; set; }

    /// <summary>A developer scene to open in place of the game.</summary>
    public string? Scene { get; set; }

    public GameKeys Keys { get; set; } = new();
    public string? ToolsKey { get; set; }

    /// <summary>Enciphers the copies of the server's data that the device keeps.</summary>
    public string CachePassphrase { get; set; } = LocalDataManager.ShippedPassphrase;

    /// <summary>How often the game's own server lets one address or account sign in, register, file and write.</summary>
    public RateLimits ServerLimits { get; set; } = new();

    /// <summary>
    /// The game's own server stands in for one that runs alone, whose end is not the player's doing: for the stories
    /// that kill it under a match.
    /// </summary>
    public bool ServerStandsAlone { get; set; }

    /// <exception cref="StartException">A setting has a value of the wrong kind.</exception>
    public static GameSettings Read(string[] arguments)
    {
        try
        {
            var sources = new ConfigurationBuilder()
                .AddJsonFile("veltrana.json", optional: true)
                .AddEnvironmentVariables("VELTRANA_")
                .AddCommandLine(arguments);
            return sources.Build().Get<GameSettings>() ?? new();
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException or InvalidDataException)
        {
            throw new StartException($"Cannot read the settings: {failure.Message}");
        }
    }

    public DeviceFolders Folders() =>
        Data is { } folder ? DeviceFolders.Together(folder) : DeviceFolders.ForUser(Environment.GetEnvironmentVariable);

    public (int Width, int Height) WindowSize() =>
        Size?.Split('x') switch
        {
            null => (0, 0),
            [var w, var h]
                when int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0 => (
                width,
                height
            ),
            _ => throw new StartException($"\"{Size}\" is not a size such as 540x960."),
        };
}

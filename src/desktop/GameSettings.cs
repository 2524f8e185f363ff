using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Options;
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Devtools;
using Veltrana.Server.Accounts;
using Veltrana.Server.Operations;

namespace Veltrana.Desktop;

/// <summary>What a player may set: in veltrana.json beside the program, as VELTRANA_ variables, or as arguments.</summary>
public sealed record GameSettings
{
    /// <summary>One folder for everything that this device keeps; without one, the user's own folders.</summary>
    public string? Data { get; set; }

    /// <summary>
    /// The service to play on: one address, or several that lead to it (its front doors), separated by commas and
    /// tried in turn. Without one, the game runs its own server.
    /// </summary>
    public string? Server { get; set; }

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

    /// <summary>Where the settings file is read: beside the program, whichever folder the game starts in.</summary>
    public const string FileName = "veltrana.json";

    /// <exception cref="StartException">A setting is unknown, or its value cannot be used.</exception>
    public static GameSettings Read(string[] arguments)
    {
        IConfiguration configuration;
        try
        {
            configuration = new ConfigurationBuilder()
                .AddJsonFile(FileName, optional: true)
                .AddEnvironmentVariables("VELTRANA_")
                .AddCommandLine(arguments)
                .Build();
        }
        catch (InvalidDataException failure)
        {
            throw new StartException(SettingsCheck.FileProblem(FileName, failure));
        }
        catch (FormatException failure)
        {
            throw new StartException($"Cannot read the arguments: {failure.Message}");
        }
        try
        {
            return SettingsCheck.Read<GameSettings>(configuration, arguments, _ => { }, new GameSettingsCheck());
        }
        catch (SettingsException refused)
        {
            throw new StartException(refused.Message);
        }
    }

    /// <summary>The sentence for a developer scene that does not exist; none for one that does.</summary>
    public static string? SceneProblem(string? scene) =>
        scene is null || DeveloperScenes.Names.Contains(scene)
            ? null
            : $"There is no scene \"{scene}\". Try: {string.Join(", ", DeveloperScenes.Names)}.";

    /// <summary>The addresses of <see cref="Server"/>; none when the game runs its own.</summary>
    public IReadOnlyList<Uri> Servers() =>
        [
            .. (Server ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(address =>
                    Uri.TryCreate(address, UriKind.Absolute, out var server) && server.Scheme is "http" or "https"
                        ? server
                        : throw new StartException(
                            $"{nameof(Server)} \"{(Uri.TryCreate(address, UriKind.Absolute, out var other) ? other : address)}\" is not an address such as http://127.0.0.1:5170."
                        )
                ),
        ];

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
            _ => throw new StartException($"{nameof(Size)} \"{Size}\" is not a size such as 540x960."),
        };
}

/// <summary>Refuses what the game could not honour, before it opens a window or makes a folder.</summary>
sealed class GameSettingsCheck : IValidateOptions<GameSettings>
{
    public ValidateOptionsResult Validate(string? name, GameSettings settings)
    {
        var problems = Problems(settings).ToList();
        return problems.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(problems);
    }

    /// <summary>Long enough for a name server that answers; one that does not is the game's to wait for, offline.</summary>
    static readonly TimeSpan LongestLookup = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The sentence for a server whose host name no name server knows, a mistake in the setting. A server that is
    /// only out of reach, or a lookup that cannot be made now, is left to the game, which starts offline and says so.
    /// </summary>
    static string? UnknownHost(Uri server)
    {
        if (server.HostNameType != UriHostNameType.Dns || server.IsLoopback)
            return null;
        var lookup = System.Net.Dns.GetHostAddressesAsync(server.DnsSafeHost);
        try
        {
            if (!lookup.Wait(LongestLookup))
                return null;
        }
        catch (AggregateException failure)
            when (failure.InnerException
                    is System.Net.Sockets.SocketException
                    {
                        SocketErrorCode: System.Net.Sockets.SocketError.HostNotFound
                    }
            )
        {
            return $"{nameof(GameSettings.Server)} \"{server}\" names a host that is not found.";
        }
        catch (AggregateException)
        {
            return null;
        }
        return null;
    }

    static IEnumerable<string> Problems(GameSettings settings)
    {
        if (settings.Data != null && SettingsCheck.FolderProblem(nameof(settings.Data), settings.Data) is { } data)
            yield return data;
        foreach (var check in new Action[] { () => settings.Servers(), () => settings.WindowSize() })
            if (Refusal(check) is { } problem)
                yield return problem;
        if (Refusal(() => settings.Servers()) is null)
            foreach (var server in settings.Servers())
                if (UnknownHost(server) is { } unknown)
                    yield return unknown;
        if (GameSettings.SceneProblem(settings.Scene) is { } scene)
            yield return scene;
        if (string.IsNullOrEmpty(settings.CachePassphrase))
            yield return $"{nameof(settings.CachePassphrase)} is empty.";
        foreach (string limit in SettingsCheck.LimitsProblems(nameof(settings.ServerLimits), settings.ServerLimits))
            yield return limit;
    }

    static string? Refusal(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (StartException wrong)
        {
            return wrong.Message;
        }
    }
}

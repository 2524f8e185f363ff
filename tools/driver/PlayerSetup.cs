using Veltrana.Game.Core;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>How a driven game starts. By default: a new player, no window, a data folder that is thrown away.</summary>
public sealed record PlayerSetup
{
    public string? Data { get; init; }

    /// <summary>
    /// Another process's server, or the doors that lead to several, as the game's own setting takes them. Without a
    /// partner, the game then runs in real time.
    /// </summary>
    public string? Server { get; init; }

    public Partner? Partner { get; init; }

    /// <summary>Opens a window, so that pictures can be taken. Frames are still only drawn for those.</summary>
    public bool Window { get; init; }

    /// <summary>
    /// In a window, draws this many frames a second of the game's time as the player would see them, also while the
    /// game runs ahead of real time: what drawing costs in memory, in textures and render targets, is then paid as in
    /// play. Zero draws frames only for pictures.
    /// </summary>
    public int DrawnPerSecond { get; init; }

    /// <summary>Where pictures go.</summary>
    public string Pictures { get; init; } = ".";

    public (int Width, int Height) Size { get; init; } = (540, 960);
    public Language? Language { get; init; }
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public bool Log { get; init; }

    /// <summary>The game's own server stands in for one that runs alone, which a story may kill under a match.</summary>
    public bool ServerStandsAlone { get; init; }

    /// <summary>Makes the game, and the server that it starts, the operators' own.</summary>
    public string? ToolsKey { get; init; }

    /// <summary>The time of day at the start; now if not given.</summary>
    public DateTimeOffset? Now { get; init; }

    /// <summary>Registers the account before the game starts, and changes it on the server.</summary>
    public Action<ScriptContext>? Account { get; init; }

    /// <summary>The setup that a command's options ask for.</summary>
    public static PlayerSetup From(Arguments arguments) =>
        new()
        {
            Data = arguments.Text("data"),
            Server = arguments.Text("server"),
            Window = arguments.Has("window") || arguments.Has("drawn"),
            DrawnPerSecond = arguments.Has("drawn") ? arguments.Number("drawn", 10) : 0,
            Size = arguments.Text("size")?.Split('x') is [var width, var height]
                ? (int.Parse(width), int.Parse(height))
                : (540, 960),
            Language = arguments.Text("language") is { } code ? LanguageOf(code) : null,
            Seed = arguments.Has("seed") ? arguments.Number("seed", 0) : null,
            Scene = arguments.Text("scene"),
            Log = arguments.Has("log"),
        };

    /// <summary>The setup of a set of pictures.</summary>
    public static PlayerSetup ForShots(string folder, Arguments arguments) =>
        From(arguments) with
        {
            Window = true,
            Pictures = folder,
        };

    static Language LanguageOf(string code) =>
        Enum.GetValues<Language>()
            .First(language =>
                LocalizationManager
                    .I.GetLanguageISOCode(language)
                    .ToString()
                    .Equals(code, StringComparison.OrdinalIgnoreCase)
            );
}

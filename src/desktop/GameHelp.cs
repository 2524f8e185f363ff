namespace Veltrana.Desktop;

/// <summary>What --help prints: every setting and where it may be given. It opens no window and makes no file.</summary>
public static class GameHelp
{
    static readonly (string Name, string Meaning)[] Settings =
    [
        ("Data", "the folder of everything that this device keeps; one game at a time on a folder"),
        ("Server", "the address of the server to play on; without one, the game runs its own"),
        ("Size", "the window's size in pixels, such as 540x960; without one, it fits the desktop"),
        ("Log", "true prints the game's log whatever the remote configuration says"),
        ("Scene", "a developer scene to open in place of the game"),
        ("Keys:Replays, Keys:Tracker, Keys:TrackerToken", "the keys that the game sends to its server"),
        ("ToolsKey", "the tools key of the server, for the developer tools"),
        ("CachePassphrase", "enciphers the kept copies of the server's data; another one has them fetched again"),
        ("ServerLimits:NAME", "the rate limits of the game's own server, as the server's Limits:NAME"),
        ("ServerStandsAlone", "true has the game's own server count as one that runs alone, for tests that kill it"),
    ];

    public static bool IsAsked(IEnumerable<string> arguments) =>
        arguments.Any(argument => argument is "--help" or "-h" or "-?");

    public static string Text =>
        $"""
            Veltrana

            Usage: Veltrana [--NAME VALUE]...

            Each setting is read from veltrana.json in the working folder, then from the environment as VELTRANA_NAME
            (with __ for each colon), then from the command line as --NAME VALUE; the later wins.

            Settings:
            {string.Join('\n', Settings.Select(setting => $"  {setting.Name}\n      {setting.Meaning}"))}

            SIGTERM or SIGINT quits the game as closing its window does.

            """;
}

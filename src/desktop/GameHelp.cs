/*
 * Builds the text of the help from a list of settings and the surroundings of the running process.
 * Text formats each entry of Settings into a usage page, and the folder paths in it are those of
 * this user and this program. Recognising the help and version arguments, and working out the
 * version, is left to ServerHelp.
 */
using Veltrana.Server.Accounts;
using Veltrana.Server.Operations;

namespace Veltrana.Desktop;

/// <summary>What --help prints: every setting, where it may be given, and its default. It opens no window and makes no file.</summary>
public static class GameHelp
{
    /// <summary>
    /// Worked out at each read, because the data folder depends on the environment. A null default
    /// prints no default at all, which suits values such as keys and the passphrase, while "none"
    /// is printed as it stands. The rate limits come from a fresh RateLimits, so their defaults
    /// need no second copy here.
    /// </summary>
    static (string Name, string Meaning, string? Default)[] Settings =>
        [
            (
                "Data",
                "the folder of everything that this device keeps; one game at a time on a folder",
                $"the user's own folders, {DeviceFolders.ForUser(Environment.GetEnvironmentVariable).Data} for the data"
            ),
            (
                "Server",
                "the address of the server to play on, or several that lead to it (its front doors), such as http://a:5160,http://b:5160, tried in turn",
                "none: the game runs its own"
            ),
            ("Size", "the window's size in pixels, such as 540x960", "none: the window fits the desktop"),
            ("Log", "true prints the game's log whatever the remote configuration says", "false"),
            ("Scene", "a developer scene to open in place of the game", "none"),
            ("Keys:Replays, Keys:Tracker, Keys:TrackerToken", "the keys that the game sends to its server", null),
            ("ToolsKey", "the tools key of the server, for the developer tools", "none"),
            (
                "CachePassphrase",
                "enciphers the kept copies of the server's data; another one has them fetched again",
                null
            ),
            (
                "ServerLimits:NAME",
                "the rate limits of the game's own server, as the server's Limits:NAME",
                SettingsCheck.Describe(new RateLimits())
            ),
            (
                "ServerStandsAlone",
                "true has the game's own server count as one that runs alone, for tests that kill it",
                "false"
            ),
        ];

    /// <summary>
    /// Shares the server's test, so a change to the accepted arguments there changes the game's
    /// too.
    /// </summary>
    public static bool IsAsked(IEnumerable<string> arguments) => ServerHelp.IsAsked(arguments);

    public static bool IsVersionAsked(IEnumerable<string> arguments) => ServerHelp.IsVersionAsked(arguments);

    /// <summary>The game's version with the source revision that this build was made from.</summary>
    public static string Version { get; } = ServerHelp.VersionOf(typeof(GameHelp).Assembly);

    /// <summary>
    /// The indentation of the closing quotes is taken off every line of the literal, but not off
    /// inserted values, so the two and six spaces within each setting survive. Log, for example,
    /// prints its name on one line and its meaning on the next, ending in (default: false).
    /// </summary>
    public static string Text =>
        $"""
            Veltrana

            Usage: Veltrana [--NAME VALUE]...
                   Veltrana --version

            Each setting is read from {GameSettings.FileName} in the program's own folder ({AppContext.BaseDirectory.TrimEnd(
                '/'
            )}),
            then from the environment as VELTRANA_NAME (with __ for each colon), then from the command line as --NAME VALUE;
            the later wins.

            Settings:
            {string.Join(
                '\n',
                Settings.Select(setting =>
                    $"  {setting.Name}\n      {setting.Meaning}{(setting.Default is { } value ? $" (default: {value})" : "")}"
                )
            )}

            SIGTERM or SIGINT quits the game as closing its window does.

            """;
}

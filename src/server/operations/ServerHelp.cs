/*
 * Builds the help text that lists the server's settings, and tells from the command line whether
 * that text or the version was asked for. Text walks the rows of Settings in order and asks
 * DefaultOf for the default of each row that is not secret; DefaultOf takes it from a fresh
 * settings object or gives fixed wording, and Shown formats what is found by property name. A
 * row's name is both the printed heading and the key that DefaultOf matches, so a renamed row must
 * be renamed in both places.
 */
using System.Text;

namespace Veltrana.Server.Operations;

/// <summary>What --help prints: every setting, where it may be given, and its default. It starts nothing.</summary>
public static class ServerHelp
{
    /// <summary>Each setting and what it does; a secret's default is never printed.</summary>
    internal static readonly (string Name, string Meaning, bool IsSecret)[] Settings =
    [
        ("Urls", "where the server listens; port 0 takes any free port", false),
        ("Data", "the data folder, with the SQLite database when there is no PostgreSQL", false),
        ("Content", "the folder of the shipped content", false),
        ("Postgres", "a PostgreSQL connection string; several servers may share one database", true),
        ("ToolsKey", "admits bans, replay deletion and reading the support cards; without one, nobody may", true),
        ("Keys:Replays, Keys:Tracker, Keys:TrackerToken", "the keys that the game sends", true),
        ("StoreOpen", "whether the stand-in store records sales", false),
        ("StoreReceiptKey", "signs the stand-in store's receipts; servers on one database must share it", true),
        ("AdvertProofKey", "signs the stand-in advert's proofs of a watched advert; shared as the receipts' key", true),
        (
            SettingsCheck.LimitNames(nameof(ServerSettings.Limits)),
            "how much one address, account or player may ask for",
            false
        ),
        ("ClosedProviders", "the social providers that are switched off, such as ClosedProviders:0=Google", false),
        ("Treatment", "the experiment variables that every sign-in carries, such as Treatment:name=value", false),
        (
            "Metrics",
            $"serves the figures for Prometheus at {ServerMetrics.Path}, to requests with the tools key",
            false
        ),
        ("StopSeconds", "how long a stopping server lets the calls in flight finish", false),
        ("Cluster:Shared", "true shares the rooms with every server on the same PostgreSQL", false),
        (
            "Cluster:Address",
            "the address at which the other servers reach this one; by default the first that is not loopback; give each server on several hosts its own",
            false
        ),
        ("Cluster:Port", "the port for the other servers; 0 takes any free one", false),
        ("Cluster:ClusterId", "the cluster that the server joins: servers with another one stay apart", false),
        ("Cluster:ServiceId", "the service whose rooms are stored: a new one leaves the stored rooms behind", false),
        (
            "Cluster:ProbeSeconds, Cluster:MissedProbes, Cluster:DeathVotes",
            "how long a probe of another server waits, how many a server may miss, and how many servers must vote it dead",
            false
        ),
        ("Cluster:CallSeconds", "how long a call to a room waits for its answer", false),
        ("Cluster:DeadRowMinutes", "how long the row of a dead server stays in the membership table", false),
        (
            "Cluster:UnheldRoomSeconds",
            "how long a stored room may go unwritten before a server takes it up, so that a room nobody came back to ends",
            false
        ),
        (
            "InGame",
            "true for the server inside a player's game: a duel whose room ends with it counts as left by the player; alone, it counts no loss",
            false
        ),
        (
            "Doors",
            "the addresses of the front doors whose X-Forwarded-For is believed, such as Doors:0=127.0.0.1; anyone else's is ignored",
            false
        ),
        ("DoorKey", "the secret that the doors send, without which a request names nobody; needed with Doors", true),
        (
            "Logging:LogLevel:CATEGORY",
            "the least level logged for a category, such as Default, Veltrana or Microsoft",
            false
        ),
        ("Logging:Console:FormatterName", "simple, or json for a JSON object a line", false),
    ];

    /// <summary>This build's version and the source revision that it was built from, as --version prints it.</summary>
    public static string Version { get; } = VersionOf(typeof(ServerHelp).Assembly);

    /// <summary>A program's version with its source revision, as the build wrote it.</summary>
    public static string VersionOf(System.Reflection.Assembly program) =>
        program
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), inherit: false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>()
            .FirstOrDefault()
            ?.InformationalVersion
        ?? program.GetName().Version!.ToString(3);

    /// <summary>
    /// Matches whole arguments, case included, at any place on the command line: --HELP does not
    /// count, while a -h that stands as the value after some --NAME does.
    /// </summary>
    public static bool IsAsked(IEnumerable<string> arguments) =>
        arguments.Any(argument => argument is "--help" or "-h" or "-?");

    /// <summary>
    /// Has no short form, unlike the help. The match is exact here too, so --version=1 is not taken
    /// for it.
    /// </summary>
    public static bool IsVersionAsked(IEnumerable<string> arguments) =>
        arguments.Any(argument => argument is "--version");

    /// <summary>
    /// Built anew on each read, so a caller that needs it twice should keep the string. The
    /// settings file, the environment and the command line are not consulted here: the defaults
    /// shown are those of a stand-alone server, not the values in force.
    /// </summary>
    public static string Text
    {
        get
        {
            // StandAlone must have filled in this object before the loop reads it, or the help
            // would show the bare type's values where a stand-alone server has others. The object
            // is local, so changing it touches no running server's settings.
            var defaults = new ServerSettings();
            ServerSettings.StandAlone(defaults);
            // The empty last line of the literal supplies the line break after "Settings:";
            // without it the first setting would continue that line.
            var text = new StringBuilder(
                """
                Veltrana server

                Usage: Veltrana.Server [--NAME VALUE]...
                       Veltrana.Server --version

                Each setting is read from server.json in the working folder, then from the environment as VELTRANA_NAME
                (with __ for each colon), then from the command line as --NAME VALUE; the later wins.

                Settings:

                """
            );
            // Rows are printed in table order, and only the table decides what is listed: a new
            // property of ServerSettings stays out of the help until it has a row. A row that
            // joins several names with commas is printed and looked up as one name.
            foreach (var (name, meaning, isSecret) in Settings)
            {
                // The name is indented by two spaces and its meaning by six on the next line, so
                // the names stand out when skimmed. The line is left open for the default to
                // follow.
                text.Append($"  {name}\n      {meaning}");
                // The secret flag is tested first, so for a secret the default is not even looked
                // up. A null default adds nothing, and the row then ends after its meaning.
                if (!isSecret && DefaultOf(defaults, name) is { } value)
                    text.Append($" (default: {value})");
                text.Append('\n');
            }
            // The literal opens with an empty line to set the endpoints apart from the last
            // setting, and closes with one to end the text in a line break. The paths come from
            // ServerHealth, so the help follows when they change.
            text.Append(
                $"""

                Endpoints: {ServerHealth.LivePath} answers while the process runs; {ServerHealth.ReadyPath} also checks the database.
                SIGTERM or SIGINT stops the server: it takes no new calls and lets those in flight finish.

                """
            );
            return text.ToString();
        }
    }

    /// <summary>
    /// Gives the default for a row of Settings, or null for none to show. Names with a colon or a
    /// comma need an arm of their own: the last arm looks for a property of exactly that name, so
    /// "Cluster:Port" would find nothing there. The limits are matched by prefix because their row
    /// is a joined list of names. For log levels the shared prefix is cut off, so
    /// "Logging:LogLevel:Default" with "Warning" reads "Default=Warning". The texts for
    /// Cluster:Address and the console format are written by hand and must be kept in step with the
    /// behaviour.
    /// </summary>
    static string? DefaultOf(ServerSettings defaults, string name) =>
        name switch
        {
            "Logging:LogLevel:CATEGORY" => string.Join(
                ", ",
                ServerLogging
                    .Defaults.Concat(ServerLogging.AloneDefaults)
                    .Select(level => $"{level.Key["Logging:LogLevel:".Length..]}={level.Value}")
            ),
            "Logging:Console:FormatterName" => "simple",
            _ when name.StartsWith("Limits:") => SettingsCheck.Describe(defaults.Limits),
            "ClosedProviders" => defaults.ClosedProviders.Count == 0
                ? "none"
                : string.Join(",", defaults.ClosedProviders),
            "Treatment" => defaults.Treatment.Count == 0 ? "none" : null,
            "Cluster:Shared" => defaults.Cluster.Shared.ToString(),
            "Cluster:Address" => "the first address that is not loopback",
            "Cluster:Port" => defaults.Cluster.Port.ToString(),
            "Cluster:ClusterId" => defaults.Cluster.ClusterId,
            "Cluster:ServiceId" => defaults.Cluster.ServiceId,
            "Cluster:ProbeSeconds, Cluster:MissedProbes, Cluster:DeathVotes" =>
                $"{defaults.Cluster.ProbeSeconds}, {defaults.Cluster.MissedProbes}, {defaults.Cluster.DeathVotes}",
            "Cluster:CallSeconds" => defaults.Cluster.CallSeconds.ToString(),
            "Cluster:DeadRowMinutes" => defaults.Cluster.DeadRowMinutes.ToString(),
            "Cluster:UnheldRoomSeconds" => defaults.Cluster.UnheldRoomSeconds.ToString(),
            _ => Shown(typeof(ServerSettings).GetProperty(name)?.GetValue(defaults)),
        };

    /// <summary>A default as it would be given: a list as its items, or none.</summary>
    static string? Shown(object? value) =>
        value switch
        {
            null or string => (string?)value,
            System.Collections.IEnumerable items => items.Cast<object>().Select(item => $"{item}").ToList()
                is { Count: > 0 } all
                ? string.Join(",", all)
                : "none",
            _ => value.ToString(),
        };
}

/*
 * Picks a maintenance tool by the first word, opens a game session against the chosen server and
 * runs the tool inside it. The tools reach the store through ES3FileManager.i, so that object
 * joins the scene before the tool starts. Run then steps the game until the tool's task ends.
 */
using Veltrana.Desktop;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>The upkeep of a server's replay store. Deleting and replacing take its tools key, from VELTRANA_TOOLS_KEY.</summary>
static class ReplayStoreCommand
{
    /// <summary>
    /// The first word is the tool's name, so a tool's own words start at index 1. A bare "prune"
    /// takes tour 1 and score 1 and keeps the newest 11 of each level: of 14, the oldest 3 go.
    /// </summary>
    static readonly Dictionary<string, Func<Arguments, Task>> Tools = new()
    {
        ["validate"] = arguments => Fix(arguments).Validate(arguments.Number("tour", 16)),
        ["shootouts"] = arguments => Fix(arguments).CheckTour1Replays(),
        ["fetch"] = arguments => Fix(arguments).AllFilenamesHere([.. arguments.Words.Skip(1)]),
        ["retour"] = arguments => Fix(arguments).FixReplayData(),
        ["fill14"] = arguments => Fix(arguments).FixT14MissingReplays(),
        ["tees"] = _ => CloudReplayBadLevelCheck.Run(),
        ["prune"] = arguments =>
            new CloudReplayDataRemoval(arguments.Number("tour", 1), arguments.Number("keep", 11)).Run(
                arguments.Has("all") ? null : arguments.Number("score", 1)
            ),
        ["download"] = _ => CloudReplaysTourFix.Run(),
        ["list"] = arguments => ReplayRemovalService.Run(arguments.Number("level", 1), arguments.Number("score", 1)),
        ["upload"] = _ => SavingReplayData.Run(),
        ["ftp"] = arguments => FTPFileUpload.UploadFile(arguments.Words[1], arguments.Text("prefix") ?? ""),
    };

    [Command(
        "replays",
        "keeps the replay store of --server URL: validate, shootouts, fetch, retour, fill14, tees, prune, download, list, upload, ftp"
    )]
    static int Run(Arguments arguments)
    {
        // A missing or unknown name ends here, before a session is opened.
        if (!Tools.TryGetValue(arguments.Words.FirstOrDefault() ?? "", out var tool))
            throw new DriverException($"Name a tool: {string.Join(", ", Tools.Keys)}.");
        var setup = PlayerSetup.From(arguments);
        using var onMainThread = MainThread.Enter();
        // Without a data folder of its own, the session uses one in the temporary directory. It is
        // disposed before the main thread is given up.
        using var session = new GameSession(
            new GameSettings
            {
                Data = setup.Data ?? Path.Combine(Path.GetTempPath(), "veltrana-replays"),
                Server = setup.Server,
                ToolsKey = Environment.GetEnvironmentVariable("VELTRANA_TOOLS_KEY"),
                Log = true,
            },
            TimeProvider.System
        );
        Scenes.Load("Maintenance", scene => scene.Add(new ES3FileManager()));
        var run = tool(arguments);
        // Blocking on the task instead would stop the frames while the tool waits for its
        // requests.
        while (!run.IsCompleted)
        {
            MainThread.WaitForIdle(TimeSpan.FromMinutes(1));
            FrameLoop.Step(Time.FixedStep);
        }
        // The task has ended, so this does not wait; it rethrows the tool's own exception, not an
        // AggregateException.
        run.GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>
    /// The default is relative to the working directory.
    /// </summary>
    static CloudReplayDataFix Fix(Arguments arguments) => new(arguments.Text("place") ?? "replays");
}

using System.Diagnostics;
using Veltrana.Desktop;
using Veltrana.Tests;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>
/// Runs a test's story in a process of its own, since the game keeps its player in statics: the test program starts
/// itself again for just that test.
/// </summary>
static class Journey
{
    const string ChapterVariable = "VELTRANA_JOURNEY";
    const string FolderVariable = "VELTRANA_JOURNEY_FOLDER";
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    /// <summary>
    /// How many clusters run at once: each is seven processes, whose servers time each other's probes against the wall
    /// clock. They keep real time, with under half a core's work each, and run in an assembly of their own beside the
    /// other journeys, which keep the cores busy: as many as there are cores, so that the last of them ends about when
    /// the others do, where three quarters as many left the longest ones a minute and a half on idle cores.
    /// </summary>
    static readonly SemaphoreSlim Clusters = new(Math.Max(2, Environment.ProcessorCount));

    /// <summary>The display that the launches' windows open on: the tests' own where Xvfb is installed.</summary>
    static readonly Lazy<string?> display = new(OpenDisplay);

    public static void Play(Action<Player> story) => Play(new PlayerSetup(), story);

    /// <summary>Each story is one launch of the game, one after the other on the same data folder.</summary>
    public static void Play(PlayerSetup setup, params Action<Player>[] launches) =>
        PlayAfter((_, _, own) => own, setup, launches);

    /// <summary>
    /// As <see cref="Play(PlayerSetup, Action{Player}[])"/>, with something done to the folder before each launch, which
    /// may also change the launch's setup.
    /// </summary>
    public static void PlayAfter(
        Func<int, string, PlayerSetup, PlayerSetup> beforeLaunch,
        PlayerSetup setup,
        params Action<Player>[] launches
    ) => Run(launches.Length, together: false, (launch, folder) =>
        {
            var later = setup with { Account = null, Now = ReadClock(folder) };
            var own = beforeLaunch(launch, folder, launch == 0 ? setup : later);
            NeedsDisplayFor(own);
            using var player = new Player(own with { Data = folder });
            launches[launch](player);
            File.WriteAllText(ClockFile(folder), Engine.Time.Calendar.GetUtcNow().ToString("O"));
        });

    /// <summary>Runs the roles side by side, each in its own process. They are given a folder that they share.</summary>
    public static void PlayTogether(params Action<string>[] roles) =>
        Run(roles.Length, together: true, (role, folder) => roles[role](folder));

    /// <summary>Two games on one server play the same story, ahead of real time.</summary>
    public static void PlayDuel(PlayerSetup setup, Action<Player> story) => Run(2, together: true, (role, folder) =>
        {
            NeedsDisplayFor(setup);
            Player.PlayBeside(folder, isHost: role == 0, setup, story);
        });

    /// <summary>
    /// Two games on three servers of one PostgreSQL database, which both reach through the front door, as players of
    /// a cluster do. Their accounts are made with the setup's before the servers start; the story is played in real
    /// time, since the servers keep it. The players' books are checked at the end, by default that the duel was paid
    /// once at most and nobody is left playing.
    /// </summary>
    /// <param name="throughBothDoors">
    /// Gives the games both doors, each starting at one of its own choosing. By default they share the first, whose
    /// count of open sockets alone sends the guest to another server than the host's: two doors each count their own.
    /// </param>
    /// <param name="serverArguments">Settings of every server's, as an operator would give them.</param>
    public static void PlayOnCluster(
        PlayerSetup setup,
        Action<Player, Cluster> story,
        Action<PlayerBooks, PlayerBooks>? checkBooks = null,
        bool throughBothDoors = false,
        IReadOnlyList<string>? serverArguments = null
    )
    {
        if (Chapter() is var (role, folder))
        {
            var cluster = Cluster.Join(folder);
            NeedsDisplayFor(setup);
            // One after the other, so that the door sends the guest to another server than the host's.
            if (role == 1)
                SpinWait.SpinUntil(() => cluster.Connections().Sum() > 0, TimeSpan.FromMinutes(1));
            var own = setup with
            {
                Server = throughBothDoors ? string.Join(',', cluster.Doors) : cluster.Door.ToString(),
                Data = cluster.Devices[role],
                Account = null,
            };
            Player.PlayBeside(folder, isHost: role == 0, own, player =>
            {
                player.IsInRealTime = true;
                cluster.PlaysFor(player);
                story(player, cluster);
            });
            return;
        }
        if (Environment.GetEnvironmentVariable(ChapterVariable) is not null)
            return;
        IsMarkedSlow();
        Assert.SkipUnless(ClusterRig.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        Clusters.Wait();
        try
        {
            InFolder(folder => PlayOnCluster(folder, setup, checkBooks, serverArguments));
        }
        finally
        {
            Clusters.Release();
        }
    }

    /// <summary>The cluster journey's servers in this process, and its two games in processes of their own.</summary>
    static void PlayOnCluster(
        string folder,
        PlayerSetup setup,
        Action<PlayerBooks, PlayerBooks>? checkBooks,
        IReadOnlyList<string>? serverArguments
    )
    {
        var test = TestContext.Current.Test!.TestDisplayName;
        using var rig = new ClusterRig(folder, setup.Account ?? (_ => { }), serverArguments);
        var runs = new[] { RunApart(0, test, folder), RunApart(1, test, folder) };
        rig.Serve(Task.WhenAll(runs));
        Assert.SkipWhen(File.Exists(SkippedFile(folder)), XServer.Missing);
        Assert.True(
            runs.All(run => run.Result.Passed),
            string.Join('\n', runs.Select(run => run.Result.Output)) + "\n" + rig.Output
        );
        var (host, guest) = rig.Books();
        (checkBooks ?? PlayerBooks.SettledOnce)(host, guest);
    }

    /// <summary>
    /// Ends this launch's process at once, as a crash or a flat battery would: nothing is shut down or saved. The
    /// journey goes on with its next launch.
    /// </summary>
    public static void Kill()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable)!;
        File.WriteAllText(ClockFile(folder), Engine.Time.Calendar.GetUtcNow().ToString("O"));
        File.WriteAllText(KilledFile(folder, Environment.GetEnvironmentVariable(ChapterVariable)!.Split(' ')[0]), "");
        using var self = Process.GetCurrentProcess();
        self.Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>The everyday run (dotnet test --filter "Speed!=slow") leaves out every test that starts processes.</summary>
    static void IsMarkedSlow() =>
        Assert.True(
            TestContext.Current.Test!.Traits.TryGetValue("Speed", out var speed) && speed.Contains("slow"),
            "A journey's class is marked [Trait(\"Speed\", \"slow\")]."
        );

    static string ClockFile(string folder) => Path.Combine(folder, "clock");

    static string KilledFile(string folder, string chapter) => Path.Combine(folder, $"killed-{chapter}");

    static string SkippedFile(string folder) => Path.Combine(folder, "skipped");

    /// <summary>In a launch's process: a window that cannot open skips the whole journey, with the reason.</summary>
    static void NeedsDisplayFor(PlayerSetup setup)
    {
        if (!setup.Window || GameWindow.HasDisplay)
            return;
        File.WriteAllText(SkippedFile(Environment.GetEnvironmentVariable(FolderVariable)!), XServer.Missing);
        Assert.Skip(XServer.Missing);
    }

    static string? OpenDisplay()
    {
        if (XServer.Start() is not { } server)
            return Environment.GetEnvironmentVariable("DISPLAY");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server.Name;
    }

    // The game ran ahead of real time, and the next launch must not find the clock turned back.
    static DateTimeOffset? ReadClock(string folder) =>
        File.Exists(ClockFile(folder)) ? DateTimeOffset.Parse(File.ReadAllText(ClockFile(folder))) : null;

    static void Run(int chapters, bool together, Action<int, string> play)
    {
        if (Chapter() is var (chapter, folder))
        {
            play(chapter, folder);
            return;
        }
        // A theory's other rows come by here too.
        if (Environment.GetEnvironmentVariable(ChapterVariable) is not null)
            return;
        IsMarkedSlow();
        var test = TestContext.Current.Test!.TestDisplayName;
        InFolder(folder =>
        {
            var runs = Enumerable.Range(0, chapters).Select(index => RunApart(index, test, folder));
            foreach (var group in together ? [runs.ToArray()] : runs.Select(run => new[] { run }))
            {
                var passed = group.All(run => run.Result.Passed);
                Assert.SkipWhen(File.Exists(SkippedFile(folder)), XServer.Missing);
                Assert.True(passed, string.Join('\n', group.Select(run => run.Result.Output)));
            }
        });
    }

    /// <summary>In a launch's process, the chapter that it plays of this test and the journey's folder.</summary>
    static (int Chapter, string Folder)? Chapter() =>
        Environment.GetEnvironmentVariable(ChapterVariable)?.Split(' ', 2) is [var chapter, var wanted]
        && wanted == TestContext.Current.Test!.TestDisplayName
            ? (int.Parse(chapter), Environment.GetEnvironmentVariable(FolderVariable)!)
            : null;

    static void InFolder(Action<string> journey)
    {
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        try
        {
            journey(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Task<(bool Passed, string Output)> RunApart(int index, string test, string folder)
    {
        var chapter = $"{index} {test}";
        var method = $"{TestContext.Current.TestClass!.TestClassName}.{TestContext.Current.TestMethod!.MethodName}";
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Journey).Assembly.Location, "-noLogo", "-noColor", "-method", method]
        )
        {
            RedirectStandardOutput = true,
            Environment =
            {
                [ChapterVariable] = chapter,
                [FolderVariable] = folder,
                ["DISPLAY"] = display.Value,
            },
        };
        return Task.Run(async () =>
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
                process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            // A launch that killed itself on purpose did all that it meant to.
            var wasKilled = File.Exists(KilledFile(folder, $"{index}")) && process.ExitCode != 0;
            return (process.ExitCode == 0 || wasKilled, await output);
        });
    }
}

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
        var test = TestContext.Current.Test!.TestDisplayName;
        if (Environment.GetEnvironmentVariable(ChapterVariable)?.Split(' ', 2) is [var chapter, var wanted])
        {
            // A theory's other rows come by here too.
            if (wanted == test)
                play(int.Parse(chapter), Environment.GetEnvironmentVariable(FolderVariable)!);
            return;
        }
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        try
        {
            var runs = Enumerable.Range(0, chapters).Select(index => RunApart(index, test, folder));
            foreach (var group in together ? [runs.ToArray()] : runs.Select(run => new[] { run }))
            {
                var passed = group.All(run => run.Result.Passed);
                Assert.SkipWhen(File.Exists(SkippedFile(folder)), XServer.Missing);
                Assert.True(passed, string.Join('\n', group.Select(run => run.Result.Output)));
            }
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

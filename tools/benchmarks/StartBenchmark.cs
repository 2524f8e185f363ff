using System.Diagnostics;
using System.Runtime.InteropServices;
using Veltrana.Desktop;

namespace Veltrana.Tools;

/// <summary>How long a person waits: by the wall clock, in a window, with every fade. Each launch is a process.</summary>
static partial class StartBenchmark
{
    [Command(
        "bench start",
        "the waits from launch to the tutorial, from launch to the menu, from a result to the menu, and from a termination request to the end"
    )]
    static int Run(Arguments arguments)
    {
        if (arguments.Text("launch") is { } launch)
        {
            if (arguments.Text("timeline") is { } file)
                WriteTimeline(file);
            Launch(launch, PlayerSetup.From(arguments) with { Window = true });
            return 0;
        }
        var folder = Directory.CreateTempSubdirectory("veltrana-").FullName;
        try
        {
            string[] launches = ["new", "earlier", "returning"];
            return
                launches.All(name => OwnProcess.Run(["bench", "start", "--launch", name, "--data", folder]))
                && TimeTheQuit(folder)
                ? 0
                : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The game's own program, in a window, from a termination request in the tutorial to its exit through the game's
    /// ending, which gives the last uploads a second and a half.
    /// </summary>
    static bool TimeTheQuit(string folder)
    {
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(DesktopHost).Assembly.Location, "--data", Path.Combine(folder, "quit"), "--log", "true"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        DataReceivedEventHandler watch = (_, line) =>
        {
            if (line.Data?.Contains("Camera fading in") == true)
                ready.TrySetResult();
        };
        game.OutputDataReceived += watch;
        game.ErrorDataReceived += watch;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!ready.Task.Wait(TimeSpan.FromMinutes(2)))
            {
                Console.Error.WriteLine("The game never reached the tutorial.");
                return false;
            }
            var asked = Stopwatch.GetTimestamp();
            const int SIGTERM = 15;
            kill(game.Id, SIGTERM);
            if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            {
                Console.Error.WriteLine("The game did not quit on a termination request.");
                return false;
            }
            Figure.Print("quit_on_request_s", Stopwatch.GetElapsedTime(asked).TotalSeconds);
            return game.ExitCode == 0;
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>
    /// Writes every line of the game's log to a file with the seconds since the launch, the collections so far (all,
    /// then full ones) and the methods that the logging thread has compiled: where a start's time goes. The file stays
    /// open until the process ends.
    /// </summary>
    static void WriteTimeline(string file)
    {
        var writer = new StreamWriter(file) { AutoFlush = true };
        EngineLog.Logged += (_, text) =>
        {
            var line = text.Split('\n')[0];
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            lock (writer)
                writer.WriteLine(
                    FormattableString.Invariant(
                        $"{SecondsSinceLaunch:0.000} thread {Environment.CurrentManagedThreadId} collections {GC.CollectionCount(0)}/{GC.CollectionCount(2)} compiled {compiled} {line}"
                    )
                );
        };
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int processId, int signal);

    static double SecondsSinceLaunch =>
        (TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime).TotalSeconds;

    static void Launch(string name, PlayerSetup setup)
    {
        var yesterday = TimeProvider.System.GetUtcNow().AddDays(-1);
        using var player = new Player(
            name switch
            {
                "new" => setup with { Data = null },
                "earlier" => setup with { Account = Player.Regular, Now = yesterday },
                _ => setup,
            }
        );
        player.IsInRealTime = name != "earlier";
        if (name == "new")
        {
            player.WaitFor(() => player.IsTutorialHoleFadedIn, "the tutorial hole to fade in");
            Figure.Print("new_player_s", SecondsSinceLaunch);
            // The guide's Play takes input only after the reading time that the hole itself gives.
            player.WaitFor(() => player.CanTap("TutorialPlay"), "the tutorial's Play");
            Figure.Print("new_player_play_s", SecondsSinceLaunch);
            return;
        }
        player.WaitForSplashToLift();
        if (name == "returning")
            TimeTheWayBack(player);
    }

    static void TimeTheWayBack(Player player)
    {
        Figure.Print("returning_s", SecondsSinceLaunch);
        player.IsInRealTime = false;
        player.StartMatch();
        player.PlayToResult(Skill.Strong);
        player.IsInRealTime = true;
        player.Tap("Exit");
        Figure.Print("back_to_menu_s", Figure.Milliseconds(player.WaitForSplashToLift) / 1000);
    }
}

using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Veltrana.Desktop;

namespace Veltrana.Tools;

/// <summary>How long a person waits: by the wall clock, in a window, with every fade. Each launch is a process.</summary>
static partial class StartBenchmark
{
    [Command(
        "bench start",
        "the waits from launch to the tutorial, from launch to the menu, from a result to the menu, and from a termination request to the end",
        Options = [
            "--launch new|earlier|returning: times one launch of the game in this process, on --data DIR",
            "--timeline FILE: with --launch, writes when each step of the start began",
        ],
        Plays = true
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
        using var game = Termination.Own(Process.Start(start)!);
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

    /// <summary>A frame at least this long is written to a timeline.</summary>
    static readonly TimeSpan LongFrame = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// Writes every line of the game's log to a file with the seconds since the launch, the collections so far (all,
    /// then full ones) and the methods that the logging thread has compiled, with the time that it spent compiling them: where a start's time goes. Between them
    /// come each frame of the main thread that took <see cref="LongFrame"/> or longer, with the collectors' pauses in
    /// it, and each collection with its generation, kind and cause as the runtime reports it. A fade takes at most a
    /// third of a second from any one frame, so a longer frame during one lengthens it. The file stays open until the
    /// process ends.
    /// </summary>
    static void WriteTimeline(string file)
    {
        var writer = new StreamWriter(file) { AutoFlush = true };
        void Write(string line, DateTime? at = null)
        {
            var seconds = at is { } time
                ? (time.ToUniversalTime() - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds
                : SecondsSinceLaunch;
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            lock (writer)
                writer.WriteLine(
                    FormattableString.Invariant(
                        $"{seconds:0.000} thread {Environment.CurrentManagedThreadId} collections {GC.CollectionCount(0)}/{GC.CollectionCount(2)} compiled {compiled} in {compiling.TotalMilliseconds:0} ms {line}"
                    )
                );
        }
        EngineLog.Logged += (_, text) => Write(text.Split('\n')[0]);
        (long Began, TimeSpan Paused)? frame = null;
        FrameLoop.OnFrame.Add(() =>
        {
            var (now, paused) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
            if (
                frame is var (began, pausedBefore)
                && Stopwatch.GetElapsedTime(began, now) is var length
                && length >= LongFrame
            )
                Write(
                    FormattableString.Invariant(
                        $"frame of {length.TotalMilliseconds:0} ms, collectors paused {(paused - pausedBefore).TotalMilliseconds:0} ms"
                    )
                );
            frame = (now, paused);
        });
        collections = new CollectionListener(Write);
    }

    static CollectionListener? collections;

    /// <summary>Hears the runtime's report of each collection as it starts.</summary>
    sealed class CollectionListener(Action<string, DateTime?> write) : EventListener
    {
        const EventKeywords Collector = (EventKeywords)1;
        static readonly string[] Kinds = ["blocking", "background", "blocking beside a background one"];

        // The runtime's own names of what set a collection off, in the order of its numbers.
        static readonly string[] Causes =
        [
            "small allocations",
            "induced",
            "low memory",
            "empty",
            "large allocations",
            "small heap out of space",
            "large heap out of space",
            "induced, not forced",
            "internal",
            "induced for low memory",
            "induced, compacting",
            "low host memory",
            "provisioned full",
            "low host memory, blocking",
        ];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Informational, Collector);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCStart_V2" || e.Payload is not [_, var depth, var reason, var type, ..])
                return;
            write($"collection of generation {depth}, {Name(Kinds, type)}, for {Name(Causes, reason)}", e.TimeStamp);
        }

        static string Name(string[] names, object? number) =>
            Convert.ToInt32(number, System.Globalization.CultureInfo.InvariantCulture) is var n
            && n >= 0
            && n < names.Length
                ? names[n]
                : $"kind {n}";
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

using System.Diagnostics;
using Veltrana.Contracts;
using Veltrana.Desktop;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>
/// What a frame of the running game costs to draw: blank, on the tee at the high and the low preset, while aiming, while
/// putting and on each menu page. Also the slowest logic alone, the garbage of each idle view, and the peak memory.
/// </summary>
static class FrameBenchmark
{
    const int Frames = 121;
    const double Frame = 1 / 60.0;
    static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(20);
    const int SoundsWithinSeconds = 120;

    static readonly string[] Pages = ["store", "customise", "home", "inventory", "leaderboards"];

    [Command(
        "bench frames",
        "the time of a frame blank, on the tee, aiming, putting and on the menu, and its garbage",
        Options = [
            "--level NAME: the hole of the tee, aim and putt frames (T1L4T1)",
            "--undrawn: measures the idle home page without drawing its frames",
            "--idle-later N: measures the idle home page again after N minutes",
        ],
        Plays = true
    )]
    static void Run(Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.From(arguments) with
            {
                Window = true,
                Account = c => c.SkipOnboarding().AtTour(4).WithMoney(100_000, 500).WithBag("bag_advanced", 6000),
            }
        );
        var host = player.Host!;
        var views = new Views();
        player.ArriveInMenu();
        MeasureIdleHome(player, drawn: !arguments.Has("undrawn"), later: arguments.Number("idle-later", 0));
        // What the device chose for the window's pixels; the views below are measured at the presets named.
        Figure.Print("preset", GraphicsSettings.GetCurrentSetting());
        Figure.Print("empty_ms", Figure.MedianMilliseconds(Frames, host.StepBlank));

        UsePreset(2);
        List<double> menu = [];
        for (var page = NavigationPanel.StorePage; page <= NavigationPanel.LeaderboardPage; page++)
        {
            player.OpenPage(page);
            player.ClosePopups();
            if (page == NavigationPanel.CustomisationPage)
                player.FollowOutfitGuide();
            menu.Add(views.Measure(player, $"menu_{Pages[page - NavigationPanel.StorePage]}"));
        }
        Figure.Print("menu_ms", menu.Max());

        player.StartPractice(arguments.Text("level") ?? "T1L4T1");
        // A turn opens while aiming. A tap steps up to the ball, which is the tee view, and another goes back to aiming.
        player.WaitFor(() => player.IsMyTurn, "the turn", 120);
        player.Tap("AimShoot");
        player.WaitFor(() => GameManager.I.gameState == GameState.LONG_SHOT, "the tee view");
        player.Wait(3);
        views.Measure(player, "tee");
        UsePreset(0);
        views.Measure(player, "tee_low");
        UsePreset(2);

        player.Tap("AimShoot");
        player.WaitFor(() => GameManager.I.gameState == GameState.LONG_SHOT_AIM, "the aim view");
        player.Wait(3);
        views.Measure(player, "aim");

        var plan = GameObjectFinder.i.assets.plan;
        player.DropBall(plan.Pin - plan.Forward * 5);
        player.WaitFor(() => GameManager.I.gameState == GameState.PUTTING, "the putt view");
        // Drawn back half-way and held, so that the guide and the power show.
        player.PullPutt(0.5f, 0);
        player.Wait(1);
        views.Measure(player, "putt");
        player.CallOffPutt();

        Figure.Print("logic_ms", views.SlowestLogic);
        Figure.Print("garbage_bytes", views.MostGarbage);
        Figure.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }

    /// <summary>
    /// The share of one core that the process spends while the home page is left alone, drawn in real time at the
    /// window's idle rate, the time that each of its frames costs, and how many of the golfer's poses are kept in
    /// pictures by its end, in how many megabytes. The page settles first. A rate is steady after a few seconds;
    /// twenty of them hold 300 frames, enough that one slow frame moves the figure little. Undrawn (<c>--undrawn</c>),
    /// the same frames run the game alone, without the window: what the logic and the game's own server cost of it.
    /// Begun 14 s or more later (<c>--idle-later 14</c>), the span leaves out the golfer's first time round his idle
    /// loop, in which his poses are still being kept.
    /// </summary>
    static void MeasureIdleHome(Player player, bool drawn, int later)
    {
        var (wasInRealTime, usualFrame) = (player.IsInRealTime, player.FrameSeconds);
        (player.IsInRealTime, player.FrameSeconds, player.Host!.IsIdle) = (true, 1.0 / DesktopHost.IdleFrameRate, true);
        try
        {
            // The start goes on making the game's sounds in the background for a while after the menu shows: that
            // is the start's cost, not the still page's.
            player.WaitFor(() => AM.AreSoundsMade, "the sounds", SoundsWithinSeconds);
            player.Wait(3 + later);
            using var self = Process.GetCurrentProcess();
            var (cpu, began, frames) = (self.TotalProcessorTime, Stopwatch.GetTimestamp(), 0);
            for (var last = began; Stopwatch.GetElapsedTime(began) < IdleSpan; frames++)
                if (drawn)
                    player.Step();
                else
                    last = StepUndrawn(last, player.FrameSeconds);
            self.Refresh();
            var (spent, wall) = (self.TotalProcessorTime - cpu, Stopwatch.GetElapsedTime(began));
            var name = drawn ? "idle" : "idle_undrawn";
            Figure.Print($"{name}_cpu_pct", 100 * spent / wall);
            Figure.Print($"{name}_frame_cpu_ms", spent.TotalMilliseconds / frames);
            if (drawn)
            {
                Figure.Print("idle_poses_kept", player.Host.World.PosesKept);
                Figure.Print("idle_poses_mb", player.Host.World.PoseBytes / 1e6);
            }
        }
        finally
        {
            (player.IsInRealTime, player.FrameSeconds, player.Host!.IsIdle) = (wasInRealTime, usualFrame, false);
        }
    }

    /// <summary>Waits out the frame begun at <paramref name="last"/>, then runs the next; gives when it began.</summary>
    static long StepUndrawn(long last, double frameSeconds)
    {
        var early = TimeSpan.FromSeconds(frameSeconds) - Stopwatch.GetElapsedTime(last);
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        var now = Stopwatch.GetTimestamp();
        FrameLoop.Step(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
        return now;
    }

    static void UsePreset(int preset)
    {
        GraphicsSettings.UpdateFramerateAndTextures(preset);
        GraphicsSettings.UpdateGraphicSettings(preset);
    }

    sealed class Views
    {
        public double SlowestLogic { get; private set; }
        public double MostGarbage { get; private set; }

        /// <summary>Prints a view's frame time and its garbage, and gives the frame time.</summary>
        public double Measure(Player player, string view)
        {
            var host = player.Host!;
            Figure.MedianMilliseconds(Frames / 4, () => host.Step(Frame));
            var frame = Figure.MedianMilliseconds(Frames, () => host.Step(Frame));
            Figure.Print($"{view}_ms", frame);
            SlowestLogic = Math.Max(SlowestLogic, Figure.MedianMilliseconds(Frames, () => FrameLoop.Step(Frame)));
            // The median leaves out the frame in each second that rewrites the clocks.
            var garbage = Figure.Median(Frames, () => Figure.Garbage(() => host.Step(Frame)));
            Figure.Print($"{view}_garbage_bytes", garbage);
            MostGarbage = Math.Max(MostGarbage, garbage);
            return frame;
        }
    }
}

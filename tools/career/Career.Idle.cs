using Veltrana.Game.Menu;

namespace Veltrana.Tools;

public sealed partial class Career
{
    const int IdleFramesMeasured = 300;
    const int SourcesShown = 40;

    /// <summary>As the window draws a menu that has been left alone.</summary>
    const double IdleFramesPerSecond = 15;

    /// <summary>
    /// Leaves the home page alone in real time, drawn at the idle rate, and prints what a frame of it costs the
    /// process (the game, its server and the drawing libraries' threads) and what the engine runs in each.
    /// </summary>
    void MeasureIdleHome()
    {
        if (player.Host is not { } host)
            return;
        GoHome();
        var (wasInRealTime, usualFrame) = (player.IsInRealTime, player.FrameSeconds);
        (player.IsInRealTime, player.FrameSeconds) = (true, 1 / IdleFramesPerSecond);
        try
        {
            player.Wait(2);
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            var (cpu, began) = (self.TotalProcessorTime, System.Diagnostics.Stopwatch.GetTimestamp());
            for (var frame = 0; frame < IdleFramesMeasured; frame++)
                player.Step();
            self.Refresh();
            var (spent, wall) = (self.TotalProcessorTime - cpu, System.Diagnostics.Stopwatch.GetElapsedTime(began));
            Figure.Print("idle_frame_ms", spent.TotalMilliseconds / IdleFramesMeasured);
            Figure.Print("idle_cpu_percent", 100 * spent / wall);
            // The window lowers its rate only where the pages show.
            Figure.Print("idle_menu_shown", MainScreenManager.I is { IsMenuHidden: false } ? 1 : 0);
            foreach (var (what, count) in FrameCensus.Take(typeof(MainScreenManager).Assembly).Counts)
                Figure.Print($"idle_{what}", count);
            foreach (var (source, count) in FrameCensus.Sources(typeof(MainScreenManager).Assembly).Take(SourcesShown))
                Report?.Invoke($"  idle: {count} {source}");
            var drawn = host.Drawn;
            Figure.Print("idle_draw_calls", drawn.DrawCalls);
            Figure.Print("idle_triangles", drawn.Triangles);
            Figure.Print("idle_ui_quads", drawn.Quads);
            Figure.Print("idle_ui_batches", drawn.Batches);
        }
        finally
        {
            (player.IsInRealTime, player.FrameSeconds) = (wasInRealTime, usualFrame);
        }
    }
}

using System.Diagnostics;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>What a frame of the running game costs: drawn, in logic alone, and in garbage.</summary>
static class FrameBenchmark
{
    const int Frames = 121;
    const double Frame = 1 / 60.0;

    static readonly string[] Pages = ["store", "customise", "home", "inventory", "leaderboards"];

    [Command("bench frames", "the time and garbage of a frame on each menu page and on the tee, and the peak memory")]
    static void Run(Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.From(arguments) with
            {
                Window = true,
                Account = c => c.SkipOnboarding().AtTour(4).WithMoney(100_000, 500).WithBag("bag_advanced", 6000),
            }
        );
        player.ArriveInMenu();
        UsePreset(2);
        for (var page = NavigationPanel.StorePage; page <= NavigationPanel.LeaderboardPage; page++)
        {
            player.OpenPage(page);
            player.ClosePopups();
            if (page == NavigationPanel.CustomisationPage)
                player.FollowOutfitGuide();
            Measure(player, $"menu_{Pages[page - NavigationPanel.StorePage]}");
        }

        player.StartPractice(arguments.Text("level") ?? "T1L4T1");
        player.Tap("AimShoot");
        player.Wait(3);
        Measure(player, "tee_preset2");
        UsePreset(0);
        Measure(player, "tee_preset0");
        Figure.Print("peak_resident_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }

    static void UsePreset(int preset)
    {
        GraphicsSettings.UpdateFramerateAndTextures(preset);
        GraphicsSettings.UpdateGraphicSettings(preset);
    }

    static void Measure(Player player, string view)
    {
        var host = player.Host!;
        Figure.MedianMilliseconds(Frames / 4, () => host.Step(Frame));
        Figure.Print($"{view}_frame_ms", Figure.MedianMilliseconds(Frames, () => host.Step(Frame)));
        Figure.Print($"{view}_logic_ms", Figure.MedianMilliseconds(Frames, () => FrameLoop.Step(Frame)));
        // The median leaves out the frame in each second that rewrites the clocks.
        Figure.Print($"{view}_garbage_bytes", Figure.Median(Frames, () => Figure.Garbage(() => host.Step(Frame))));
    }
}

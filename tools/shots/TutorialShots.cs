using Veltrana.Game.Core;

namespace Veltrana.Tools;

static class TutorialShots
{
    /// <summary>The share of the putt that the guide is first shown, so that its trail stops short of the cup.</summary>
    const float ShortTrail = 0.7f;

    [Shots("tutorial")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(PlayerSetup.ForShots(folder, arguments));
        var count = 0;
        player.WaitFor(() => player.CanTap("TutorialPlay"), "the guide", 90);
        After(0.5, "welcome");

        // From a nearby server all has arrived by now.
        player.Stage(() =>
        {
            Game.Shell.X.i.onDataWillBeDownloaded!(25.5f);
            After(0.5, "download");
            Game.Shell.X.i.onDataDownloadStart!(1);
            Game.Shell.X.i.onDataDownloadUpdate!(25.5f);
            Game.Shell.X.i.onDataDownloadAssetComplete!(true);
        });

        player.Tap("TutorialPlay");
        After(2.2, "demonstration");
        player.Sees(LocalizationKeys.TutorialTextGamePhase2A);
        After(1, "swing");
        After(1.9, "hand");
        player.PullSwing(1.15f);
        After(0.8, "pull");
        player.ReleaseSwing(miss: 20);
        After(0.5, "rejected");
        player.PullSwing();
        After(0.8, "release");
        player.ReleaseSwing();
        After(3, "flight");
        player.WaitForTutorialPutt();
        After(1.3, "putt");
        player.PullPutt(0.15f, 0);
        After(1.5, "short");
        player.Release();
        player.Sees(LocalizationKeys.TutorialTextGamePhase3Unlucky);
        After(1, "unlucky");
        player.WaitForTutorialPutt();
        var (power, angle) = new Caddie(player.Golfer).PlanPutt();
        // A trail that falls short keeps the guide asking for more, where one that ends in the cup would have her
        // words change while the picture is taken.
        player.PullPutt(power * ShortTrail, angle);
        // The guide's text slides out and in again: the picture waits for the new one.
        player.TryWaitFor(() => player.CanSee(LocalizationKeys.TutorialTextGamePhase3Aiming), 3);
        After(0.6, "trail");
        player.CallOffPutt();
        player.Wait(1.5);
        player.PullPutt(power, angle);
        // A putt that would stop in the cup can run over it too fast to drop: the trail is the judge.
        for (var eased = 0; eased < 8 && !ShowsTheCup(); eased++)
        {
            player.CallOffPutt();
            player.Wait(1.5);
            player.PullPutt(power -= 0.05f, angle);
        }
        player.Sees(LocalizationKeys.TutorialTextGamePhase3Release);
        After(0.4, "on-line");
        player.MoveTo(Engine.Input.Pointer with { Y = Engine.Screen.Height });
        player.Release();
        player.HoleTutorialPutt();
        After(2.5, "finish");

        bool ShowsTheCup()
        {
            player.Wait(3.5);
            return player.CanSee(LocalizationKeys.TutorialTextGamePhase3Release);
        }

        void After(double seconds, string name)
        {
            player.Wait(seconds);
            player.Photograph($"tutorial-{++count:00}-{name}");
        }
    }
}

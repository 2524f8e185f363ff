/*
 * Photographs the trophy road screen and its menu button in a range of account states. Each method
 * marked Shots builds its own account through Start, then taps, scrolls and waits its way from the
 * menu to the states it pictures. Steps within a method depend on order, because each acts on
 * whatever screen the last one left. Shoot lets the screen settle before a picture, while direct
 * Photograph calls rely on the timing around them.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Tournaments;
using Veltrana.Server;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class TrophyRoadShots
{
    [Shots("trophy-road")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c => c.SkipOnboarding().AtTour(4, trophies: 270));
        player.Photograph("trophy-road-button");
        player.Tap("TrophyRoad");
        player.Wait(4.2);
        Shoot(player, "trophy-road-replay");
        player.Tap("SkipReplay");
        Shoot(player, "trophy-road");
        player.Tap("Claim404");
        // Photograph is called directly, as Shoot would add a second to this short wait.
        player.Wait(0.7);
        player.Photograph("trophy-road-gems");
        player.Tap("Claim405");
        player.Wait(2.5);
        player.Photograph("trophy-road-choice");
        player.Tap("RewardCard");
        player.CollectRewards();
        player.Photograph("trophy-road-claimed");
        player.ScrollTo("Claim401");
        player.PhotographAfter("BagInfo402", "trophy-road-bag");
    }

    [Shots("trophy-road-tours")]
    static void TakeTours(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c => c.SkipOnboarding().AtTour(7).WithPass());
        player.Tap("TrophyRoad");
        player.Tap("SkipReplay");
        player.Wait(1);
        var road = (ScrollView)TrophyRoadScreenManager.I.contentBoundsRT;
        // ToList fixes the set of blocks before dragging starts. The number in the name is the
        // block's zero-based position, inactive ones included, so the first picture is
        // trophy-road-tour-00.
        foreach (
            var (tour, block) in road
                .Node.GetAllInChildren<TrophyRoadUIObjectBase>(includeInactive: true)
                .ToList()
                .Index()
        )
        {
            player.DragTo(block, rect => rect.Y, road.ScreenRect.Y);
            Shoot(player, $"trophy-road-tour-{tour:00}");
        }
        // Stops at offset 0 or after 40 turns, so a road that never gets there cannot hang the
        // run.
        for (var turn = 0; turn < 40 && road.Offset > 0; turn++)
            player.TurnWheel(4);
        Shoot(player, "trophy-road-summit");
    }

    [Shots("trophy-road-first-visit")]
    static void TakeFirstVisit(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c => c.SkipOnboarding(guidesToo: false).AtTour(1));
        player.Photograph("trophy-road-pointer");
        player.Tap("TrophyRoad");
        player.Wait(3);
        Shoot(player, "trophy-road-guide");
    }

    [Shots("trophy-road-count-up")]
    static void TakeCountUp(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c =>
            // Rated already, so that no question covers the trophies' flight.
            c.SkipOnboarding()
                .AtTour(3, trophies: 95)
                .Player.Profile.rateUsState[0] = 1);
        player.PlayFromMenu();
        player.PlayToResult(Skill.Best);
        player.Tap("Exit");
        player.WaitForMenu();
        // Six pictures with 0.2 seconds of waiting between them; frame 0 comes as soon as the menu
        // is back.
        foreach (var frame in Enumerable.Range(0, 6))
        {
            player.Photograph($"trophy-road-count-up-{frame}");
            player.Wait(0.2);
        }
    }

    [Shots("trophy-road-locked")]
    static void TakeLocked(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, c => c.SkipOnboarding().AtTour(0, trophies: 5));
        player.Photograph("trophy-road-locked");
    }

    [Shots("trophy-road-progress")]
    static void TakeProgress(string folder, Arguments arguments)
    {
        // The ids come from the economy, so the list follows changes to the tours' basic rewards.
        using var player = Start(folder, arguments, c =>
            c.SkipOnboarding().AtTour(11, trophies: 3820).Player.TrophyRoadRewards.rewards = [
                .. c.Economy.TrophyRoad.SelectMany(tour => tour.basicRewards).Select(reward => reward.rewardId),
            ]
        );
        player.Photograph("trophy-road-progress");
    }

    /// <summary>
    /// The caller owns the returned player and must dispose of it.
    /// </summary>
    static Player Start(string folder, Arguments arguments, Action<ScriptContext> account)
    {
        var player = new Player(PlayerSetup.ForShots(folder, arguments) with { Account = account });
        player.ArriveInMenu();
        return player;
    }

    /// <summary>
    /// The second adds to the caller's own waits: the replay picture comes after 4.2 + 1 = 5.2
    /// seconds.
    /// </summary>
    static void Shoot(Player player, string name)
    {
        player.Wait(1);
        player.Photograph(name);
    }
}

/*
 * Walks a scripted player along the pin road and its pass, saving a picture at each stop. Each
 * marked method is one set: it gets a fresh player from Start, with its own account and clock, and
 * disposes of it at the end. Within a set the order of steps matters, because a tap acts on
 * whatever screen the step before it left open. PhotographRow and DragToRow bring a given row of
 * the road into view, so they need that screen to be open.
 */
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;
using Veltrana.Game.Social;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class PassShots
{
    /// <summary>
    /// The sets reckon their clocks from this moment, so moving it shifts where each of them falls
    /// in its season.
    /// </summary>
    static readonly DateTimeOffset FourthDay = new(2026, 12, 17, 9, 0, 0, TimeSpan.Zero);

    [Shots("pin-road")]
    static void TakeRoadAndPurchase(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, FourthDay, c => c.AtTour(1).WithPins(23));
        player.Photograph("pass-offer");
        player.PhotographWindow("PassInfo", "pass-info");
        player.ClosePopups();
        player.Photograph("pin-road-button-claim");
        player.Tap("PinRoad");
        player.Wait(1.8);
        player.Photograph("pin-road-unlock");
        player.Wait(2.8);
        player.Photograph("pin-road-marker");
        player.Wait(2);
        player.Tap("ClaimFree3");
        player.Wait(3);
        player.Photograph("pin-road");
        player.PhotographAfter("SkipTier", "pin-road-skip");
        player.Tap("Close");
        player.Wait(0.6);
        // Rows count from zero, so Rows - 1 is the last one. Both pictures have to come before the
        // pass is bought below, since they show the rows as they look without it.
        foreach (var row in (int[])[5, PinRoadScreenManager.Rows - 1])
            PhotographRow(player, row, $"pin-road-locked-{row}");
        player.Tap("ActivatePass");
        player.BuyPass();
        // Row 4 is brought to the middle first, so that its reward is on screen to be tapped.
        DragToRow(player, 4);
        player.PhotographAfter("RewardFree4", "pin-road-vip");
        player.TapAt(new(540, 1700));
        foreach (var row in (int[])[0, 9])
            PhotographRow(player, row, $"pin-road-row-{row}");
    }

    [Shots("pin-road-seasons")]
    static void TakeSeasonsEnd(string folder, Arguments arguments)
    {
        // Date drops the nine o'clock and leaves a DateTime of no particular zone, which is why an
        // offset of zero can be added below. 17 December plus 27 days is midnight on 13 January,
        // and five minutes less gives 23:55 on 12 January, UTC. That keeps the wait for the next
        // season short.
        var lastMinutes = FourthDay.Date.AddDays(27).AddMinutes(-5);
        // The chain inside PinRoad runs first, so exchangePins is set on an account that already
        // has its pass and 150 pins.
        using var player = Start(folder, arguments, new(lastMinutes, TimeSpan.Zero), c =>
            Seasons.PinRoad(c.AtTour(4).WithPass().WithPins(150)).exchangePins = 5
        );
        player.Photograph("pass-tournament-reminder");
        player.OpenPinRoad();
        player.Drag(new(540, 400), new(540, 1200));
        player.Wait(1);
        player.Photograph("pin-exchange");
        player.PhotographAfter("ClaimExchange", "pin-exchange-claimed");
        player.WaitForNextSeason();
        player.Tap("PinRoad");
        player.Wait(0.5);
        player.Photograph("pin-road-button-locked");
        player.PhotographAfter("VipPass", "pass-renewal");
        player.BuyPass();
        player.Photograph("pass-renewal-reward");
    }

    [Shots("pin-road-looks")]
    static void TakeLaterLooks(string folder, Arguments arguments)
    {
        // Start has already skipped the onboarding when this runs. Putting this one entry back to
        // 0 lets the pin road's guide appear, which HearGuideOut further down relies on.
        using var player = Start(folder, arguments, FourthDay.AddDays(Seasons.Days), c =>
            c.AtTour(3).WithPins(7).Player.Profile.tutorialProgress[(int)TutorialMenuManager.TutorialProgress.PinRoad] =
                0
        );
        player.Photograph("pass-offer-tournament");
        player.OpenPinRoad();
        player.Wait(3);
        player.Photograph("pin-road-guide");
        player.HearGuideOut(TutorialMenuManager.TutorialProgress.PinRoad);
        player.Tap("ClaimFree0");
        player.CollectRewards();
        player.Wait(1);
        player.Photograph("pin-road-season-2");
        player.PhotographAfter("Close", "pin-road-button");

        // The time away comes before the gift of pins, so the 9 pins are added after another
        // season's length has passed and not to the season photographed above.
        player.StayAway(TimeSpan.FromDays(Seasons.Days));
        player.OnServer(c => c.WithPins(9));
        player.Wait(2);
        player.ArriveInMenu();
        player.OpenPinRoad();
        player.Photograph("pin-road-season-3");
    }

    [Shots("pin-road-pins")]
    static void TakePinsFlyingIn(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments, FourthDay, c =>
        {
            // Reward 0 counts as collected from the outset, so it is not waiting to be claimed
            // when the pins arrive.
            Seasons.PinRoad(c.AtTour(1).WithPins(7)).collectedRewards = [0];
            // A player who has rated the game is not asked after the win, and sees the pins arrive.
            c.Player.Profile.rateUsState[(int)RateUsManager.RateUsProperty.State] = (int)
                RateUsManager.RateUsState.Rated;
        });
        player.PlayFromMenu();
        player.PlayToResult(Skill.Best);
        player.LeaveMatch();
        // Each wait adds to the last, so the four frames fall about 0.55, 1.1, 1.65 and 2.2
        // seconds after the match is left.
        foreach (var frame in Enumerable.Range(1, 4))
        {
            player.Wait(0.55);
            player.Photograph($"pin-road-pins-{frame}");
        }
    }

    static void PhotographRow(Player player, int row, string picture)
    {
        DragToRow(player, row);
        player.Photograph(picture);
    }

    /// <summary>
    /// Drags until the middle of the row meets the middle of the scroll area, comparing heights
    /// only. Both are read from the live screen manager, and row must be a valid index into its
    /// rows.
    /// </summary>
    static void DragToRow(Player player, int row) =>
        player.DragTo(
            PinRoadScreenManager.I.PinRoadRows[row],
            rect => rect.Center.Y,
            PinRoadScreenManager.I.scrollRect.ScreenRect.Center.Y
        );

    /// <summary>
    /// Makes the player and brings it to its second menu. The set's own account step runs after the
    /// onboarding is skipped and the money given, so it can override either. The caller owns the
    /// player and must dispose of it.
    /// </summary>
    static Player Start(string folder, Arguments arguments, DateTimeOffset now, Action<ScriptContext> account)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Now = now,
                Account = c => account(c.SkipOnboarding().WithMoney(5000, 200)),
            }
        );
        player.WaitForSplashToLift();
        // A new account's first menu belongs to the welcome offer; the pass speaks up in the next one.
        player.Restart(TimeSpan.FromMinutes(2));
        player.WaitForSplashToLift();
        player.Wait(1);
        return player;
    }
}

/*
 * Photographs the special offers and the reward calendar as a player buys from them. TakeOffers
 * and TakeCalendar use Start for an account at tour 4 with the menu open, and then move time or
 * the account on to bring up the next state. TakeGuide keeps the guides and therefore builds its
 * own Player.
 */
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class OfferShots
{
    [Shots("offers")]
    static void TakeOffers(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        player.Photograph("offers-welcome");
        player.PhotographWindow("OfferInfo", "offers-welcome-contents");

        // Start left the account at tour 4. The move to tour 5 is made on the server, and the
        // return to the menu after an hour lets the tour's offer come up.
        player.OnServer(c => c.AtTour(5));
        player.ComeBackToMenu(TimeSpan.FromHours(1));
        player.Photograph("offers-tour");
        player.PhotographAfter("Buy so_value_pack_t5_3", "offers-sheet");
        player.Tap("ConfirmPurchase");
        player.CollectRewards();
        player.Photograph("offers-tour-bought");
        player.OpenStore();
        // Four moves give five pictures, the last one taken after the loop. The welcome offer must
        // have a next button, while the value pack is allowed to have none.
        for (var turn = 1; turn <= 4; turn++)
        {
            player.Photograph($"offers-store-{turn}");
            player.Tap("Next so_welcome_offer");
            player.TryTap("Next so_value_pack_t5");
            player.Wait(1);
        }
        player.Photograph("offers-store-5");
        player.PhotographWindow("Info so_value_pack_t5_6", "offers-tour-contents");
    }

    [Shots("offers-guide")]
    static void TakeGuide(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding(guidesToo: false).AtTour(1),
            }
        );
        player.WaitForSplashToLift();
        player.Wait(2);
        player.Photograph("offers-guide");
    }

    [Shots("calendar")]
    static void TakeCalendar(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        player.ClosePopups();
        player.Photograph("calendar-button");
        player.PhotographAfter("Calendar", "calendar-packs");
        player.PhotographWindow("CalendarInfo", "calendar-info");
        player.Tap("BuyPack1");
        player.Tap("ConfirmPurchase");
        player.CollectRewards();
        player.Photograph("calendar-first-day");
        player.Tap("ClaimDay");
        player.CollectRewards();
        player.Photograph("calendar-waiting");

        // One day is left to claim, so after the 14 days away a single claim finishes the
        // calendar.
        player.LeaveCalendarDays(1);
        player.ComeBackToMenu(TimeSpan.FromDays(14));
        player.ClosePopups();
        player.Photograph("calendar-button-owned");
        player.Tap("Calendar");
        player.Wait(1);
        player.Tap("ClaimDay");
        player.CollectRewards();
        player.Photograph("calendar-finished");
    }

    /// <summary>
    /// Returns a Player that the caller must dispose of. Pop-ups are left open, because TakeOffers
    /// photographs the welcome offer straight away.
    /// </summary>
    static Player Start(string folder, Arguments arguments)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding().AtTour(4).WithMoney(5000, 200),
            }
        );
        player.WaitForMenu();
        player.Wait(1);
        return player;
    }
}

/*
 * Prepares an account with a ball and two clubs, one equipped and one not, then taps through the
 * inventory page to compare, upgrade and photograph them. The steps form one chain: each starts
 * from the window the last one left open, so moving one means checking those after it.
 */
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class CardShots
{
    [Shots("cards")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(3)
                        .WithMoney(5000, 200)
                        .With("ball_04", 20)
                        .WithClub("d4_epic_t2", 5, 40, equipped: true)
                        .WithClub("d2_common_t1", 2, 30, equipped: false),
            }
        );
        player.WaitForMenu();
        player.ClosePopups();
        player.OpenPage(NavigationPanel.InventoryPage);
        player.Photograph("cards-inventory");
        player.PhotographWindow("Bag ITEM_DRIVER", "cards-club");
        player.Tap("d2_common_t1");
        player.Wait(1);
        player.Photograph("cards-club-compare");
        player.Tap("Upgrade");
        // Short enough to catch the upgrade while it is charging; the 9 seconds further down let
        // it finish.
        player.Wait(1.3);
        player.Photograph("cards-upgrade-charging");
        player.Wait(9);
        player.Photograph("cards-upgrade-done");
        // The number of taps needed is not fixed, so it goes on until there is nothing left to
        // tap.
        while (player.TryTap("TapToContinue")) { }
        player.Tap("Close");
        player.ScrollTo("ball_04");
        player.Tap("ball_04");
        player.Wait(1);
        player.Photograph("cards-ball-compare");
        player.PhotographWindow("BuyMore", "cards-ball");
    }
}

/*
 * Photographs the store in two states: TakePage goes through its deals, balls, emotes and
 * currencies with a well-supplied account, and TakeLocked shows a new account for which the store
 * is still shut. TakePage is one continuous visit, so each window is closed or left behind before
 * the next card is looked for.
 */
using Veltrana.Game.Core;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class StoreShots
{
    [Shots("store")]
    static void TakePage(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(2)
                        .WithMoney(12450, 320)
                        .WithDeal(0, "PC*150")
                        .WithDeal(1, "d2_common_t1*15", "PC*300")
                        .WithDeal(2, "bag_epic", "GM*175"),
            }
        );
        player.OpenStore();
        player.ScrollTo("Deal0");
        player.TurnWheel(-4);
        player.Wait(1);
        player.Photograph("store-deals");
        Window("Deal1", "store-club");
        player.Tap("Deal0");
        player.PhotographAfter("Purchase", "store-repeat");
        player.Back();
        Window("Buy bag_epic", "store-bag");

        // What is on sale is asked for and not assumed, and the controls' names are then built
        // from the id, as with the emote below.
        var ball = player.OnSale("ball_store");
        player.TapInStore($"Buy {ball}");
        player.PhotographWindow($"{ball}_medium_pack", "store-balls");
        player.Back();
        Window($"Buy {player.OnSale("emote_store")}", "store-emote");
        player.Photograph("store-sections");
        Window("Buy gem_pack_6", "store-gems");
        player.TapInStore("Buy coin_pack_6");
        player.Wait(1);
        player.Photograph("store-coins");
        // The pack must cost more than the account holds, or the window with the GoToStore button
        // would not open. More money in the account above can break this step.
        player.TapUnaffordable("Purchase");
        player.Wait(1);
        player.Photograph("store-short");
        player.Tap(LocalizationKeys.GoToStore);
        player.Wait(1.5);
        player.Photograph("store-currencies");

        // The card is scrolled to the middle first, so that it is in reach when its window is
        // opened.
        void Window(string card, string picture)
        {
            player.ScrollToMiddle(card);
            player.PhotographWindow(card, picture);
        }
    }

    [Shots("store-locked")]
    static void TakeLocked(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding(),
            }
        );
        player.OpenStore();
        player.Photograph("store-locked");
        player.OpenPage(Game.Menu.NavigationPanel.LeaderboardPage);
        player.Photograph("store-locked-ranks");
    }
}

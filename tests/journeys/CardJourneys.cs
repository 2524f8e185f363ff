using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

public sealed class CardJourneys
{
    const string Driver = "d2_common_t1";

    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 113)]
    public void An_upgraded_and_selected_driver_is_still_both_after_a_restart(bool hasPass, int price) =>
        Journey.Play(
            new PlayerSetup
            {
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(1).WithMoney(price, 0).WithClub(Driver, 2, 30, equipped: false);
                    if (hasPass)
                        c.WithPass();
                },
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.InventoryPage);
                player.Tap(Driver);
                player.Tap("Upgrade");
                player.Tap("TapToContinue");
                player.Tap("TapToContinue");
                Assert.Equal(0, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
                Assert.False(player.CanTap("Upgrade"));
                player.Tap(LocalizationKeys.Select);
                player.Wait(0.2);
            },
            player =>
            {
                player.ArriveInMenu();
                var inBag = InventoryScreenManager.I.GetItemCardFromBag(ItemClass.ITEM_DRIVER)!;
                Assert.Equal((Driver, 3, 26), (inBag.ItemId, inBag.level, inBag.count));
            }
        );
}

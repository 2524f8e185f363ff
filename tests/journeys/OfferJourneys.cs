/*
 * Buys special offers and a reward calendar, and moves the clock to see them end. The time spans
 * are split so that a deadline passes while the game is open: most of the wait is spent away with
 * ComeBackToMenu and the last minutes with Idle. After the purchases and claims the balances in
 * the game are compared with the server's, which would show a reward given on one side alone.
 */
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Rewards;
using Veltrana.Game.Store;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class OfferJourneys
{
    const string BuyWelcome = "Buy so_welcome_offer_tier1";

    [Fact]
    public void The_welcome_offer_survives_quitting_midway_and_a_tour_offer_follows_a_promotion() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1) },
            player =>
            {
                player.WaitForMenu();
                player.Tap(BuyWelcome);
                player.Tap("ConfirmPurchase");
                // The sitting ends with this bag open, so the rewards behind it are paid for but
                // not yet shown.
                player.WaitFor(
                    () => RewardOpener.Content == RewardOpener.RewardOpenerContent.LootBox,
                    "the first of two bags"
                );
            },
            player =>
            {
                player.WaitForMenu();
                // What was left comes back in its order. Once collected, the 15 turns up as the
                // count of ball_01 and the server's pending list is null, not merely empty.
                Assert.Equal(
                    [250, 5000, 15],
                    PlayFabPlayerData.SpecialOffer!.pendingItems!.Select(item => item.quantity)
                );
                player.CollectRewards();
                Assert.False(SpecialOfferManager.I.isPopupActive);
                AssertBalancesAgree(player);
                player.OnServer(c =>
                    Assert.Equal((15, null), (c.Player.FindItem("ball_01")!.Count, SpecialOffers.Of(c).pendingItems))
                );
                player.OpenStore();
                player.Sees(LocalizationKeys.Purchased);
                Assert.Equal(
                    (false, true),
                    (player.CanTap("Previous so_welcome_offer"), player.CanTap("Next so_welcome_offer"))
                );

                // The promotion happens on the server alone; the game learns of it on coming back,
                // and the offer for tour 2 appears.
                player.OnServer(c => c.AtTour(2));
                player.ComeBackToMenu(TimeSpan.FromHours(1));
                player.Tap("Buy so_value_pack_t2_1");
                player.Tap("ConfirmPurchase");
                player.CollectRewards();
                AssertBalancesAgree(player);

                // Three days less five minutes away, then five minutes idle, make three whole
                // days, at which the offer must vanish from the open store.
                player.ComeBackToMenu(TimeSpan.FromDays(3) - TimeSpan.FromMinutes(5));
                player.WaitFor(() => player.CanTap("Buy so_value_pack_t2_2"), "the next tier");
                player.OpenStore();
                player.Sees("so_value_pack_t2_2");
                player.Idle(TimeSpan.FromMinutes(5));
                Assert.False(player.CanSee("so_value_pack_t2_2"));
            }
        );

    [Fact]
    public void A_calendar_is_bought_and_claimed_day_by_day_to_its_end() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().AtTour(4) }, player =>
        {
            player.ArriveInMenu();
            player.Tap("Calendar");
            player.Tap("BuyPack1");
            player.Wait(1);
            // Backing out of the confirmation must neither buy the pack nor keep it from being
            // bought afterwards.
            player.Back();
            player.Tap("BuyPack1");
            player.Tap("ConfirmPurchase");
            player.CollectRewards();
            Claim(player);
            Assert.False(player.CanTap("ClaimDay"));
            AssertBalancesAgree(player);

            // The wait runs out behind a window that was never opened.
            player.LeaveCalendarDays(2);
            player.ComeBackToMenu(TimeSpan.FromDays(1) - TimeSpan.FromMinutes(2));
            player.ClosePopups();
            player.Idle(TimeSpan.FromMinutes(2));
            player.Tap("Calendar");
            Claim(player);

            player.ComeBackToMenu(TimeSpan.FromDays(1));
            player.TapThroughPopups("Calendar");
            Claim(player);
            player.Sees("calendar_congratulation");
            player.Tap("CloseCalendar");
            player.Wait(1);
            Assert.False(player.CanTap("Calendar"));
            AssertBalancesAgree(player);
        });

    static void Claim(Player player)
    {
        player.Tap("ClaimDay");
        player.CollectRewards();
    }

    /// <summary>
    /// The comparison runs inside the server callback, where the stored balances can be read beside
    /// the game's own, for both currencies.
    /// </summary>
    static void AssertBalancesAgree(Player player) =>
        player.OnServer(c =>
            Assert.All([VirtualCurrency.PC, VirtualCurrency.GM], currency =>
                Assert.Equal(c.Player.Balance(currency), PlayFabPlayerData.GetVirtualCurrency(currency))
            )
        );
}

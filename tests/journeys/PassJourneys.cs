using Veltrana.Game.Backend;
using Veltrana.Game.Passes;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

public sealed class PassJourneys
{
    static readonly DateTimeOffset SecondSeason = new(2027, 1, 13, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Tiers_open_by_gems_by_the_day_and_by_the_pass() =>
        Journey.Play(
            new()
            {
                Now = SecondSeason.AddDays(1).AddMinutes(-4),
                Account = c => c.SkipOnboarding().AtTour(2).WithMoney(0, 200).WithPins(7),
            },
            player =>
            {
                // A new account's first menu belongs to the welcome offer, so the season greets the next one.
                player.WaitForSplashToLift();
                player.Sees("so_welcome_offer_tier1");
                player.Restart(TimeSpan.FromMinutes(2));
                player.WaitForSplashToLift();
                player.Sees("new_season_is_here");
                player.OpenPinRoad();
                player.Tap("ClaimFree0");
                player.CollectRewards();
                player.Tap("Close");
                player.OpenPinRoad();
                SkipTier(player);
                player.Tap("ClaimFree1", patience: 2);

                Assert.False(player.CanTap("SkipTier"));
                player.Idle(TimeSpan.FromMinutes(2));
                SkipTier(player);
                player.Sees("SkipUnlock");
                player.Tap("ClaimFree2");
                player.CollectRewards();

                Assert.False(player.CanTap("ClaimVip2") || player.CanTap("SkipTier"));
                player.Tap("ActivatePass");
                player.BuyPass();
                player.Sees("SkipTier");
                player.Tap("ClaimVip2");
                player.CollectRewards();
                Assert.Equal([0, 1, 2, 52], PlayFabPlayerData.PinRoad.collectedRewards);
                AssertServerAgrees(player);
            }
        );

    [Fact]
    public void A_finished_road_pays_out_until_the_season_turns_and_the_pass_is_renewed() =>
        Journey.Play(
            new()
            {
                Now = SecondSeason.AddMinutes(-3),
                Account = c => Seasons.PinRoad(c.SkipOnboarding().AtTour(1).WithPass().WithPins(150)).exchangePins = 5,
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPinRoad();
                foreach (var (row, claim) in new[] { (5, "ClaimVip5"), (9, "ClaimVip9"), (29, "ClaimExchange") })
                {
                    PinRoadScreenManager.I.ScrollTo(row);
                    player.ScrollTo(claim);
                    player.Tap(claim);
                }
                player.ScrollTo("Limit: 250/10,000");
                AssertServerAgrees(player);

                player.WaitForNextSeason();
                Assert.False(PinRoadScreenManager.I.IsActive);
                player.Tap("PinRoad");
                player.Sees("Sink 5 more balls to unlock");
                player.Tap("VipPass");
                player.Sees("Renew your VIP Pass");
                player.BuyPass();
                player.Tap("BuyPass");
                player.CollectRewards();
                player.Sees("vip_pass_active");
                AssertServerAgrees(player);
            }
        );

    static void SkipTier(Player player)
    {
        player.Tap("SkipTier");
        player.Tap("ConfirmSkip");
        player.Wait(1);
    }

    static void AssertServerAgrees(Player player) =>
        player.OnServer(c =>
        {
            foreach (var currency in (VirtualCurrency[])[VirtualCurrency.PC, VirtualCurrency.GM])
                Assert.Equal(c.Player.Balance(currency), PlayFabPlayerData.GetVirtualCurrency(currency));
            Assert.Equal(
                c.Player.Inventory.Select(item => (item.ItemId, item.Count)).Order(),
                PlayFabPlayerData.Inventory.Select(item => (item.ItemId, item.Count)).Order()
            );
        });
}

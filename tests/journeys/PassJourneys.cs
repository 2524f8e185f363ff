/*
 * Climbs the pin road, whose tiers take five pins each, with and without the VIP pass. The clock
 * starts at an offset from SecondSeason, so that a new day or a new season begins during the
 * journey. Three further journeys change the language while a window shows and expect its texts to
 * follow at once. AssertServerAgrees closes the journeys that claim or spend, comparing balances
 * and inventory with the server.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;
using Veltrana.Game.Social;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class PassJourneys
{
    const string Driver = "d2_common_t1";
    /// <summary>
    /// Midnight UTC at which the second season begins. A start three minutes earlier sees the
    /// season turn, and one a day less four minutes later sees the season's second day begin.
    /// </summary>
    static readonly DateTimeOffset SecondSeason = new(2027, 1, 13, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The clock starts four minutes before midnight. The restart takes two of them and the idling
    /// later the other two, so the new day begins with the road open. Seven pins make one tier of
    /// five, which is why ClaimFree0 is ready from the start and the later tiers must be opened by
    /// gems.
    /// </summary>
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
                // The short patience shows that the gems opened the tier, not a wait.
                player.Tap("ClaimFree1", patience: 2);

                // A tier has already been skipped today, so the button stays away until the day
                // changes.
                Assert.False(player.CanTap("SkipTier"));
                player.Idle(TimeSpan.FromMinutes(2));
                SkipTier(player);
                player.Sees("SkipUnlock");
                player.Tap("ClaimFree2");
                player.CollectRewards();

                // Without the pass the VIP reward is closed and no further tier can be skipped.
                // Both open once the pass is bought.
                Assert.False(player.CanTap("ClaimVip2") || player.CanTap("SkipTier"));
                player.Tap("ActivatePass");
                player.BuyPass();
                player.Sees("SkipTier");
                player.Tap("ClaimVip2");
                player.CollectRewards();
                // A VIP reward is stored as its row plus 50: claiming ClaimVip2 adds 52 beside the
                // free rows 0, 1 and 2.
                Assert.Equal([0, 1, 2, 52], PlayFabPlayerData.PinRoad.collectedRewards);
                AssertServerAgrees(player);
            }
        );

    /// <summary>
    /// 150 pins fill thirty tiers of five, rows 0 to 29. The five exchange pins are set on the road
    /// that Seasons.PinRoad returns, so that must be the account's own object for the setting to
    /// count.
    /// </summary>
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
                // The exchange paid 250 coins for five pins, 50 a pin, and the limit moved from 0
                // to that sum.
                player.ScrollTo("Limit: 250/10,000");
                AssertServerAgrees(player);

                player.WaitForNextSeason();
                // The season turned while the road was showing, and it must close by itself. The
                // new road starts without pins, hence the 5 balls to the first tier, and the pass
                // has ended with the old season.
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

    /// <summary>
    /// The PinRoad entry is set back to 0 after SkipOnboarding so that the guide shows; with it
    /// done there would be no text to translate.
    /// </summary>
    [Fact]
    public void The_road_s_guide_and_showcase_speak_the_language_chosen_while_they_show() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding().AtTour(1).WithPins(7).Player.Profile.tutorialProgress[
                        (int)TutorialMenuManager.TutorialProgress.PinRoad
                    ] = 0,
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPinRoad();
                player.Sees(LocalizationKeys.TutorialTextPinRoadA);
                player.Sees(LocalizationManager.GetString(LocalizationKeys.Tier) + " 10:");
                LocalizationManager.I.ChangeLanguage(Language.German);
                // The finally block puts English back even when an assertion fails, so the German
                // does not outlast this check.
                try
                {
                    // GetString is called after the change and so gives the German text. The
                    // patience of 1 leaves no time for anything but the open window rewriting
                    // itself.
                    player.Sees(LocalizationManager.GetString(LocalizationKeys.TutorialTextPinRoadA), patience: 1);
                    var showcase = PinRoadScreenManager
                        .I.Node.GetAllInChildren<PinroadRewardPopupPanel>()
                        .SelectMany(panel => panel.Node.GetAllInChildren<Label>())
                        .Select(label => label.ShownText);
                    Assert.Contains(showcase, text =>
                        text.StartsWith(LocalizationManager.GetString(LocalizationKeys.Tier) + " 10:")
                    );
                }
                finally
                {
                    LocalizationManager.I.ChangeLanguage(Language.English);
                }
            }
        );

    [Fact]
    public void The_pass_s_list_of_rewards_is_written_anew_in_a_language_chosen_while_it_shows() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().AtTour(1).WithPins(7) }, player =>
        {
            player.ArriveInMenu();
            player.Tap("VipPass");
            player.Tap("PassInfo");
            player.Sees(LocalizationKeys.DailyPinsRewards);
            var window = MenuWindows.Get<VIPPassInfoWindow>();
            // Builds a finished list on each call. A lazy query would be read after the change of
            // language and compare the German texts with themselves.
            List<string> RowTexts() =>
                [
                    .. window
                        .Node.GetAllInChildren<VIPPassRewardInfoRow>()
                        .SelectMany(row => row.Node.GetAllInChildren<Label>())
                        .Select(label => label.ShownText),
                ];
            var english = RowTexts();
            LocalizationManager.I.ChangeLanguage(Language.German);
            try
            {
                var heading = LocalizationManager.GetString(LocalizationKeys.DailyPinsRewards);
                Assert.Contains(window.Node.GetAllInChildren<Label>(), label => label.ShownText.StartsWith(heading));
                // The lists are compared item by item, so one row that changed is enough. The
                // heading is checked apart because it lies outside the rows.
                Assert.NotEqual(english, RowTexts());
            }
            finally
            {
                LocalizationManager.I.ChangeLanguage(Language.English);
            }
        });

    [Fact]
    public void The_exchange_s_limit_is_written_anew_in_a_language_chosen_on_the_road() =>
        Journey.Play(
            new()
            {
                Account = c => Seasons.PinRoad(c.SkipOnboarding().AtTour(1).WithPass().WithPins(150)).exchangePins = 5,
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPinRoad();
                player.ScrollTo("Limit: 0/10,000");
                LocalizationManager.I.ChangeLanguage(Language.German);
                try
                {
                    // The expected text is put together from the game's own word and number format
                    // after the change, so the test need not know how the chosen language groups
                    // digits.
                    var limit = LocalizationManager.GetString(LocalizationKeys.Limit).Capitalize();
                    player.Sees($"{limit}: {0.FormatNumber()}/{10_000.FormatNumber()}", patience: 1);
                }
                finally
                {
                    LocalizationManager.I.ChangeLanguage(Language.English);
                }
            }
        );

    [Fact]
    public void Pins_holed_in_a_match_open_a_tier_and_the_pass_frames_the_golfer_and_cheapens_upgrades() =>
        Journey.Play(
            new()
            {
                Seed = 1,
                Now = SecondSeason.AddHours(12),
                Account = c =>
                {
                    // Fourteen pins are one short of the third tier, and the two tiers already
                    // passed are marked as claimed. The one pin holed in the match therefore makes
                    // 15 and leaves row 2 as the sole reward to come.
                    var road = Seasons.PinRoad(c.SkipOnboarding().AtTour(1).WithMoney(5000, 0).WithPins(14));
                    road.collectedRewards = [0, 1];
                    c.WithClub(Driver, 2, 30, equipped: false);
                    // A player who has rated the game is not asked after the win, and sees the pins arrive.
                    c.Player.Profile.rateUsState[(int)RateUsManager.RateUsProperty.State] = (int)
                        RateUsManager.RateUsState.Rated;
                },
            },
            player =>
            {
                player.WaitForSplashToLift();
                player.Restart(TimeSpan.FromMinutes(2));
                player.ArriveInMenu();
                player.PlayFromMenu();
                player.PlayToResult(Skill.Best);
                player.LeaveMatch();
                // The tier just passed waits for tomorrow, so the button has nothing to claim and shows the pin arrive.
                Assert.Equal((15, 3), (PlayFabPlayerData.PinRoad.pins, PlayFabPlayerData.PinRoad.tier));
                // The data already says 3 while the button still says 2, since it changes when the
                // pin arrives on screen. This must be checked straight after leaving the match,
                // before that happens.
                Assert.Contains("2", TextsOf(player, "PinRoad"));
                player.WaitFor(() => TextsOf(player, "PinRoad").Contains("3"), "the pin to fill the tier", 10);

                // Taken before the pass is bought, so the later check shows that the pass brought
                // the frame.
                Assert.False(ShowsVipFrame);

                player.Tap("PinRoad");
                player.Sees("SkipUnlock");
                player.WaitFor(() => !player.CanSee("SkipUnlock"), "the tier to open", 15);
                // The tier has its pins but still waits for the next day, so neither reward
                // answers. Buying the pass ends the wait, and both can be claimed.
                Assert.False(player.CanTap("ClaimFree2") || player.CanTap("ClaimVip2"));
                player.Tap("ActivatePass");
                player.BuyPass();
                foreach (var claim in (string[])["ClaimFree2", "ClaimVip2"])
                {
                    player.Tap(claim);
                    player.CollectRewards();
                }
                player.Tap("Close");
                Assert.True(ShowsVipFrame);

                player.OpenPage(NavigationPanel.InventoryPage);
                player.ScrollTo(Driver);
                player.Tap(Driver);
                Assert.Contains("113", TextsOf(player, "Upgrade"));
                // Read after the tier's rewards are collected and just before the upgrade, so the
                // difference is the price alone. The 113 on the button must be what is taken.
                int coins = PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);
                player.Tap("Upgrade");
                player.Tap("TapToContinue");
                player.Tap("TapToContinue");
                Assert.Equal(coins - 113, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
                AssertServerAgrees(player);
            }
        );

    /// <summary>
    /// Looks through the visible widgets on every read, so it gives the state at that moment.
    /// </summary>
    static bool ShowsVipFrame => UiSystem.ListVisible().Exists(shown => shown.Widget is AvatarFrame { IsVip: true });

    /// <summary>
    /// First throws when the control is not visible. The trimmed labels are returned one by one, so
    /// a search of the list for "2" matches a whole label and not a "12".
    /// </summary>
    static List<string> TextsOf(Player player, string control) =>
        [
            .. UiSystem
                .ListVisible()
                .First(shown => shown.Widget.Node.Name == control)
                .Widget.Node.GetAllInChildren<Label>()
                .Select(label => label.ShownText.Trim()),
        ];

    /// <summary>
    /// Needs the road open with the skip button answering. The second at the end gives the
    /// confirmed skip time to take effect before the caller looks for the claim.
    /// </summary>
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
            // Both sides are sorted by id and then count, so a different order of items does not
            // matter, but a missing item or another count does.
            Assert.Equal(
                c.Player.Inventory.Select(item => (item.ItemId, item.Count)).Order(),
                PlayFabPlayerData.Inventory.Select(item => (item.ItemId, item.Count)).Order()
            );
        });
}

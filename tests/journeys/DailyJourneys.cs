/*
 * Plays the daily window, its gifts, tasks, points bag and first-visit guide, and checks the
 * game's figures against the server's. Accounts are prepared with chosen tasks, progress and
 * balances, and time is moved by idling or staying away rather than by waiting. Most journeys
 * enter through OpenWindow, act on controls whose names end in the slot number, and read the
 * game's copy through TaskIn, Points and Gems. AssertBalancesAgree then compares that copy with
 * the server, so a change made on only one side is caught.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class DailyJourneys
{
    /// <summary>
    /// Serves both as the index into the profile's tutorialProgress and as the key for asking the
    /// game how far the guide has got.
    /// </summary>
    const TutorialMenuManager.TutorialProgress Guide = TutorialMenuManager.TutorialProgress.DailyTasks;

    /// <summary>
    /// Read from the game's own copy at each use, not from the server, so these show what the
    /// player would see.
    /// </summary>
    static int Points => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.TP);
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);

    /// <summary>
    /// The clock starts at a fixed moment, so the waits fall at the same place in the gift cycle on
    /// every run. The two tasks are there to show that gifts count towards them: coins for task 0,
    /// an opened bag for task 1.
    /// </summary>
    [Fact]
    public void Gifts_come_round_with_the_clock() =>
        Journey.Play(
            new()
            {
                Now = new DateTimeOffset(2027, 1, 6, 8, 0, 0, TimeSpan.Zero),
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(2)
                        .WithTask(0, DailyTaskKind.CollectCoins)
                        .WithTask(1, DailyTaskKind.OpenBags),
            },
            player =>
            {
                OpenWindow(player);
                player.Tap("Gift0");
                player.WaitFor(() => TaskIn(0).value > 0, "the coins to count");
                // Five minutes are too few for the second gift and a sixth is enough, which pins
                // the wait between the two.
                player.Idle(TimeSpan.FromMinutes(5));
                Assert.False(player.CanTap("Gift1"));
                player.Idle(TimeSpan.FromMinutes(1));
                // The COLLECT tag below the tile, where a player taps it.
                var tile = UiSystem.ListVisible().Last(shown => shown.Widget.Node.Name == "Gift1").Widget.ScreenRect;
                // Y grows upwards, so tile.Y is the tile's foot, and taking off 4% of its height
                // lands just below it.
                player.TapAt(new(tile.X + tile.Width / 2, tile.Y - tile.Height * 0.04f));
                player.CollectRewards();
                foreach (var gift in (int[])[2, 3, 4])
                {
                    ComeBackAfter(player, hours: 2.1);
                    player.Tap($"Gift{gift}");
                    // Gift 2 is credited without a reward screen, while the two after it have
                    // rewards to collect.
                    if (gift > 2)
                        player.CollectRewards();
                }
                player.WaitFor(() => PlayFabPlayerData.DailyGift!.remainingTime > 0, "the cycle to end");
                // No task is claimed in this journey, so the 8 points come from the gifts. The 1
                // is the bag that task 1 counted.
                Assert.Equal((8, 1), (Points, TaskIn(1).value));
                AssertBalancesAgree(player);

                ComeBackAfter(player, hours: 10);
                player.WaitFor(() => player.CanTap("Gift0"), "the next cycle");
            }
        );

    [Fact]
    public void A_gift_of_a_tour_bag_opens_as_a_bag() =>
        Journey.Play(
            new()
            {
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(2);
                    var bag = c.Economy.BagFor("bag_standard", 2);
                    Assert.Equal($"{ItemClass.LOOTBOX}", bag.ItemClass);
                    // Replaces the first gift with the bag of tour 2. The class was checked just
                    // before, so a failure further down is about the opening and not the choice of
                    // item.
                    DailyGifts.Of(c).dailyGifts[0].giftId = bag.ItemId;
                },
            },
            player =>
            {
                OpenWindow(player);
                player.Tap("Gift0");
                // The opener must treat the gift as a bag to open, not as an item handed over.
                player.WaitFor(() => RewardOpener.Content == RewardOpener.RewardOpenerContent.LootBox, "the bag");
                player.CollectRewards();
                player.Sees(LocalizationKeys.DailyGifts);
                AssertBalancesAgree(player);
            }
        );

    /// <summary>
    /// The bag costs 20 points. Starting from 18, the finished task pays 5, which gives 23, and
    /// opening the bag leaves 3.
    /// </summary>
    [Fact]
    public void Tasks_are_claimed_changed_and_bought_and_their_points_open_the_bag() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(2)
                        .WithMoney(0, 100)
                        .WithTask(0, DailyTaskKind.WinMatches, progress: 3)
                        .WithTask(1, DailyTaskKind.HitShots)
                        .Credit(VirtualCurrency.TP, 18),
            },
            player =>
            {
                OpenWindow(player);
                player.Sees("18/20");
                player.Tap("ClaimTask0");
                player.Sees("23/20");
                // The gems run from 100: the first change is free, the second costs 10, and buying
                // the next task costs 15.
                foreach (
                    var (button, slot, gemsLeft) in new[]
                    {
                        ("ChangeTask", 1, 100),
                        ("ChangeTask", 1, 90),
                        ("BuyNextTask", 0, 75),
                    }
                )
                {
                    // Remembered because the swap shows only as a new id; the gems are compared
                    // once it has arrived.
                    var before = TaskIn(slot).taskGameData.id;
                    player.Tap($"{button}{slot}");
                    player.Tap("ConfirmTask");
                    player.WaitFor(() => TaskIn(slot).taskGameData.id != before, "another task");
                    Assert.Equal(gemsLeft, Gems);
                }

                player.Tap("TaskBag");
                player.CollectRewards();
                player.Sees("3/20");
                AssertBalancesAgree(player);
            }
        );

    [Fact]
    public void Real_shots_advance_the_tasks_here_and_on_the_server() =>
        Journey.Play(
            new()
            {
                Account = c =>
                {
                    // The match is played in tour 1 although the highest tour reached is 2.
                    c.SkipOnboarding().AtTour(1).Player[Statistic.MaxTour] = 2;
                    c.WithTask(0, DailyTaskKind.HitShots).WithTask(1, DailyTaskKind.ReachYards);
                },
            },
            player =>
            {
                player.StartMatch();
                player.PlayHole(Skill.Best);
                // Both tasks must have moved before the comparison, which would otherwise also
                // pass on two zeros.
                player.WaitFor(() => TaskIn(0).value > 0 && TaskIn(1).value > 0, "the tasks to advance", 120);
                player.OnServer(async c =>
                    Assert.Equal(
                        [TaskIn(0).value, TaskIn(1).value],
                        (await DailyTasks.Of(c)).dailyTasks[..2].Select(task => task!.value)
                    )
                );
            }
        );

    /// <summary>
    /// The task starts complete and the guide unread, so one visit covers both the guide and the
    /// claim.
    /// </summary>
    [Fact]
    public void The_guide_speaks_on_the_first_visit_and_a_refused_claim_leaves_the_window_usable() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(2)
                        .WithTask(0, DailyTaskKind.UseDriver, progress: 99)
                        .Player.Profile.tutorialProgress[(int)Guide] = 0,
            },
            player =>
            {
                OpenWindow(player);
                player.Sees(LocalizationKeys.TutorialTextDailyTaskGiftsA);
                // The guide takes several taps, so the middle of the screen is tapped until its
                // progress is recorded.
                while (!player.TryWaitFor(() => PlayFabPlayerData.GetTutorialProgress(Guide) == 1, 3))
                    player.TapAt(Engine.Screen.Size / 2);

                // Takes the progress away on the server only. The game still shows the task as
                // complete and offers the claim, which the server then refuses.
                player.OnServer(c => c.WithTask(0, DailyTaskKind.UseDriver));
                player.Tap("ClaimTask0");
                player.Wait(2);
                player.Back();
                // The game reads the tasks again after the refusal, and the row shows the task as the server has it.
                player.WaitFor(
                    () => player.CanTap("ChangeTask0") && !player.CanTap("ClaimTask0"),
                    "the row to come back as the server counts it"
                );
                // The refused claim must not have paid any points.
                Assert.Equal(0, Points);
            }
        );

    /// <summary>
    /// From tour 0 with 40 trophies: 60 to the border at 100 takes 6 wins at 10 each, then 250 from
    /// 150 to 400 takes 12.5 at 20 each, rounded up to 13, so 19 in all. From tour 1 with 390, the
    /// missing 10 take half a win, which counts as 1.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 19)]
    [InlineData(1, 390, 1)]
    public void The_locked_button_counts_the_wins_to_tour_two(int tour, int trophies, int wins)
    {
        TrophyRoadData[] roads =
        [
            new() { tourId = 0, trophiesForWin = 10 },
            new()
            {
                tourId = 1,
                trophiesForWin = 20,
                requiredTrophies = [100, 150],
            },
            new() { tourId = 2, requiredTrophies = [400] },
        ];
        Assert.Equal(wins, DailyTaskMainMenuButton.WinsToUnlock(roads, tour, trophies));
    }

    [Fact]
    public void A_task_s_progress_drops_a_banner_that_stands_against_the_top_of_the_screen() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(2).WithTask(0, DailyTaskKind.CollectCoins) },
            player =>
            {
                OpenWindow(player);
                player.Tap("Gift0");
                player.WaitFor(() => TaskBanner() is not null, "the task's banner");
                // Past its slide in, while it counts the progress.
                player.Wait(0.4);
                Assert.Equal(Screen.Height, TaskBanner()!.Value.YMax, 0.5f);
            }
        );

    /// <summary>
    /// Gives the screen area of the first visible child of the popup, not of the popup itself, or
    /// null while no popup is shown. That lets the caller wait for it to appear.
    /// </summary>
    static Rect? TaskBanner()
    {
        var shown = UiSystem.ListVisible();
        var popup = shown.Find(each => each.Widget is DailyTaskPopup).Widget;
        return popup is null ? null : shown.Find(each => each.Widget.Node.Parent == popup.Node).ScreenRect;
    }

    /// <summary>
    /// The slot must hold a task; an empty one fails here.
    /// </summary>
    static DailyTask TaskIn(int slot) => PlayFabPlayerData.DailyTask!.dailyTasks[slot]!;

    /// <summary>
    /// Starts from the menu with its popups closed, so nothing covers the button, and returns once
    /// the window shows its gifts.
    /// </summary>
    static void OpenWindow(Player player)
    {
        player.WaitForMenu();
        player.ClosePopups();
        player.Tap("DailyTasks");
        player.Sees(LocalizationKeys.DailyGifts);
    }

    /// <summary>
    /// Leaves the window open again, so the caller can tap the next gift straight away.
    /// </summary>
    static void ComeBackAfter(Player player, double hours)
    {
        player.Wait(3);
        player.StayAway(TimeSpan.FromHours(hours));
        player.Wait(2);
        OpenWindow(player);
    }

    /// <summary>
    /// Coins, gems and task points are each compared inside the server call, where both the
    /// server's balance and the game's copy can be read.
    /// </summary>
    static void AssertBalancesAgree(Player player)
    {
        foreach (var currency in (VirtualCurrency[])[VirtualCurrency.PC, VirtualCurrency.GM, VirtualCurrency.TP])
            player.OnServer(c =>
                Assert.Equal(c.Player.Balance(currency), PlayFabPlayerData.GetVirtualCurrency(currency))
            );
    }
}

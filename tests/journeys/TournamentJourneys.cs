/*
 * Plays the weekly tournament from its locked button to the medal, including retries, closings at
 * awkward moments and a prize that the server refuses. Golfer builds each account and sets the
 * clock a chosen number of seconds before the end of one fixed week, and idling past that point
 * closes the tournament. From there a test opens the screen, plays holes for real or skips them
 * with given scores, claims hole rewards, and only then may go on to the final or the prizes. The
 * names tier, tourProg and tourClosed come from the tournament screen through a static import, so
 * they show the client's state; OnServer reaches the server's side for setup and comparison.
 */
using Veltrana.Contracts;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Game.Tournaments;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class TournamentJourneys
{
    /// <summary>
    /// The tournament that is running when a test starts. AwaitNextTournament expects the one after
    /// it, number 4.
    /// </summary>
    const int Week = 3;
    const TutorialMenuManager.TutorialProgress Guide = TutorialMenuManager.TutorialProgress.Tournament;

    const string Ball = "ball_01";
    const int Balls = 10;

    /// <summary>
    /// Picks the one ball among the equipped cards, so that a test can swap it for a ball whose
    /// count it knows.
    /// </summary>
    static bool IsBall(EquippedCard card) => card.itemClass == ItemClass.ITEM_BALL;

    static int Coins => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);

    /// <summary>
    /// Golfer puts the player at tour 3 before it runs this action, so the later AtTour is the one
    /// that holds and the tournament stays locked.
    /// </summary>
    [Fact]
    public void The_locked_button_counts_the_missing_wins() => Journey.Play(Golfer(c => c.AtTour(2, 52)), player =>
        {
            player.ArriveInMenu();
            player.Sees("2 more wins to unlock");
            Assert.False(player.CanTap("Tournament"));
        });

    /// <summary>
    /// Onboarding is skipped by Golfer, so the guide's progress is set back to 0 here to make it
    /// speak.
    /// </summary>
    [Fact]
    public void A_tier_is_entered_qualified_for_at_the_limit_and_won() =>
        Journey.Play(Golfer(c => c.Player.Profile.tutorialProgress[(int)Guide] = 0), player =>
        {
            OpenScreen(player);
            // The guide has to be heard to its end before Enter is tapped.
            player.HearGuideOut(Guide);
            player.Tap("Enter");
            player.Tap("Confirm");
            player.Sees("PlayHole");
            // Golfer gives 5000 coins, and only the entry fee may be gone at this point.
            Assert.Equal(5000 - tier!.entrieFee, Coins);

            player.StartTournamentHole();
            player.PlayHole(Skill.Strong);
            player.Tap("NextHole");
            player.PlayHole(Skill.Strong);
            ExitToMenu(player);
            player.TapThroughPopups("Claim0");
            player.Tap("Claim1");
            player.CollectRewards();

            // Scores the remaining hole so that the total lands exactly on the limit. With a limit
            // of -2 and a total of -3 so far, the hole would be given +1. A tie with the limit
            // must qualify.
            player.SkipTournamentHoles(tier.pointsRequiredToQualify - TournamentRules.Total(tourProg));
            player.Sees(LocalizationKeys.TournamentYouHaveQualified);
            player.Tap("GotIt");
            player.Wait(0.5);
            // The way to the final stays shut until the hole rewards of the qualification have
            // been claimed.
            Assert.False(player.CanTap("Proceed"));
            player.ClaimTournamentRewards();
            player.Tap("Proceed");
            player.Sees("PlayHole");

            // Five holes of the final are given -2 each and the last one is played, so that the
            // result comes from a real hole.
            player.SkipTournamentHoles(-2, -2, -2, -2, -2);
            player.StartTournamentHole();
            player.PlayHole(Skill.Strong);
            ExitToMenu(player);
            player.TapThroughPopups("GotIt");
            player.TapThroughPopups("Tournament");
            player.ClaimTournamentRewards();
            player.Tap("PlayHole");
            player.Sees("Medal");
            player.Tap("ClaimPrizes");
            player.CollectRewards();

            // Collecting the prizes ends the entry on the client; what remains of it is the medal
            // in the profile.
            Assert.Null(PlayFabPlayerData.ActiveTournament);
            Assert.Equal(1000, Assert.Single(PlayFabPlayerData.Profile.medals).id);
            AssertMirrorsServer(player);
            // Draws the tournament screen again, now without an entry, to see that it tells of the
            // gold medal.
            I.Set(hideScreen: false);
            player.Sees(LocalizationKeys.GoldMedalAchieved);
        });

    /// <summary>
    /// Runs once without the pass and once with it; the two differ in the price of the retry.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forfeit_misses_the_cut_by_one_and_the_player_retries_and_gives_up(bool hasPass) =>
        Journey.Play(Golfer(c => (hasPass ? c.WithPass() : c).InTournament().WithHoleScores(-1, -1)), player =>
        {
            OpenScreen(player);
            player.StartTournamentHole();
            player.Sees(PlayFabPlayerData.AccountInfo.DisplayName);
            player.GiveUp();
            player.WaitForMenu();
            player.Sees(LocalizationKeys.TournamentYouDidntQualify);
            // The forfeited hole is scored +3, which with the two holes at -1 makes +1, one over
            // the limit.
            Assert.Equal(3, tourProg!.completedHoles[^1].score);
            player.TapThroughPopups("GotIt");

            player.TapThroughPopups("Tournament");
            player.ClaimTournamentRewards();
            // Read after the hole rewards are claimed, so that gems among them are not mixed up
            // with the price of the retry.
            var beforeRetry = Gems;
            player.Tap("Retry");
            player.Tap("Confirm");
            player.Sees("PlayHole");
            // A retry costs 10 gems, or nothing with the pass.
            Assert.Equal(beforeRetry - (hasPass ? 0 : 10), Gems);

            // The scores add up to +1 again, so the second attempt fails by the same single
            // stroke.
            player.SkipTournamentHoles(1, 0, 0);
            player.Sees("RetryAsVip");
            // Both retries read "Retry", the pass's with its crown.
            Assert.False(player.CanSee(LocalizationKeys.VipFreeRetry));
            player.Tap("Close");
            player.Tap("GiveUp");
            // Starts as null so that a callback that never ran is told apart from one that found
            // the window closed; the assertion fails for both.
            bool? waitedForTheScreen = null;
            // Notes, at the moment the screen is set, whether the give-up window is still open. It
            // must be, so that the window does not close over a screen that still shows the old
            // entry.
            I.OnScreenSet.Add(() => waitedForTheScreen = MenuWindows.Get<TournamentGiveUpWindow>().IsOpen);
            player.Tap("Confirm");
            player.Tap("Tournament");
            Assert.True(waitedForTheScreen);
            player.Sees("EnterAsVip");
            AssertMirrorsServer(player);
        });

    /// <summary>
    /// The ball is given in a known number and put in the ball slot, so that the balls spent can be
    /// counted on the server at the end.
    /// </summary>
    [Fact]
    public void Each_shot_of_a_hole_has_a_new_wind_and_the_hole_is_scored_against_par() =>
        Journey.Play(
            Golfer(c => c.InTournament().With(Ball, Balls).Player.EquippedCards.Single(IsBall).id = Ball),
            player =>
            {
                OpenScreen(player);
                player.StartTournamentHole();
                var (match, golfer) = (Game.Match.GameManager.I, player.Golfer);
                var winds = new List<(float Angle, float Speed)>();
                // Goes round once for each stroke until the ball is holed, noting the wind before
                // the stroke is played.
                while (!golfer.IsHoled)
                {
                    player.WaitFor(() => player.IsMyTurn, "the turn", 90);
                    // Wind is noted as angle and speed together, so two strokes match only if both
                    // are equal. A speed of 10 is shown as 8.5 with this ball.
                    winds.Add((match.globalWindAngle, match.globalWindSpeed));
                    // The wind ball takes its share off the wind shown.
                    if (!golfer.IsOnGreen)
                        player.Sees($"{match.globalWindSpeed * 0.85f:F1}");
                    player.PlayShot(Skill.Average);
                }
                player.WaitFor(() => player.CanTap("NextHole"), "the result", 60);

                // With a single stroke the check for distinct winds would pass without proving
                // anything.
                Assert.True(winds.Count > 1);
                Assert.Equal(winds.Count, winds.Distinct().Count());
                var par = PlayFabGameData.GetLevelInfo(Game.Shell.X.i.loadedLevelId)!.par;
                var score = match.levelResultServer!.tournamentResult!.p1Score;
                // The score is the strokes less par: five strokes on a par 4 give 1.
                Assert.Equal(golfer.shotHistory.Count - par, score);
                player.Sees(UIUtils.GetNumberWithSign(score));
                player.Sees(GameGlobals.GetVerboseScore(score));

                // A ball is spent when it is lost, and the one that drops into the cup once.
                var spent = golfer.shotHistory.Count(shot => shot.outOfBounds || shot.waterHazard) + 1;
                player.Wait(1);
                // One ball in the water and then the holed one spend two, so 10 becomes 8. Strokes
                // that stay in play cost none.
                player.OnServer(c => Assert.Equal(Balls - spent, c.Player.FindItem(Ball)!.Count));
            }
        );

    [Fact]
    public void When_time_runs_out_the_rewards_are_claimed_and_the_next_tournament_follows() =>
        Journey.Play(Golfer(c => c.WithPass().InTournament(1).WithHoleScores(0, 0), secondsLeft: 100), player =>
        {
            OpenScreen(player);
            // The tournament had 100 seconds left, so this passes its end with the screen open.
            player.Idle(TimeSpan.FromSeconds(110));
            Assert.False(MainScreenManager.I.IsMenuHidden);
            // The card of the qualification that was being played, not the final's empty one.
            player.Sees(TournamentTexts.StageKey(tier!.id, isQualification: true));
            Assert.False(player.CanSee(TournamentTexts.StageKey(tier.id, isQualification: false)));
            player.Tap("ClaimRewards");
            player.Sees("ClaimAll");
            // The closed tournament cannot be left while hole rewards are unclaimed; claiming them
            // is what brings up the button.
            Assert.False(player.CanTap("CloseTournament"));
            player.ClaimTournamentRewards();
            player.Tap("CloseTournament");
            AwaitNextTournament(player);
            AssertMirrorsServer(player);
        });

    /// <summary>
    /// Three holes at 0 get the player through, and the clock leaves time to begin the final but
    /// not to finish it.
    /// </summary>
    [Fact]
    public void A_final_that_closes_half_played_asks_for_its_hole_rewards_before_its_prizes() =>
        Journey.Play(Golfer(c => c.InTournament().WithHoleScores(0, 0, 0), secondsLeft: 200), player =>
        {
            OpenScreen(player);
            player.ClaimTournamentRewards();
            player.Tap("Proceed");
            // Plays one hole of the final, which leaves both a hole reward to claim and a result
            // for prizes.
            player.SkipTournamentHoles(-1);
            player.Idle(TimeSpan.FromSeconds(210));
            player.Tap("ClaimRewards");
            player.Sees("ClaimAll");
            player.Sees(LocalizationKeys.TournamentNoteClaimRewardsToCollectFinalRewards);
        });

    [Fact]
    public void A_tournament_that_closes_while_a_deal_is_bought_shows_its_result_once_the_deal_is_collected() =>
        Journey.Play(
            Golfer(c => c.InTournament().WithHoleScores(-1).WithDeal(1, "ball_01*12", "PC*100"), secondsLeft: 80),
            player =>
            {
                player.OpenStore();
                player.TapInStore("Deal1");
                player.Idle(TimeSpan.FromSeconds(30));
                // Makes sure that the tournament has closed; otherwise the missing ClaimRewards
                // button below would prove nothing. It is the open deal that holds the result
                // back.
                Assert.True(tourClosed);
                Assert.False(player.CanSee("ClaimRewards"));
                player.Tap("Purchase");
                player.CollectRewards();
                player.Tap("ClaimRewards");
                player.Sees("ClaimAll");
            }
        );

    [Fact]
    public void A_prize_the_server_refuses_leaves_the_result_closed_and_the_way_back_to_it_open() =>
        Journey.Play(Golfer(c => Finished(c.InTournament().WithHoleScores(0, 0, 0))), player =>
        {
            OpenScreen(player);
            player.ClaimTournamentRewards();
            // Marks each prize as collected 99 times on the server after the client has loaded the
            // entry. The client still offers the prizes, and the server turns the claim down.
            player.OnServer(c =>
            {
                var result = Tournaments.FindEntry(c)!.Player.activeTournament!.result!;
                result.collectedRewards =
                [
                    .. result.rewards.Select(reward => new CollectedTournamentRankReward
                    {
                        id = reward.id,
                        collectedAmount = 99,
                    }),
                ];
            });
            player.Tap("PlayHole");
            player.Tap("ClaimPrizes");
            // The refusal has to close the reward screen by itself, without a tap from the player.
            player.WaitFor(() => !RewardOpener.I.IsActive, "the reward screen to close");
            player.Wait(1);
            Assert.False(MenuWindows.Get<TournamentResultWindow>().IsOpen);
            // The entry is still there after the refusal, so the result can be opened again from
            // the same button.
            player.TapThroughPopups("PlayHole");
            player.Sees("ClaimPrizes");
        });

    /// <summary>
    /// The tasks are to collect epics and to open bags, the two that a prize bag could wrongly move
    /// forward.
    /// </summary>
    [Fact]
    public void A_prize_bag_counts_for_no_daily_task_in_the_game_or_on_the_server() =>
        Journey.Play(
            Golfer(c =>
            {
                Finished(c.InTournament().WithHoleScores(0, 0, 0));
                c.WithTask(0, DailyTaskKind.CollectEpics).WithTask(1, DailyTaskKind.OpenBags);
            }),
            player =>
            {
                OpenScreen(player);
                player.ClaimTournamentRewards();
                player.Tap("PlayHole");
                player.Tap("ClaimPrizes");
                player.CollectRewards();
                player.Wait(2);

                Assert.Null(PlayFabPlayerData.ActiveTournament);
                // The first two slots are the ones set up above. The game and the server count
                // tasks separately, so the two are compared first and then checked to be 0.
                int[] ours = [.. PlayFabPlayerData.DailyTask!.dailyTasks[..2].Select(task => task!.value)];
                player.OnServer(c =>
                    Assert.Equal(
                        ours,
                        c.Player.FindData<TaskBoard>(TaskBoard.Key)!.Slots[..2].Select(task => task!.value)
                    )
                );
                Assert.Equal([0, 0], ours);
            }
        );

    /// <summary>Through to the final, and every hole of it played for the best rank.</summary>
    static void Finished(ScriptContext c)
    {
        // Needs an account that is already in the tournament; without an entry there is nothing to
        // finish.
        var entry = Tournaments.FindEntry(c)!;
        var (entered, tier) = (entry.Player.activeTournament!, entry.Tier!);
        // The final gets a progress of its own, separate from the qualification, and one call of
        // CompleteHole is made for each of its holes.
        entered.tournamentProgress = new();
        foreach (var _ in tier.tourHoles)
            TournamentRules.CompleteHole(entered.tournamentProgress, tier.tourHoles, -9);
        // The first rank is the best one. Its rewards are spread into a new list, so that the
        // result does not share the tier's list.
        entered.result = new() { medalId = tier.ranks[0].medalId, rewards = [.. tier.ranks[0].rewards] };
    }

    /// <summary>
    /// The end is passed either with the game running or during an hour away from it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_entry_the_next_tournament_comes_by_itself(bool whileAway) =>
        Journey.Play(Golfer(_ => { }, secondsLeft: 100), player =>
        {
            OpenScreen(player);
            if (whileAway)
                player.StayAway(TimeSpan.FromHours(1));
            player.Idle(TimeSpan.FromSeconds(110));
            AwaitNextTournament(player);
        });

    [Fact]
    public void Claiming_all_opens_each_of_two_equal_bags() =>
        Journey.Play(Golfer(c => c.WithPass().InTournament(2).WithHoleScores(0, 0, 0, 0, 0, 0)), player =>
        {
            OpenScreen(player);
            // Guards the premise: this tier gives the same bag twice, the case in which claiming
            // by reward id could open only one.
            Assert.Equal(2, tier!.vipQualificationRewards.Count(reward => reward.rewardId == "bag_advanced"));
            player.ClaimTournamentRewards();
            Assert.True(RewardsClaimed());
            AssertMirrorsServer(player);
        });

    [Fact]
    public void A_change_of_language_rewrites_the_guide_and_the_tiers_facts() =>
        Journey.Play(Golfer(c => c.Player.Profile.tutorialProgress[(int)Guide] = 0), player =>
        {
            OpenScreen(player);
            player.Sees(LocalizationKeys.TutorialTextTournamentA);
            // The language is switched while the guide is on show, because texts already drawn
            // have to change too.
            LocalizationManager.I.ChangeLanguage(Language.German);
            // English is restored even when a check fails, so that German does not stay set.
            try
            {
                player.Sees(LocalizationManager.GetString(LocalizationKeys.TutorialTextTournamentA), patience: 1);
                var facts = I.tourScreen!.Node.GetAllInChildren<TournamentLevelInfoUIObject>()
                    .SelectMany(fact => fact.Node.GetAllInChildren<Label>())
                    .Select(label => label.ShownText)
                    .ToList();
                Assert.Contains($"{LocalizationManager.GetString(LocalizationKeys.Holes).Capitalize()}:", facts);
                // The tee's name depends on the tier's holes, so any one of the three translated
                // names will do.
                Assert.Contains(facts, text =>
                    Enumerable.Range(0, 3).Any(tee => text == TournamentLevelInfoUIObject.TeeName(tee))
                );
            }
            finally
            {
                LocalizationManager.I.ChangeLanguage(Language.English);
            }
        });

    /// <summary>
    /// One hole is already scored, so the count reads 1 out of the qualification's holes and the
    /// button names hole 2.
    /// </summary>
    [Fact]
    public void A_change_of_language_rewrites_the_stage_s_count_and_buttons() =>
        Journey.Play(Golfer(c => c.InTournament().WithHoleScores(0)), player =>
        {
            OpenScreen(player);
            player.Sees("PlayHole");
            LocalizationManager.I.ChangeLanguage(Language.German);
            try
            {
                string German(string key) => LocalizationManager.GetString(key, Language.German).Capitalize();
                player.Sees($"{German(LocalizationKeys.Hole)} 1/{tier!.qualificationHoles.Length}", patience: 1);
                player.Sees($"{German(LocalizationKeys.PlayHole)} 2", patience: 1);
                // The English text must be gone, not merely joined by the German one.
                Assert.False(
                    player.CanSee($"{LocalizationManager.GetString(LocalizationKeys.PlayHole, Language.English)} 2")
                );
            }
            finally
            {
                LocalizationManager.I.ChangeLanguage(Language.English);
            }
        });

    /// <summary>
    /// The shared setup runs first and the test's action after it, so a test may override the tour
    /// or the money. The default leaves a whole day, 86,400 seconds, which keeps the closing out of
    /// tests that do not ask for it.
    /// </summary>
    static PlayerSetup Golfer(Action<ScriptContext> account, int secondsLeft = 86_400) =>
        new()
        {
            Seed = 1,
            Now = TournamentCalendar.EndOf(Week).AddSeconds(-secondsLeft),
            Account = c => account(c.SkipOnboarding().AtTour(3).WithMoney(5000, 100)),
        };

    static void OpenScreen(Player player)
    {
        player.ArriveInMenu();
        player.TapThroughPopups("Tournament");
    }

    static void ExitToMenu(Player player)
    {
        player.Tap("Exit");
        player.WaitForMenu();
    }

    /// <summary>
    /// Waits for the client's tournament to change its number, then sees the offer to enter, which
    /// shows that no entry was carried over.
    /// </summary>
    static void AwaitNextTournament(Player player)
    {
        player.WaitFor(() => PlayFabGameData.tournamentData!.tourId == Week + 1, "the next tournament");
        player.TapThroughPopups("Tournament");
        player.Sees("EnterAsVip");
    }

    /// <summary>
    /// Compares coins and gems only; items are left to the tests that care about them.
    /// </summary>
    static void AssertMirrorsServer(Player player) =>
        player.OnServer(c =>
            Assert.Equal((c.Player.Balance(VirtualCurrency.PC), c.Player.Balance(VirtualCurrency.GM)), (Coins, Gems))
        );
}

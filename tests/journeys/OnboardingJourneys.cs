/*
 * Takes new players through the tutorial hole, the first matches, the first bag and the first club
 * upgrade, quitting at many points between. The delegates of one Journey.Play are sittings of the
 * same account, so each begins from the step stored by the one before. OnboardingStep measures
 * progress: 1 after the first match, 2 once the bag is opened, 3 on the way to the upgrade and 4
 * at the end. While the hand points at something, Controls holds a single entry, which the tests
 * use to see where the player is led.
 */
using System.Numerics;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class OnboardingJourneys
{
    const string NewDriver = "d2_common_t1";

    /// <summary>
    /// Looked up anew on each use, so it follows a change of club. With no driver equipped there is
    /// no card, and reading a member of it fails the test.
    /// </summary>
    static ClubCardUIObject EquippedDriver => InventoryScreenManager.I.GetEquippedItemCard(ItemClass.ITEM_DRIVER)!;

    [Fact]
    public void A_new_player_gets_from_the_tutorial_to_the_second_match_and_may_quit_on_the_way() =>
        Journey.Play(
            new() { Seed = 1 },
            player => player.Tap("TutorialPlay", patience: 90),
            player =>
            {
                player.PlayTutorialHole();
                player.Sees(LocalizationKeys.SearchingForOpponent, patience: 60);
                // In the menu a search can be cancelled, but this one begins by itself after the
                // tutorial hole and must offer no way out.
                Assert.False(player.CanTap("Cancel"));
            },
            player =>
            {
                player.PlayToResult(Skill.Best);
                player.Tap("Exit");
                player.WaitForMenu();
                Assert.Equal(1, player.OnboardingStep);
            },
            player =>
            {
                // The bag's window offers no way out that would not answer.
                player.FollowTheHand(
                    until: () => player.OnboardingStep == 2,
                    beforeEachTap: () => Assert.False(player.CanSee("Close"))
                );
                player.Wait(1);
            },
            player =>
            {
                player.FinishOnboarding();
                // Level 2 shows that the guided upgrade was made as well as the club equipped.
                Assert.Equal((NewDriver, 2), (EquippedDriver.ItemId, EquippedDriver.level));
                player.PlayFromMenu();
            },
            player =>
            {
                player.WaitForMenu();
                // The sitting before ended in a match, yet the player returns to a finished
                // onboarding with an open menu, not to another forced match.
                Assert.Equal((4, NewDriver), (player.OnboardingStep, EquippedDriver.ItemId));
                Assert.True(player.CanTap("Play"));
                // The whole list is compared, so an event that a restart recorded twice fails the
                // test just as a missing one does.
                Assert.Equal(["tut_1", "tut_2", "tut_3"], TutorialEvents(player));
            }
        );

    [Fact]
    public void A_new_player_who_loses_the_first_match_on_the_clock_is_led_to_the_bag_that_the_next_win_brings() =>
        Journey.Play(new() { Seed = 1 }, player =>
        {
            player.Tap("TutorialPlay", patience: 90);
            player.PlayTutorialHole();
            player.Sees(LocalizationKeys.SearchingForOpponent, patience: 60);
            player.LetTheClockRunToResult();
            player.Tap("Exit");
            player.WaitForMenu();
            // A lost match brings no bag for the hand to point at. The guide must step aside while
            // the step stays at 1, and take up again once the next win has filled a slot.
            player.WaitFor(() => !TutorialMenuManager.I.isTutorialActive, "the guide to wait for a bag");
            Assert.Equal(1, player.OnboardingStep);
            Assert.DoesNotContain("tut_3", TutorialEvents(player));

            player.PlayFromMenu();
            player.PlayToResult(Skill.Best);
            player.Tap("Exit");
            player.WaitForMenu();
            player.WaitFor(() => player.Controls.Count == 1, "the hand on the bag");
            Assert.Equal("BagSlot0", player.Controls[0].Widget.Node.Name);
            player.FinishOnboarding();
            Assert.Equal((4, NewDriver), (player.OnboardingStep, EquippedDriver.ItemId));
        });

    /// <summary>
    /// Task.Run starts the query on a pool thread, so its continuations do not need the thread that
    /// blocks here. GetResult rethrows a failure as it was, without wrapping it in an
    /// AggregateException. The names come in the order of their ids.
    /// </summary>
    static List<string> TutorialEvents(Player player) =>
        Task.Run(() =>
                player.Server.Database.Run(db =>
                    db.Query<string>("SELECT name FROM events WHERE name LIKE 'tut_%' ORDER BY id")
                )
            )
            .GetAwaiter()
            .GetResult()
            .ToList();

    [Fact]
    public void A_new_player_who_quits_in_the_tutorial_hole_the_first_match_its_result_or_the_first_bag_goes_on_from_there() =>
        Journey.Play(
            new() { Seed = 1 },
            player =>
            {
                player.Tap("TutorialPlay", patience: 90);
                player.Swing();
                // The sitting ends with the putt still to play, so that the tutorial hole is left
                // half done.
                player.WaitForTutorialPutt();
            },
            player =>
            {
                // The hole is played again from its start.
                player.PlayTutorialHole();
                player.WaitFor(() => player.IsMyTurn, "the first turn", 120);
                player.PlayShot(Skill.Best);
            },
            player =>
            {
                // So is the first match, with nothing lost for the one left open.
                player.WaitFor(() => player.IsMyTurn, "the first turn", 120);
                // One shot was played before quitting. A match resumed in the middle would show a
                // later number, so "Shot 1" proves that it began afresh.
                Assert.True(player.CanSee("Shot 1"));
                player.PlayToResult(Skill.Best);
            },
            player =>
            {
                player.WaitForMenu();
                Assert.Equal(1, player.OnboardingStep);
                player.WaitFor(() => player.Controls.Count == 1, "the hand on the bag");
                Assert.Equal("BagSlot0", player.Controls[0].Widget.Node.Name);
                // The pattern also covers the time before an opener exists: null does not match,
                // and the hand is followed further. The sitting stops with the bag open, before
                // its rewards are collected.
                player.FollowTheHand(until: () => RewardOpener.I is { IsActive: true });
            },
            player =>
            {
                // A bag left while it was being opened counts as opened: the hand has gone on to the bag page.
                player.WaitForMenu();
                Assert.Equal(2, player.OnboardingStep);
                player.WaitFor(() => player.Controls.Count == 1, "the hand on the bag page's button");
                Assert.Equal("NavInventory", player.Controls[0].Widget.Node.Name);
            }
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_plays_the_first_ten_minutes_in_one_sitting(bool inWindow) =>
        Journey.Play(new() { Seed = 1, Window = inWindow }, player =>
        {
            // In the window each stage is drawn, and a stage that draws nothing or fails to draw is caught.
            player.PlayFirstTenMinutes(stage =>
            {
                // Without a window Host is null and the check is skipped. The picture is cut into
                // pixels of four bytes, of which the first three are compared: a frame filled with
                // one colour has a single distinct value and fails, for more than 1000 are
                // required.
                if (player.Host is { } window)
                    Assert.True(
                        window.Capture().Pixels.Chunk(4).DistinctBy(pixel => (pixel[0], pixel[1], pixel[2])).Count()
                            > 1000,
                        stage
                    );
            });
            Assert.Equal(4, player.OnboardingStep);
            Assert.Contains(PlayFabPlayerData.EquippedCards, card => card.id == NewDriver);
        });

    /// <summary>
    /// The assignment to tutorialProgress comes after SkipOnboarding and puts the account back at
    /// step 2, where the hand leads to the upgrade. The player has the club and its spare cards but
    /// a balance of zero, so the upgrade itself cannot be paid.
    /// </summary>
    [Fact]
    public void A_player_who_cannot_pay_for_the_upgrade_is_let_go() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding()
                        .WithClub(NewDriver, 1, spareCards: 8)
                        .WithMoney(0, 0)
                        .Player.Profile.tutorialProgress[0] = 2,
            },
            player =>
            {
                player.FinishOnboarding();
                // The guide must reach its last step without the upgrade. Waiting for a payment
                // that cannot come would lock the player out of the rest of the menu.
                Assert.Equal(4, player.OnboardingStep);
                player.Tap("Close");
                player.OpenPage(NavigationPanel.MainPage);
                Assert.True(player.CanTap("Play"));
            }
        );

    [Fact]
    public void Only_what_the_hand_points_at_answers_and_a_restart_goes_on_from_the_stored_step() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding().WithClub(NewDriver, 1, spareCards: 8).Player.Profile.tutorialProgress[0] = 2,
            },
            player =>
            {
                player.FollowTheHand(
                    until: () => player.OnboardingStep == 3,
                    beforeEachTap: () =>
                    {
                        // The target and its centre are taken before anything is tried. Going
                        // back, dragging 600 to the left and dragging 500 down must then leave it
                        // in the same place, as the single control that answers, with no Close
                        // button in sight.
                        var target = TutorialMenuManager.I.Highlighted!;
                        var place = target.ScreenRect.Center;
                        player.Back();
                        player.Drag(place, place + new Vector2(-600, 0));
                        player.Drag(place, place + new Vector2(0, 500));
                        Assert.Single(player.Controls);
                        Assert.False(player.CanSee("Close"));
                        Assert.Equal(place, target.ScreenRect.Center);
                    }
                );
                player.Wait(1);
            },
            player =>
            {
                // Starts from the stored step 3, so reaching level 2 here shows that the upgrade
                // can still be made after a restart.
                player.FinishOnboarding();
                Assert.Equal((NewDriver, 2), (EquippedDriver.ItemId, EquippedDriver.level));
            },
            player =>
            {
                player.WaitForMenu();
                Assert.False(TutorialMenuManager.I.isTutorialActive);
                Assert.Equal(NewDriver, EquippedDriver.ItemId);
            }
        );

    /// <summary>
    /// SkipOnboarding is followed by setting the Secure entry back to 0, which makes this one offer
    /// due again.
    /// </summary>
    [Fact]
    public void Securing_the_account_is_offered_once_after_the_trophy_road_was_seen() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding().AtTour(1).Player.Profile.tutorialProgress[
                        (int)TutorialMenuManager.TutorialProgress.Secure
                    ] = 0,
            },
            player =>
            {
                // The welcome offer came first; the offer to secure the account waits for it to close.
                player.WaitForSplashToLift();
                player.Sees("Welcome Offer");
                Assert.False(player.CanSee(LocalizationKeys.ConnectToFacebook));
                player.Tap("Close");
                player.Sees(LocalizationKeys.ConnectToFacebook);
            },
            player =>
            {
                player.WaitForMenu();
                // The player did not connect an account in the first sitting. Having been shown
                // the offer is enough for it to stay away.
                Assert.False(player.CanSee(LocalizationKeys.ConnectToFacebook));
            }
        );
}

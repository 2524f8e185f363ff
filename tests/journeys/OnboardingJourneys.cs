using System.Numerics;
using Veltrana.Game.Cards;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

public sealed class OnboardingJourneys
{
    const string NewDriver = "d2_common_t1";

    static ClubCardUIObject EquippedDriver => InventoryScreenManager.I.GetEquippedItemCard(ItemClass.ITEM_DRIVER)!;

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
                        var target = TutorialMenuManager.I.Highlighted!;
                        var place = target.ScreenRect.Center;
                        player.Back();
                        player.Drag(place, place + new Vector2(-600, 0));
                        player.Drag(place, place + new Vector2(0, 500));
                        Assert.Single(player.Controls);
                        Assert.Equal(place, target.ScreenRect.Center);
                    }
                );
                player.Wait(1);
            },
            player =>
            {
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
}

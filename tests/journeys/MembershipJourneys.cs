/*
 * Follows brand memberships from joining through claims to lapse and renewal. Each journey works
 * through the membership panel, and its sittings share one account, which OnServer alters at the
 * end of a sitting so that the next one starts with matches played or a membership long over.
 * ExpectClaim measures what a claim pays, and ExpectSameCoinsOnServer checks that the game and the
 * server hold the same balance afterwards.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Customisation;
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;
using Veltrana.Game.Social;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class MembershipJourneys
{
    static int Coins => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);

    [Fact]
    public void A_member_claims_more_for_the_brand_clothes_of_the_golfer_who_is_out() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(20_000, 0) },
            player =>
            {
                player.WaitForMenu();
                player.TapMembershipPanel();
                player.ScrollTo("Join phoenix");
                player.Tap("Join phoenix");
                player.Tap("Proceed");
                player.Wait(2);
                player.Tap("pants_m03");
                player.Wait(0.5);
                player.Tap("pants_m03");
                // The panel shows the base and the clothes' bonus apart. The next sitting is paid
                // the sums: 220 + 110 is its claim of 330 coins, and 4 + 1 its five cards of
                // ball_02.
                player.Sees("220 + 110");
                player.Wait(0.5);
                player.Tap("cap_m03");
                player.Tap("cap_m21");
                player.Sees("4 + 1");
                ExpectSameCoinsOnServer(player);
                // Ten matches are written straight to the account, enough for two claims of five
                // matches, and the membership has 3600 seconds left to run.
                player.OnServer(c => c.WithMembership(Brand.phoenix, 3600, gamesPlayed: 10));
            },
            player =>
            {
                player.WaitForMenu();
                ExpectClaim(player, coins: 330);
                Assert.Equal(5, InventoryScreenManager.I.GetCard("ball_02")!.count);
                // The other golfer does not wear the brand's clothes, so the second claim falls
                // from 330 to the bare 220. It uses up the last five of the ten matches, and the
                // panel then asks for 5 more.
                CustomScreenManager.I.ChangeSex(Sex.female);
                player.Tap("GotIt");
                ExpectClaim(player, coins: 220);
                player.Sees("Play 5 games to get benefits");
            }
        );

    [Fact]
    public void A_membership_lapses_and_is_renewed_at_a_discount_until_the_offer_runs_out() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(3000, 0).WithMembership(Brand.shuttle, 60) },
            player =>
            {
                player.ArriveInMenu();
                // The membership was given 60 seconds, so it ends while the menu is open; the
                // second after it lets the menu take notice.
                player.Idle(TimeSpan.FromMinutes(1));
                player.Wait(1);
                // The welcome offer has had this menu's one pop-up, so the renewal is found among the clubs.
                Assert.False(player.CanSee("Renew"));
                player.TapMembershipPanel();
                player.Tap("Renew");
                player.Tap("Proceed");
                player.Wait(3);
                Assert.False(player.CanSee("Renew"));
                // Of the 3000 coins the renewal took 1200, which leaves 1800.
                Assert.Equal((Brand.shuttle, 1800), (MembershipsScreenManager.HeldBrand, Coins));
                ExpectSameCoinsOnServer(player);
                // 60 - 3 × 86,400 is -259,140 seconds: the membership ended three days less one
                // minute ago. The discount therefore has a minute left when the next sitting
                // begins, and idling for that minute makes it run out with the window open.
                player.OnServer(c => c.WithMembership(Brand.shuttle, 60 - 3 * 86_400));
            },
            player =>
            {
                player.WaitForMenu();
                player.Sees("Renew membership");
                player.TapMembershipPanel();
                player.Tap("Renew");
                player.Idle(TimeSpan.FromMinutes(1));
                player.Wait(1);
                Assert.False(player.CanSee("Proceed") || player.CanSee("Renew"));

                player.ScrollTo("Join zorro");
                // Single also demands that exactly one such button is visible, and throws
                // otherwise.
                player.TapAt(
                    UiSystem
                        .ListVisible()
                        .Single(shown => shown.Widget.Node.Name == "Join zorro")
                        .Widget.ScreenRect.Center
                );
                player.Tap("GoToStore");
                player.Wait(1);
                Assert.False(MainScreenManager.I.IsMenuHidden || player.CanSee("Join zorro"));
            }
        );

    [Fact]
    public void A_new_member_is_paid_the_brands_benefits_after_five_matches() =>
        Journey.Play(
            new()
            {
                Seed = 1,
                Account = c =>
                {
                    c.SkipOnboarding().AtTour(1).WithMoney(5000, 0);
                    // A player who has rated the game is not asked after a win.
                    c.Player.Profile.rateUsState[(int)RateUsManager.RateUsProperty.State] = (int)
                        RateUsManager.RateUsState.Rated;
                },
            },
            player =>
            {
                player.WaitForMenu();
                player.TapMembershipPanel();
                player.ScrollTo("Join shuttle");
                player.Tap("Join shuttle");
                player.Tap("Proceed");
                player.Wait(2);
                player.Tap("Close");
                // Five matches are what a claim costs. Each round ends back in the menu, where the
                // next PlayFromMenu has to start.
                foreach (var _ in Enumerable.Range(1, 5))
                {
                    player.PlayFromMenu();
                    player.PlayToResult(Skill.Average);
                    player.LeaveMatch();
                    player.ArriveInMenu();
                }
                ExpectClaim(player, coins: 120);
            }
        );

    /// <summary>
    /// Needs the menu to be showing. The balance is read before the claim and the difference is
    /// checked, so callers need not know what joining or earlier claims did to it: from 1000 coins,
    /// a claim of 220 must end at 1220.
    /// </summary>
    static void ExpectClaim(Player player, int coins)
    {
        int before = Coins;
        player.TapMembershipPanel();
        player.CollectRewards();
        Assert.Equal(before + coins, Coins);
        ExpectSameCoinsOnServer(player);
    }

    static void ExpectSameCoinsOnServer(Player player)
    {
        int stored = 0;
        // The callback hands the balance out through the captured local, so it must have run by
        // the time OnServer returns.
        player.OnServer(c => stored = c.Player.Balance(VirtualCurrency.PC));
        Assert.Equal(stored, Coins);
    }
}

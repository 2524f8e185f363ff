/*
 * Plays the trophy road: how it opens after a win, replays a climb, hands out rewards and keeps an
 * unmade choice of cards across restarts. The steps given to one Journey.Play share an account and
 * are parted by a restart, so a later step sees only what was saved. Opening the road with
 * trophies not yet seen starts a replay, which the tests either catch partway or end with
 * SkipReplay before they look at the rows. Rewards are claimed by tapping, and the client's
 * figures are then compared with the server's through OnServer.
 */
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Game.Tournaments;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class TrophyRoadJourneys
{
    /// <summary>
    /// The two cards of the offer. The test takes the second, so the order matters where Counts
    /// returns a pair.
    /// </summary>
    static readonly string[] Choice = ["d3_rare_t1", "w3_rare_t1"];

    /// <summary>
    /// Both cards together as the client counts them; 0 means that the choice has given nothing
    /// yet.
    /// </summary>
    static int ChosenCards => Choice.Sum(id => InventoryScreenManager.I.GetCard(id)!.count);

    /// <summary>The cards of each offer, which the server must count alike.</summary>
    static (int, int) Counts(Player player)
    {
        // A card that the player does not own has no item on the server and counts as 0, while the
        // client has a card for it with a count of 0.
        var (first, second) = (0, 0);
        player.OnServer(c =>
            (first, second) = (c.Player.FindItem(Choice[0])?.Count ?? 0, c.Player.FindItem(Choice[1])?.Count ?? 0)
        );
        Assert.Equal(
            (first, second),
            (InventoryScreenManager.I.GetCard(Choice[0])!.count, InventoryScreenManager.I.GetCard(Choice[1])!.count)
        );
        return (first, second);
    }

    /// <summary>
    /// The guides are left switched on here, unlike in the other tests, because following them is
    /// part of the journey.
    /// </summary>
    [Fact]
    public void The_win_that_opens_the_road_is_counted_up_and_the_guide_leads_to_its_rewards() =>
        Journey.Play(
            new() { Seed = 1, Account = c => c.SkipOnboarding(guidesToo: false).AtTour(0, trophies: 10) },
            player =>
            {
                player.WaitForMenu();
                player.Sees("Win 1 more match to unlock tours");
                player.PlayFromMenu();
                player.PlayToResult(Skill.Best);
                player.Tap("Exit");
                player.WaitForMenu();
                // Checked at once, while the menu is still on the old tour. It then goes on to the
                // new tour and to 17, which is the 10 trophies at the start and 7 for the win.
                Assert.True(player.CanSee("Practice Grounds") && player.CanSee("12"));
                player.Sees("Juniper Bay");
                player.Sees("17");
                // The first tour's welcome offer opens by itself with this menu, and the guide waits for it to close.
                player.Sees("Welcome Offer");
                player.Tap("Close");
                // Taps wherever the guide's hand points until the road's guide is marked as done.
                player.FollowTheHand(until: () =>
                    PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.TrophyRoad) == 1
                );
                player.Wait(2);

                // Kept before the three claims, which together must add exactly 100 coins.
                var coins = PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);
                player.Tap("Claim0");
                player.Tap("Claim1");
                player.CollectRewards();
                player.Tap("Claim2");
                player.Tap("Close");
                player.Sees("17/35");
                Assert.Equal(coins + 100, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
                player.WaitFor(() => !TrophyRoadScreenManager.I.IsActive, "the road to close");
                player.WaitFor(() => player.CanTap("Play"), "the main page");
                Assert.True(player.CanSee("17"));
            }
        );

    [Fact]
    public void The_road_replays_a_climb_and_a_choice_waits_until_it_is_made() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1, trophies: 25) },
            player =>
            {
                player.ArriveInMenu();
                // Pretends that the player last saw 21 trophies. With 25 now held, the road has a
                // climb from 21 to 25 to replay; this must be set before the road opens.
                Prefs.SetInt("lastSawTrophiesPPKey", 21);
                player.Tap("TrophyRoad");
                // Short enough to look at the road while the replay is still running.
                player.Wait(0.4);
                var choice = TrophyRoadScreenManager.I.Rows.Single(row => row.Band.RequiredTrophies == 25).Cells[0];
                // The replay has not yet reached 25, so the choice in that row must not be open to
                // a tap.
                Assert.Null(choice.Node.GetInChildren<UIButton>());
                player.Tap("Claim101");
                Assert.False(player.CanTap("Claim151"));
                // The claim has to be recorded first, as it is what leaves the pending choice that
                // is read next.
                player.WaitFor(() => PlayFabPlayerData.IsTrophyRoadRewardClaimed(101), "the claim");

                // The server refuses this one attempt.
                var offered = PlayFabPlayerData.CollectedTrophyRoadRewards!.pendingSelection;
                // With no pending choice on the server, the card that the player picks is refused.
                player.OnServer(c => c.Player.TrophyRoadRewards.pendingSelection = null);
                player.Tap("RewardCard");
                player.WaitFor(() => !RewardOpener.I.IsActive, "the reward screen to close");
                // The refused pick must not leave a card on the client.
                Assert.Equal(0, ChosenCards);
                // Puts the offer back so that the next step, after the restart, finds it still
                // waiting.
                player.OnServer(c => c.Player.TrophyRoadRewards.pendingSelection = offered);
            },
            player =>
            {
                // The choice comes up by itself with the menu; the road is not opened in this
                // step.
                player.WaitForMenu();
                player.Sees(LocalizationKeys.ChooseOneCard);
                player.Tap(
                    RewardOpener
                        .I.Node.GetAllInChildren<TrophyRoadRewardSelectCard>()
                        .Single(card => card.ItemId == Choice[1])
                );
                player.CollectRewards();
                // Three of the second card and none of the first, on the client and on the server.
                Assert.Equal((0, 3), Counts(player));
            },
            player =>
            {
                player.ArriveInMenu();
                // A choice that was made is not offered again after another restart.
                Assert.False(RewardOpener.I.IsActive);
                Assert.Equal(3, ChosenCards);
                player.Tap("TrophyRoad");
                player.Wait(0.4);
                // The climb was already replayed in the first step, so the road opens without one.
                Assert.False(player.CanTap("SkipReplay"));
            }
        );

    /// <summary>
    /// The guide's progress is set back to 0 after onboarding was skipped, so that it speaks when
    /// the road opens.
    /// </summary>
    [Fact]
    public void The_road_s_guide_speaks_the_language_chosen_while_it_shows() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding().AtTour(1, trophies: 25).Player.Profile.tutorialProgress[
                        (int)TutorialMenuManager.TutorialProgress.TrophyRoad
                    ] = 0,
            },
            player =>
            {
                player.ArriveInMenu();
                player.Tap("TrophyRoad");
                player.Sees(LocalizationKeys.TutorialTextTrophyRoadA);
                LocalizationManager.I.ChangeLanguage(Language.German);
                try
                {
                    player.Sees(
                        LocalizationManager.GetString(LocalizationKeys.TutorialTextTrophyRoadA, Language.German)
                    );
                }
                finally
                {
                    // Runs even when the text is not found, so that the game does not stay in
                    // German.
                    LocalizationManager.I.ChangeLanguage(Language.English);
                }
            }
        );

    [Fact]
    public void A_tour_is_named_anew_in_a_language_chosen_on_the_road() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().AtTour(1, trophies: 25) }, player =>
        {
            player.ArriveInMenu();
            player.Tap("TrophyRoad");
            player.Tap("SkipReplay");
            LocalizationManager.I.ChangeLanguage(Language.French);
            try
            {
                var captions = TrophyRoadScreenManager
                    .I.Node.GetAllInChildren<TrophyRoadUIObject>()
                    .SelectMany(block => block.Node.GetAllInChildren<Label>())
                    .Select(label => label.ShownText);
                // The caption is built from the French word and the tour's number, so a header
                // still drawn in the former language fails here.
                Assert.Contains($"{LocalizationManager.GetString(LocalizationKeys.Tour).Capitalize()} 1", captions);
            }
            finally
            {
                LocalizationManager.I.ChangeLanguage(Language.English);
            }
        });

    [Fact]
    public void A_tour_s_header_gives_its_stakes_as_plain_counts_of_trophies() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().AtTour(1, trophies: 25) }, player =>
        {
            player.ArriveInMenu();
            player.Tap("TrophyRoad");
            player.Tap("SkipReplay");
            var tour = PlayFabGameData.GetTrophyRoadDataByTour(1);
            // Only visible labels are read, since hidden ones may hold text that the player never
            // sees.
            var shown = TrophyRoadScreenManager
                .I.Node.GetAllInChildren<Label>()
                .Where(label => label.Visible)
                .Select(label => label.ShownText)
                .ToList();
            Assert.Contains($"{tour.trophiesForWin:N0}", shown);
            Assert.Contains($"{tour.trophiesForLose:N0}", shown);
            // Losses and wins alike are shown without a sign, and no visible label on the road may
            // start with one.
            Assert.DoesNotContain(shown, text => text.StartsWith('+') || text.StartsWith('-'));
        });

    /// <summary>
    /// Each reward of the road, free and pass alike, is marked as claimed beforehand, so that none
    /// is waiting on the menu.
    /// </summary>
    [Fact]
    public void The_tour_card_counts_trophies_in_plain_figures() =>
        Journey.Play(
            new()
            {
                Account = c =>
                    c.SkipOnboarding().AtTour(6, trophies: 1234).Player.TrophyRoadRewards.rewards = [
                        .. c
                            .Economy.TrophyRoad.SelectMany(tour => tour.basicRewards.Concat(tour.VIPRewards))
                            .Select(reward => reward.rewardId),
                    ],
            },
            player =>
            {
                player.ArriveInMenu();
                // Finds the tour that 1234 trophies belong to; the card counts towards the last
                // threshold of that tour, and the figure has no thousands separator.
                var tour = Contracts.TrophyRoadRules.TourAt(PlayFabGameData.trophyRoadData, 1234);
                player.Sees($"1234/{tour.requiredTrophies[^1]}");
            }
        );

    [Fact]
    public void A_pass_holder_claims_a_bag_and_a_random_card_and_the_server_agrees() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().AtTour(3, trophies: 100).WithPass() }, player =>
        {
            player.ArriveInMenu();
            var waiting = TrophyRoadScreenManager.GetAviableRewardsCount();
            player.Tap("TrophyRoad");
            player.Tap("SkipReplay");
            // A holder's rewards glow after the pass's colours, the free ones too.
            var row = TrophyRoadScreenManager.I.Rows.First();
            var glow = row.Cells[0].Node.GetAllInChildren<Image>().Single(image => image.Node.Name == "RewardGlow");
            // The colour is taken halfway through the row's band: a band from 20 to 30 would be
            // read at 25.
            var lit = TrophyRoadAssetsManager.I.GetColorByTrophies(
                (row.Band.RequiredTrophies + row.Band.NextTrophies) / 2,
                isLeft: true,
                isVIP: true
            );
            // The glow is fainter the brighter its colour is. Pure red weighs 0.3 and gives an
            // opacity of 0.7; white gives 0.
            Assert.Equal(Math.Clamp(1 - (0.3f * lit.R + 0.59f * lit.G + 0.11f * lit.B), 0, 1), glow.Opacity, 0.001f);
            // Each reward is collected before the next is tapped, because its reward screen covers
            // the road.
            foreach (var claim in (string[])["Claim302", "Claim353"])
            {
                player.Tap(claim);
                player.CollectRewards();
            }
            // Two claims take the waiting rewards from 23 to 21. The first number was read before
            // the road was opened.
            Assert.Equal((23, 21), (waiting, TrophyRoadScreenManager.GetAviableRewardsCount()));
            var coins = 0;
            player.OnServer(c => coins = c.Player.Currencies[nameof(VirtualCurrency.PC)]);
            Assert.Equal(coins, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));

            // The button back to the player's place appears only once the road has been scrolled
            // away from it.
            Assert.False(player.CanTap("BackToMarker"));
            player.TurnWheel(20);
            player.Wait(1);
            player.Tap("BackToMarker");
            player.Sees("TrophiesMarker");
            player.Back();
            player.WaitFor(() => player.CanTap("Play"), "the main page");
        });
}

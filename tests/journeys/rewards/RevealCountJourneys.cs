/*
 * Opens two reward bags in the running game and compares the bar on each revealed club card with
 * the inventory's count. For each slot the journey taps through to the last card, checks the cards
 * while the reward screen is still up, and only then collects. It runs once without skipping and
 * once pressing the skip button.
 */
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Cards;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class RevealCountJourneys
{
    // A player at tour 4 who owns few clubs, so that the bags bring new ones as well as cards for those held.
    static readonly PlayerSetup WithBags = new()
    {
        Account = c =>
            c.SkipOnboarding().AtTour(4).WithMoney(1000, 500).WithBag("bag_legendary", 0).WithBag("bag_epic", 1),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_club_revealed_from_a_bag_ends_on_the_count_that_the_cards_page_shows(bool skipping) =>
        Journey.Play(WithBags, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();
            foreach (var slot in new[] { "BagSlot0", "BagSlot1" })
            {
                player.Tap(slot);
                // The condition does the tapping: a poll lands at most one tap, as the chain stops
                // there, and it holds once nothing is left to press and the reward can be closed.
                player.WaitFor(
                    () =>
                        !(skipping && player.TryTap("SkipReward"))
                        && !player.TryTap("NewCardContinue")
                        && !player.TryTap("RevealAll")
                        && player.CanTap("CloseReward"),
                    "the last card",
                    120
                );
                var clubs = RewardOpener
                    .I.Node.GetAllInChildren<RewardOpeningItemCard>()
                    .Select(card => (card, club: InventoryScreenManager.I.GetCard(card.ItemId) as ClubCardUIObject))
                    .Where(pair => pair.club is { IsMaxed: false })
                    .ToList();
                // Assert.All passes on an empty list, so a bag without a club to check has to fail
                // here.
                Assert.NotEmpty(clubs);
                Assert.All(clubs, pair =>
                {
                    var (card, club) = (pair.card, pair.club!);
                    // Surplus cards are taken off: with count 12, totalCount 105 and maxCardCount
                    // 100, the bar must start with 7.
                    var held = club.count - Math.Max(0, club.totalCount - club.maxCardCount);
                    var bar = card.Node.GetAllInChildren<Label>().Select(label => label.Text);
                    Assert.Contains($"{held}/{club.nextLevelCardCount}", bar);
                });
                player.CollectRewards();
            }
        });
}

/*
 * Checks three pure steps between a bag's data and what the player sees or keeps: where its cards
 * lie, which promises its contents make, and the JSON it is saved as. No scene or server is
 * needed, and results are flattened to short strings so that order counts as well as content.
 */
using System.Numerics;
using Veltrana.Contracts;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class BagPresentationTests
{
    /// <summary>
    /// Cards of 70 x 80 stand 80 apart across and 90 down, with y falling from the top of a space
    /// 200 high. Two rows take 170, leaving 15 above, so the first centre is at -15 - 40 = -55.
    /// Three rows take 260, more than the space, so they start at the top with a centre at -40 and
    /// run on below. A short last row is centred by itself, as the seventh card at x 0 shows.
    /// </summary>
    [Theory]
    [InlineData(1, "0,-100")]
    [InlineData(3, "-40,-55 40,-55 0,-145")]
    [InlineData(4, "-40,-55 40,-55 -40,-145 40,-145")]
    [InlineData(7, "-80,-40 0,-40 80,-40 -80,-130 0,-130 80,-130 0,-220")]
    public void Cards_lie_in_centred_rows_and_overflow_downwards(int cards, string places) =>
        Assert.Equal(
            places,
            string.Join(
                ' ',
                RewardLayout.GetCardPositions(cards, new Vector2(70, 80), 200).Select(p => $"{p.X:0},{p.Y:0}")
            )
        );

    /// <summary>
    /// With maxCards at 5, an amount of 5 fills the whole bag and reads "contains". A smaller
    /// amount reads "contains_at_least" if the predicate accepts its rarity, here rare, and
    /// "may_contain" if not. The sure panel comes before the possible one, whatever the order of
    /// the arrays, and common cards alone give no panel.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 2 }, "contains: 5 epic")]
    [InlineData(new[] { 5 }, new[] { 0 }, "")]
    [InlineData(new[] { 1, 2 }, new[] { 3, 1 }, "contains_at_least: 2 rare; may_contain: 1 legendary")]
    [InlineData(new[] { 1 }, new[] { 2 }, "may_contain: 1 epic")]
    [InlineData(new int[0], new int[0], "")]
    public void A_bag_promises_only_what_is_guaranteed(int[] amounts, int[] rarities, string promise)
    {
        var panels = LootBoxContents.Describe(
            new()
            {
                maxCards = 5,
                garanted = amounts,
                rarity = rarities,
            },
            rarity => rarity == CardRarity.rare
        );
        Assert.Equal(
            promise,
            string.Join(
                "; ",
                panels.Select(p =>
                    $"{p.CaptionKey}: {string.Join(", ", p.Entries.Select(e => $"{e.Amount} {e.Rarity}"))}"
                )
            )
        );
    }

    /// <summary>
    /// The whole string is compared, so property names, their order, the number 7 for an epic bag
    /// and the cashback of 0 that nobody set are all part of the stored form. Renaming or
    /// reordering a member changes it.
    /// </summary>
    [Fact]
    public void A_saved_bag_keeps_its_stored_form() =>
        Assert.Equal(
            """{"cards":[{"rarity":1,"amount":3,"itemId":"d1_common_t0","cashback":0}],"gems":5,"coins":120,"lootbox":7}""",
            Json.Write(
                SavedLootbox.Of(
                    new()
                    {
                        coins = 120,
                        gems = 5,
                        lootBoxCardItems =
                        [
                            new()
                            {
                                rarity = 1,
                                amount = 3,
                                itemId = "d1_common_t0",
                            },
                        ],
                    },
                    LootBox.epic
                )
            )
        );
}

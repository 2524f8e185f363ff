/*
 * Checks which tier a tour offer pops up with and how high its item stacks grow, calling both
 * functions on plain arrays.
 */
using Veltrana.Game.Store;

namespace Veltrana.Game.Tests;

public sealed class TourOfferTests
{
    // A tier is Bought, was Offered in this iteration, or is neither.
    [Theory]
    [InlineData("....", 2, 2)]
    [InlineData(".BB.", 1, 3)]
    [InlineData("..O.", 2, 1)]
    [InlineData("BBO.", 2, 3)]
    [InlineData("O.BB", 2, 1)]
    [InlineData("BOBB", 3, 1)]
    [InlineData("...", 5, 2)]
    [InlineData("BB", 0, -1)]
    public void The_pop_up_goes_up_after_a_sale_and_down_after_a_refusal(string tiers, int start, int chosen) =>
        Assert.Equal(
            chosen,
            TourOfferChoice.GetPopupTierIdx([.. tiers.Select(tier => tier == 'B')], start, tier => tiers[tier] == 'O')
        );

    /// <summary>
    /// A repeated size raises the stack by one, up to 4, and a larger size keeps the height: 4, 4,
    /// 5 gives 1, 2, 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 5 }, new[] { 1, 2, 2 })]
    [InlineData(new[] { 3, 3, 3, 3, 3 }, new[] { 1, 2, 3, 4, 4 })]
    public void Stacks_grow_between_bundles_of_one_size(int[] itemCounts, int[] heights) =>
        Assert.Equal(heights, TourSpecialOfferItemGroup.StackHeights(itemCounts));
}

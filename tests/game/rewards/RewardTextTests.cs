/*
 * Checks the static helpers that format a bag slot's clock and colour a new card's rarity name.
 * White is the colour for rarities outside the four that bags use, and the two colour tests cover
 * both sides of that rule.
 */
using Veltrana.Engine;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class RewardTextTests
{
    /// <summary>The slot's clock shows the hours of the day left over, never the days.</summary>
    [Theory]
    [InlineData(25 * 3600, "01:00:00")]
    [InlineData(3 * 3600 + 4 * 60 + 5, "03:04:05")]
    [InlineData(24 * 3600 - 1, "23:59:59")]
    [InlineData(0, "00:00:00")]
    public void A_bag_slot_s_clock_reads_hours_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, LootBoxSlotUIObject.SlotTime(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// These two values still get a usable colour and no exception.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.NULL)]
    [InlineData(CardRarity.special)]
    public void A_new_card_outside_the_four_bag_rarities_has_a_white_name(CardRarity rarity) =>
        Assert.Equal(Color.White, RewardOpenerNewCardPanel.RarityTextColor(rarity));

    [Fact]
    public void Each_of_the_four_bag_rarities_names_its_new_card_in_a_colour_of_its_own()
    {
        var colours = new[] { CardRarity.common, CardRarity.rare, CardRarity.epic, CardRarity.legendary }.Select(
            RewardOpenerNewCardPanel.RarityTextColor
        );
        // Four distinct colours mean no two rarities share one, and the next check keeps white for
        // the rest.
        Assert.Equal(4, colours.Distinct().Count());
        Assert.DoesNotContain(Color.White, colours);
    }
}

/*
 * Checks the rich text that GameResult builds for coins, trophies and a newly reached tour, down
 * to the sprite tag that follows each number without a space.
 */
using Veltrana.Game.Match;

namespace Veltrana.Game.Tests;

public class ResultTextTests : DeviceTest
{
    [Theory]
    [InlineData(35, "35<sprite=0>")]
    [InlineData(0, "0<sprite=0>")]
    public void The_result_card_counts_its_coins_right_against_their_picture(int coins, string shown) =>
        Assert.Equal(shown, GameResult.CoinsText(coins));

    /// <summary>
    /// The plus depends on the whole change, not on the value shown; a loss brings its own minus
    /// and zero stays bare.
    /// </summary>
    [Theory]
    [InlineData(6, 4, "+4<sprite=2>")]
    [InlineData(-3, -2, "-2<sprite=2>")]
    [InlineData(0, 0, "0<sprite=2>")]
    public void A_trophy_count_shows_a_plus_only_while_it_counts_a_gain(int change, int value, string shown) =>
        Assert.Equal(shown, GameResult.TrophiesText(change, value));

    [Fact]
    public void A_new_tour_is_told_with_its_bonus_in_gold_running_into_the_trophy() =>
        Assert.Equal("Tour 3 reached! <gradient=\"GoldenColorGradient\">+12<sprite=2>", GameResult.NewTourText(3, 12));
}

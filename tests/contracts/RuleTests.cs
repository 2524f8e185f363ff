/*
 * Pins the boundary values of three pure rules: the gem price of opening a bag early, the trophies
 * left after a loss, and the rating of a replay.
 */
namespace Veltrana.Contracts.Tests;

/// <summary>The rules that the server charges by and the game shows, at their edges.</summary>
public class RuleTests
{
    /// <summary>
    /// 601 seconds has started a second step, so 2 × 3 = 6 gems; 10800 is exactly 18 steps, so 54.
    /// With no time left the price is 1, not a whole step.
    /// </summary>
    [Theory]
    [InlineData(600, 3)]
    [InlineData(601, 6)]
    [InlineData(3 * 3600, 54)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    public void Opening_a_bag_now_costs_a_step_for_each_started_ten_minutes_and_never_nothing(double left, int gems) =>
        Assert.Equal(gems, BagRules.OpenNowPrice(left, gemsPerStep: 3));

    static readonly TrophyRoadData[] Road =
    [
        new() { tourId = 0, requiredTrophies = [0, 10, 30] },
        new() { tourId = 1, requiredTrophies = [30, 60, 100] },
        new() { tourId = 2, requiredTrophies = [100, 150, 200] },
    ];

    /// <summary>
    /// With maxTour 1, 35 − 10 stops at 30, so only 5 are taken. With maxTour 0 the stop is zero
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(35, 10, 1, 30, 5)]
    [InlineData(30, 10, 1, 30, 0)]
    [InlineData(120, 30, 2, 90, 30)]
    [InlineData(20, 10, 0, 10, 10)]
    [InlineData(5, 10, 0, 0, 5)]
    public void A_loss_never_takes_a_player_who_has_left_tour_zero_below_the_one_floor_at_tour_one(
        int trophies,
        int lost,
        int maxTour,
        int left,
        int taken
    )
    {
        Assert.Equal(30, TrophyRoadRules.Floor(Road));
        Assert.Equal(left, TrophyRoadRules.TrophiesAfterLosing(Road, trophies, lost, maxTour));
        Assert.Equal(taken, TrophyRoadRules.TrophiesLost(Road, trophies, lost, maxTour));
    }

    /// <summary>
    /// The rating is shots − par + 3, held at 5: 9 shots on par 3 would give 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 3, 4)]
    [InlineData(9, 3, 5)]
    public void A_replay_is_rated_from_two_under_par_to_two_over(int shots, int par, int rating) =>
        Assert.Equal(rating, ReplayRules.Rating(shots, par));
}

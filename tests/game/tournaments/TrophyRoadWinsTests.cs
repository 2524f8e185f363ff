using Veltrana.Game.Rewards;
using Veltrana.Game.Tournaments;

namespace Veltrana.Game.Tests;

public sealed class TrophyRoadWinsTests
{
    /// <summary>Tours 0 and 1 pay 10 a win (tour 1 from 40, second border 60), tour 2 runs from 100 to 300 (second border 150) paying 20, tour 3 opens at 300.</summary>
    static readonly TrophyRoadData[] Road =
    [
        new() { tourId = 0, trophiesForWin = 10 },
        new()
        {
            tourId = 1,
            trophiesForWin = 10,
            requiredTrophies = [40, 60, 100],
        },
        new()
        {
            tourId = 2,
            trophiesForWin = 20,
            requiredTrophies = [100, 150, 300],
        },
        new() { tourId = 3, requiredTrophies = [300] },
    ];

    [Theory]
    // Two tours before the goal: to the next tour's first border, then across it from its second.
    [InlineData(3, 1, 10, 9 + 8)]
    [InlineData(3, 2, 280, 1)]
    [InlineData(3, 2, 300, 0)]
    // Already past the next border: the first term is negative and the sum is shown as it comes.
    [InlineData(3, 1, 130, -3 + 8)]
    [InlineData(3, 3, 10, 0)]
    [InlineData(2, 0, 0, 4 + 4)]
    [InlineData(2, 1, 95, 1)]
    [InlineData(1, 0, 5, 4)]
    [InlineData(1, 0, 35, 1)]
    [InlineData(1, 1, 35, 0)]
    public void The_wins_to_a_tour_are_counted_term_by_term_and_rounded_up(
        int goal,
        int tour,
        int trophies,
        int wins
    ) => Assert.Equal(wins, TrophyRoadWins.ToReach(Road, goal, tour, trophies));

    /// <summary>The goal's border counts as 0; the formula then comes out below 0, and the locked button asks for one win.</summary>
    [Theory]
    [InlineData(1, -2)]
    [InlineData(0, 2 - 6)]
    public void A_road_without_the_goal_tour_counts_its_border_as_nothing_instead_of_failing(int tour, int wins)
    {
        TrophyRoadData[] road = [.. Road.Where(entry => entry.tourId < 2)];
        Assert.Equal(wins, TrophyRoadWins.ToReach(road, goalTour: 2, tour, trophies: 20));
        Assert.Equal(1, DailyTaskMainMenuButton.WinsToUnlock(road, tour, trophies: 20));
    }
}

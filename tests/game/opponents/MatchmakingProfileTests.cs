/*
 * Checks the matchmaking filters, rating and shown trophies that a MatchmakingProfile works out,
 * against fixed figures. The shared Player is a record, so a test that needs another streak copies
 * it and leaves it unchanged.
 */
using Veltrana.Game.Opponents;

namespace Veltrana.Game.Tests.Opponents;

public sealed class MatchmakingProfileTests
{
    static readonly MatchmakingProfile Player = new(
        Tour: 3,
        LevelId: 30100,
        Par: 4,
        Trophies: 120,
        MaxTrophies: 300,
        WinStreak: 2,
        WinTrophies: 20
    );

    [Fact]
    public void The_filter_widens_phase_by_phase()
    {
        // The rating is 120 + 2 × 20 = 160, and C3 spans 20, then 40, then 60 either side of it.
        // After that the level, the par and finally both ranges are given up; only the simplified
        // list includes that last phase.
        string[] filters =
        [
            "C0 = 3 AND C1 = 30100 AND C2 = 4 AND (C3 BETWEEN 140 AND 180) AND (C4 BETWEEN -699 AND 1299);",
            "C0 = 3 AND C1 = 30100 AND C2 = 4 AND (C3 BETWEEN 120 AND 200) AND (C4 BETWEEN -699 AND 1299);",
            "C0 = 3 AND C1 = 30100 AND C2 = 4 AND (C3 BETWEEN 100 AND 220) AND (C4 BETWEEN -699 AND 1299);",
            "C0 = 3 AND C1 > 0 AND C2 = 4 AND (C3 BETWEEN 100 AND 220) AND (C4 BETWEEN -699 AND 1299);",
            "C0 = 3 AND C1 > 0 AND C2 > 0 AND (C3 BETWEEN 100 AND 220) AND (C4 BETWEEN -699 AND 1299);",
            "C0 = 3 AND C1 > 0 AND C2 > 0 AND C3 > 0 AND C4 > 0;",
        ];
        Assert.Equal(filters, Player.Filters(simplified: true));
        Assert.Equal(filters[..^1], Player.Filters(simplified: false));
    }

    /// <summary>
    /// Up to three wins each one adds 20, so 3 gives 180. A streak of 4 gives 220 and one of 9 only
    /// 240, while losses subtract.
    /// </summary>
    [Theory]
    [InlineData(-2, 80, 1)]
    [InlineData(0, 120, 5)]
    [InlineData(3, 180, 3)]
    [InlineData(4, 220, 3)]
    [InlineData(9, 240, 1)]
    public void The_streak_sets_whom_a_player_meets(int streak, int trophies, int score)
    {
        var player = Player with { WinStreak = streak };
        Assert.Equal((trophies, score), (player.RatedTrophies, player.TargetScore));
    }

    /// <summary>
    /// A count within the tour's bounds is kept, as 150 is; 900 is replaced by one near the
    /// player's own 120 that also fits the bounds.
    /// </summary>
    [Theory]
    [InlineData(150, 110, 285, 150, 150)]
    [InlineData(900, 110, 285, 120, 140)]
    [InlineData(900, 115, 130, 125, 125)]
    public void A_recorded_opponent_shows_trophies_that_fit_the_tour(
        int recorded,
        int start,
        int end,
        int least,
        int most
    ) => Assert.InRange(Player.ShownTrophies(recorded, start, end), least, most);
}

using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeaderboardPlanTests
{
    const string Me = "me";

    /// <summary>
    /// The page around the player decides what else is asked for: the top 20 when the player is far down, with a gap row
    /// for what lies between them and the three players above; otherwise the positions above the page, and below it up to
    /// position 19.
    /// </summary>
    [Theory]
    // player at, page from, page to, top count, bottom from, bottom count, gap at, gap rows, first shown of the page
    [InlineData(3, 0, 9, 0, 10, 10, -1, 0, 0)]
    [InlineData(23, 19, 28, 19, 0, 0, -1, 0, 19)]
    [InlineData(8, 4, 13, 4, 14, 6, -1, 0, 4)]
    [InlineData(57, 53, 62, 20, 0, 0, 53, 34, 54)]
    [InlineData(24, 20, 29, 20, 0, 0, 20, 1, 21)]
    [InlineData(24, 22, 31, 20, 0, 0, -1, 0, 22)]
    public void The_page_around_the_player_plans_the_other_requests(
        int player,
        int from,
        int to,
        int topCount,
        int bottomStart,
        int bottomCount,
        int gapAt,
        int gapRows,
        int firstShown
    )
    {
        var page = Enumerable
            .Range(from, to - from + 1)
            .Select(at => Entry(at, at == player ? Me : $"p{at}", 9))
            .ToList();

        var plan = LeaderboardUIObject.RowsPlan.Of(page, Me, isWeekly: false);

        Assert.Equal((topCount, bottomStart, bottomCount), (plan.TopCount, plan.BottomStart, plan.BottomCount));
        var gap = plan.Rows.SingleOrDefault(row => row.emptyRows > 0);
        Assert.Equal((gapAt, gapRows), gap is null ? (-1, 0) : (gap.position, gap.emptyRows));
        var shown = plan.Rows.Where(row => row.emptyRows == 0).Select(row => row.position).ToList();
        Assert.Equal(Enumerable.Range(firstShown, to - firstShown + 1), shown);
    }

    [Theory]
    [InlineData(true, 0, 1, 19)]
    [InlineData(false, 1, 1, 19)]
    public void A_player_alone_without_a_weekly_win_shows_no_row_of_the_page(
        bool isWeekly,
        int rows,
        int bottomStart,
        int bottomCount
    )
    {
        var plan = LeaderboardUIObject.RowsPlan.Of([Entry(0, Me, 0)], Me, isWeekly);

        Assert.Equal(
            (rows, 0, bottomStart, bottomCount),
            (plan.Rows.Count, plan.TopCount, plan.BottomStart, plan.BottomCount)
        );
    }

    static LeaderboardEntry Entry(int position, string id, int value) =>
        new(position, value, new PublicProfile { PlayerId = id });
}

/*
 * Checks the arithmetic of the store grid and of the calendar info columns. The grid test lays
 * real cards out in a holder of fixed width and compares their screen rectangles with the computed
 * gap. The column test calls its formula alone.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Store;

namespace Veltrana.Game.Tests;

public sealed class StoreGridTests : UiTest
{
    /// <summary>A card drawn 312 wide for a page of 1080 takes 312/1080 of its grid, three to a row, four gaps.</summary>
    [Theory]
    [InlineData(1000, true, 288.89f, 33f)]
    [InlineData(1000, false, 288.89f, 33.33f)]
    [InlineData(960, true, 277.33f, 32f)]
    [InlineData(1080, false, 312f, 36f)]
    public void Store_and_daily_deal_cards_take_their_share_of_the_grid(
        float width,
        bool wholeGaps,
        float cell,
        float gap
    )
    {
        // Three cards fill the first row, so the fourth lies under the first and gives the
        // vertical gap. At width 1000 a cell is 288.89 and the gap (1000 - 3 * 288.89) / 4 =
        // 33.33, cut to 33 when gaps are whole.
        Widget[] cards = [.. Enumerable.Range(0, 4).Select(_ => new Widget().Size(312, 410))];
        var grid = StoreCardUIObject.Grid(wholeGaps).With(cards);
        var holder = Ui.Stack(grid).Width(width).At(Anchor.BottomLeft);
        Show(holder);
        Assert.Equal(gap, StoreCardUIObject.Gap(width, wholeGaps), 0.01f);
        var (first, second, below) = (cards[0].ScreenRect, cards[1].ScreenRect, cards[3].ScreenRect);
        Assert.Equal(cell, first.Width, 0.01f);
        Assert.Equal(cell * 410 / 312, first.Height, 0.01f);
        Assert.Equal(gap, second.X - first.XMax, 0.01f);
        Assert.Equal(gap, first.Y - below.YMax, 0.01f);
        // Whole gaps leave a remainder that the two sides share: 33.67 each at width 1000.
        Assert.Equal(first.X, width - cards[2].ScreenRect.XMax, 0.01f);
        // The space above and below the cards is cut to a whole number even when the gaps are not.
        Assert.Equal(MathF.Truncate(gap), holder.ScreenRect.YMax - first.YMax, 0.01f);
        Assert.Equal(MathF.Truncate(gap), below.Y - holder.ScreenRect.Y, 0.01f);
    }

    /// <summary>
    /// Two columns leave three gaps: (800 - 2 * 300) / 3 = 66.67.
    /// </summary>
    [Theory]
    [InlineData(800, 300, 66.67f)]
    [InlineData(900, 300, 100f)]
    [InlineData(600, 300, 0f)]
    public void The_calendar_info_columns_leave_equal_gaps_at_each_side_and_between(
        float panel,
        float column,
        float gap
    ) => Assert.Equal(gap, CalendarOffersInfoWindowPackPanel.EqualGap(panel, column), 0.01f);
}

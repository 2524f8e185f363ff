/*
 * Builds single leaderboard rows and reads their labels to check the figure, the weekly prize and
 * the prize's colour. The prize table is static, so the test replaces it with three ranges of its
 * own before building the row and puts the old one back in the finally block. The row gets a width
 * and one frame before its labels are read.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeaderboardRowTests : UiTest
{
    /// <summary>
    /// Both boards write the figure alone, shortened above 999. A weekly row shows the prize of the first range that
    /// holds its place, with the amount in the currency's colour, and none without a win or outside every range.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 12400, "12.4K", null)]
    [InlineData(true, 0, 7, "7", "500")]
    [InlineData(true, 0, 0, "0", null)]
    [InlineData(true, 3, 7, "7", "40")]
    [InlineData(true, 9, 7, "7", null)]
    public void A_row_writes_its_figure_and_the_weekly_prize_of_its_place(
        bool isWeekly,
        int position,
        int value,
        string figure,
        string? prize
    )
    {
        var rewards = PlayFabGameData.weeklyLeaderboardRewards;
        // Both ends of a range count, and the last two ranges overlap at places 3 and 4. Place 3
        // therefore shows that table order decides: it gives 40, not 100. Place 9 lies past the
        // last range and gives nothing.
        PlayFabGameData.weeklyLeaderboardRewards =
        [
            new()
            {
                rankRange = [0, 0],
                rewardId = "PC",
                quantity = 500,
            },
            new()
            {
                rankRange = [1, 4],
                rewardId = "GM",
                quantity = 40,
            },
            new()
            {
                rankRange = [3, 8],
                rewardId = "PC",
                quantity = 100,
            },
        ];
        try
        {
            var row = LeaderboardUIObject.Row(new(position, value, new() { PlayerId = "B0B0B0" }), isWeekly);
            Show(row.Width(1000));
            FrameLoop.Step(Frame);

            var labels = row.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().ToList();
            Assert.Single(labels, label => label.Text == figure);
            Assert.DoesNotContain(labels, label => label.Text.Contains("<sprite", StringComparison.Ordinal));
            // The filter lists the amount of each range, so a prize taken from the wrong range
            // would turn up here too. No figure in the cases equals one of these amounts.
            var prizeLabels = labels.Where(label => label.Text is "500" or "40" or "100").ToList();
            Assert.Equal(prize is null ? [] : [prize], prizeLabels.Select(label => label.Text));
            if (prize is not null)
                Assert.Equal(
                    Palette.TextOf(prize == "40" ? GameGlobals.VirtualCurrency.GM : GameGlobals.VirtualCurrency.PC),
                    prizeLabels[0].Color
                );
        }
        finally
        {
            PlayFabGameData.weeklyLeaderboardRewards = rewards;
        }
    }
}

using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeaderboardGapTests : UiTest
{
    /// <summary>The row standing for the positions left out says how many, in the singular for one.</summary>
    [Theory]
    [InlineData(1, LocalizationKeys.Position)]
    [InlineData(34, LocalizationKeys.Positions)]
    public void The_left_out_positions_read_as_a_count_and_a_word(int emptyRows, string word)
    {
        var board = new Board([new(53, 0, new()) { emptyRows = emptyRows }]);
        Show(board.Fill());
        FrameLoop.Step(Frame);
        board.SetLeaderboard();
        FrameLoop.Step(Frame);

        var expected = $"{emptyRows} {LocalizationManager.GetString(word)}";
        Assert.Contains(
            expected,
            board.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(label => label.Text)
        );
    }

    sealed class Board : Leaderboard
    {
        public Board(List<LeaderboardRowData> rows)
            : base(
                LeaderboardScreenManager.LeaderboardType.Weekly,
                LocalizationKeys.LeaderboardHeader1Text,
                "podium"
            ) => rowsDataList = rows;

        public override Task FetchLeaderboardEntries() => Task.CompletedTask;

        protected override LeaderboardRow MakeRow(LeaderboardRowData data) => new(data, "");
    }
}

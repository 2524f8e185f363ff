/*
 * Checks how a leaderboard draws the row for left-out positions and how its rows grow in. Each
 * test hands fixed rows to a small Leaderboard subclass, shows it, steps a frame and calls
 * SetLeaderboard to put the rows up. The labels or the row's scale are then read from the node
 * tree.
 */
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

    /// <summary>Weekly rows grow in 0.35 s, friends' rows and every placeholder in 0.25 s; global rows stand at once.</summary>
    [Theory]
    [InlineData(LeaderboardScreenManager.LeaderboardType.Weekly, 0, 0.35f)]
    [InlineData(LeaderboardScreenManager.LeaderboardType.Weekly, 34, 0.25f)]
    [InlineData(LeaderboardScreenManager.LeaderboardType.Friends, 0, 0.25f)]
    [InlineData(LeaderboardScreenManager.LeaderboardType.Global, 34, 0.25f)]
    [InlineData(LeaderboardScreenManager.LeaderboardType.Global, 0, 0f)]
    public void Rows_grow_in_for_their_board_and_kind(
        LeaderboardScreenManager.LeaderboardType type,
        int emptyRows,
        float seconds
    )
    {
        var board = new Board([new(53, 0, new() { PlayerId = "B0B0B0" }) { emptyRows = emptyRows }], type);
        Show(board.Fill());
        FrameLoop.Step(Frame);
        board.SetLeaderboard();
        // A player's row is a LeaderboardRow, while the gap row is recognised by its label, which
        // begins with the count; 34 is the only nonzero count in these cases.
        var row = board
            .Node.SelfAndDescendants()
            .First(node =>
                node.Widget is LeaderboardRow || node.Widget is Label { Text: { } text } && text.StartsWith("34 ")
            )
            .Widget!;

        FrameLoop.Step(seconds / 2);
        // Halfway through, the scale must be off 1 by more than 0.01 exactly when a growth time is
        // expected. With 0 s the step above is empty and the row already has its full size.
        Assert.Equal(seconds > 0, MathF.Abs(row.Node.LocalScale.X - 1f) > 0.01f);
        // The extra frame carries the time past the end, so rounding in the two halves cannot
        // leave the row short of full size.
        FrameLoop.Step(seconds / 2 + Frame);
        Assert.Equal(1f, row.Node.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// The constructor fills rowsDataList, so SetLeaderboard has its rows although
    /// FetchLeaderboardEntries completes without loading anything.
    /// </summary>
    sealed class Board : Leaderboard
    {
        public Board(
            List<LeaderboardRowData> rows,
            LeaderboardScreenManager.LeaderboardType type = LeaderboardScreenManager.LeaderboardType.Weekly
        )
            : base(type, LocalizationKeys.LeaderboardHeader1Text, "podium") => rowsDataList = rows;

        public override Task FetchLeaderboardEntries() => Task.CompletedTask;

        protected override LeaderboardRow MakeRow(LeaderboardRowData data) => new(data, "");
    }
}

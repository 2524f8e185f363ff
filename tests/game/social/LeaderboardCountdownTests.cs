/*
 * Drives a weekly leaderboard through the end of its countdown under a clock the test controls.
 * The test fills, shows and fetches the board, moves the clock close to the reset, then repeats a
 * clock advance, a second tick and a frame, reading the visible label after each round. The
 * calendar is shared static state, so the old one goes back in the finally block.
 */
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Shell;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeaderboardCountdownTests : BackendTest
{
    /// <summary>
    /// The weekly board counts down once a second. The tick that finds the time run out still shows 0s; the next one
    /// says that the board is resetting, and the board fetches itself again.
    /// </summary>
    [Fact]
    public void The_weekly_board_resets_at_the_tick_after_its_time_runs_out()
    {
        var calendar = Time.Calendar;
        Time.Calendar = Clock;
        try
        {
            LoadMenu();
            var board = new LeaderboardUIObject(isWeekly: true);
            Show(board.Fill());
            var fetching = board.FetchLeaderboardEntries();
            Settle();
            Assert.True(fetching.IsCompletedSuccessfully);
            // With 1.5 s left, the three ticks find 0.5, -0.5 and -1.5 s remaining, which must
            // read 0s, 0s and then the resetting text.
            Clock.SetUtcNow(board.NextReset!.Value - TimeSpan.FromSeconds(1.5));
            board.SetLeaderboard();

            List<string> seen = [];
            for (var tick = 1; tick <= 3; tick++)
            {
                // The clock moves before the tick so that the tick sees the new time, and a frame
                // runs before the label is read.
                Clock.Advance(TimeSpan.FromSeconds(1));
                GameTimeManager.CallSeconds(tick);
                FrameLoop.Step(Frame);
                seen.Add(Shown(board));
            }

            var resetting = LocalizationManager.GetString(LocalizationKeys.ResettingLeaderboard);
            Assert.Equal(["0s", "0s", resetting], seen);
        }
        finally
        {
            Time.Calendar = calendar;
        }
    }

    static string Shown(LeaderboardUIObject board)
    {
        var texts = board
            .Node.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy)
            .Select(node => node.Widget)
            .OfType<Label>()
            .Select(label => label.Text)
            .ToList();
        var resetting = LocalizationManager.GetString(LocalizationKeys.ResettingLeaderboard);
        // The resetting text wins; otherwise exactly one active label must start with a digit and
        // end in s, or Single throws.
        return texts.Contains(resetting)
            ? resetting
            : texts.Single(text => text.EndsWith('s') && char.IsDigit(text[0]));
    }
}

using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class EmptyLeaderboardTests : UiTest
{
    /// <summary>A board with no rows says so in the middle of the space under its heading, and its Play button takes the tap.</summary>
    [Fact]
    public void An_empty_board_centres_its_message_and_answers_a_tap_on_Play()
    {
        var board = new LeaderboardUIObject(isWeekly: false);
        Show(board.Fill());
        FrameLoop.Step(Frame);
        board.SetLeaderboard();
        FrameLoop.Step(Frame);

        var play = board.Node.SelfAndDescendants().Single(node => node.Name == "LeaderboardPlay").Widget!;
        var scroll = board.Node.SelfAndDescendants().Select(node => node.Widget).OfType<ScrollView>().Single();
        var message = play.ParentWidget!.ScreenRect;
        Assert.Equal(scroll.ScreenRect.Center.Y, message.Center.Y, 1f);
        Assert.Same(play, UiSystem.PressTargetAt(play.ScreenRect.Center));
    }
}

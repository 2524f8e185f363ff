/*
 * Builds a weekly reward window from a fixed result and reward and reads two of its labels by node
 * name.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class LeagueRewardWindowTests : UiTest
{
    /// <summary>Last week's score and the reward are written as plain digits, without grouping or a currency sign.</summary>
    [Fact]
    public void The_score_and_the_reward_show_every_digit()
    {
        // The account is shared static state, so it is swapped only for the constructor call and
        // restored before the window is shown.
        var account = PlayFabPlayerData.AccountInfo;
        PlayFabPlayerData.AccountInfo = new() { DisplayName = "Sam" };
        var window = new LeaderboardRewardWindow(
            new() { position = 2, statValue = 1234 },
            new() { rewardId = "PC", quantity = 15_000 }
        );
        PlayFabPlayerData.AccountInfo = account;
        Show(window);
        FrameLoop.Step(Frame);

        Assert.Equal(("1234", "15000"), (TextOf(window, "LeagueScore"), TextOf(window, "LeagueRewardQuantity")));
    }

    /// <summary>
    /// Both lookups use Single: the name must belong to one node, and that node's subtree must hold
    /// one label, or the test throws.
    /// </summary>
    static string TextOf(Widget root, string name) =>
        root
            .Node.SelfAndDescendants()
            .Single(node => node.Name == name)
            .SelfAndDescendants()
            .Select(node => node.Widget)
            .OfType<Label>()
            .Single()
            .Text;
}

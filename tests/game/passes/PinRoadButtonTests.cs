using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Passes;

namespace Veltrana.Game.Tests;

public sealed class PinRoadButtonTests : UiTest
{
    /// <summary>A finished road says so with a capital and an exclamation, in the language of the moment.</summary>
    [Fact]
    public void A_completed_road_reads_as_an_exclamation()
    {
        var button = new PinRoadMainMenuButton();
        Show(button);
        FrameLoop.Step(Frame);

        var completed = (Label)button.Node.SelfAndDescendants().Single(node => node.Name == "PinRoadCompleted").Widget!;
        Assert.Equal(LocalizationManager.GetString(LocalizationKeys.Completed).Capitalize() + "!", completed.Text);
    }
}

/*
 * Opens the about window and looks through its labels for the product name and the version line.
 * Both are expected as the current build data gives them, so the test holds for any version.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Devtools;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class AboutWindowTests : UiTest
{
    /// <summary>The product's name as it is written, and the version with the build number in round brackets.</summary>
    [Fact]
    public void The_about_window_names_the_product_and_its_version_and_build()
    {
        var window = new AboutWindow();
        Show(window);
        // One frame places the window in the scene before it is opened, and another after Show
        // lets its labels settle.
        FrameLoop.Step(Frame);
        window.Show();
        FrameLoop.Step(Frame);

        var build = CustomEnviroData.Current;
        var texts = window.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(l => l.Text);
        Assert.Contains(build.productName, texts);
        Assert.Contains(
            $"{LocalizationManager.GetString(LocalizationKeys.Version)} {build.version} ({build.bundleVersionCode})",
            texts
        );
    }
}

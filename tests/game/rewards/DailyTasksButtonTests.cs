using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;

namespace Veltrana.Game.Tests;

public sealed class DailyTasksButtonTests : UiTest
{
    /// <summary>The menu button invites a claim in a capitalised word, and keeps it so in the next language.</summary>
    [Fact]
    public void The_claim_look_writes_its_word_capitalised_in_every_language()
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(Language.German);
        var button = new DailyTaskMainMenuButton();
        Show(button.At(Anchor.Center).Size(420, 160));
        FrameLoop.Step(Frame);
        // The word shows on the bar that stands in for the progress while something waits to be claimed.
        var claim = ClaimLabel();
        button
            .Node.SelfAndDescendants()
            .Select(node => node.Widget)
            .OfType<ProgressBar>()
            .Single(bar => bar.Label == claim)
            .Visible = true;
        FrameLoop.Step(Frame);
        Assert.Equal("Abholen", Shown(claim));

        LocalizationManager.I.ChangeLanguage(Language.English);
        FrameLoop.Step(Frame);
        Assert.Equal("Claim", Shown(ClaimLabel()));

        Label ClaimLabel() =>
            button
                .Node.SelfAndDescendants()
                .Select(node => node.Widget)
                .OfType<Label>()
                .Single(label =>
                    label.Text.Equals(
                        LocalizationManager.GetString(LocalizationKeys.Claim),
                        StringComparison.OrdinalIgnoreCase
                    )
                );

        static string Shown(Label label) => label.Style.AllCaps ? label.Text.ToUpperInvariant() : label.Text;
    }
}

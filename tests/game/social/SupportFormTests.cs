/*
 * Checks the support window's required fields and its list of subjects. Each test puts the window
 * on the screen, runs a frame and then calls the window's own Show before it looks up widgets by
 * node name. The warning test depends on its order of steps: the opening state, leaving the field
 * empty, then changing its text.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class SupportFormTests : UiTest
{
    /// <summary>A required field left empty turns its own placeholder into the warning; typing or coming back gives the ask again.</summary>
    [Theory]
    [InlineData("Email", "EmailPlaceholder", LocalizationKeys.EnterYourEmailAddress)]
    [InlineData("Message", "MessagePlaceholder", LocalizationKeys.EnterYourMessage)]
    public void An_empty_required_field_warns_in_its_placeholder(string field, string placeholderName, string ask)
    {
        var form = new SupportWindow();
        Show(form);
        FrameLoop.Step(Frame);
        form.Show();
        FrameLoop.Step(Frame);
        var input = (InputField)Find(form, field);
        var placeholder = (Label)Find(form, placeholderName);
        var asking = LocalizationManager.GetString(ask).Capitalize() + "...";
        Assert.Equal((asking, TextSize.Caption), (placeholder.Text, placeholder.FontSize));

        // Leaving the field while its text is empty is enough to set off the warning; nothing has
        // to be typed or sent.
        input.Focus();
        input.Unfocus();
        Assert.Equal(
            (LocalizationManager.GetString(LocalizationKeys.ThisFieldIsRequired).Capitalize(), TextSize.Large),
            (placeholder.Text, placeholder.FontSize)
        );
        Assert.Equal(Palette.LossOnPaper, placeholder.Color);
        // The warning belongs to this placeholder alone, so no other label in the form may carry
        // the same words.
        Assert.All(
            form.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Where(l => l != placeholder),
            label => Assert.NotEqual(placeholder.Text, label.Text)
        );

        // The text ends empty again so that the ask is compared on an empty field. Passing through
        // "a" clears the warning, and emptying the text afterwards does not bring it back.
        input.Text = "a";
        input.Text = "";
        Assert.Equal((asking, TextSize.Caption), (placeholder.Text, placeholder.FontSize));
        Assert.NotEqual(Palette.LossOnPaper, placeholder.Color);
    }

    [Fact]
    public void The_subjects_read_in_title_case_and_the_first_is_chosen()
    {
        var form = new SupportWindow();
        Show(form);
        FrameLoop.Step(Frame);
        form.Show();

        var subject = (Dropdown)Find(form, "Subject");
        Assert.Equal(
            ["Bug", "Refund", "General Question", "Suggestion", "Complaint", "Delete Account"],
            subject.Options
        );
        Assert.Equal(0, subject.Value);
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so a name looked up here must be unique within
    /// the form.
    /// </summary>
    static Widget Find(Widget root, string name) =>
        root.Node.SelfAndDescendants().Single(node => node.Name == name).Widget!;
}

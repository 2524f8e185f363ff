/*
 * Drives the store, toast, advert and sign-in sheets as a player would and records their answers
 * in a list. Named finds a widget by node name, Press raises its click, and Pass runs the frame
 * loop so that timers and closing can finish. The loop and the scenes are static, so it is reset
 * before and after each test.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

public sealed class StandInSheetTests : IDisposable
{
    readonly StandInSheets sheets = new();
    readonly List<object> answers = [];

    public StandInSheetTests() => FrameLoop.Reset();

    public void Dispose() => FrameLoop.Reset();

    [Fact]
    public void A_double_tap_buys_once_and_nothing_stays_on_the_screen()
    {
        sheets.ShowStoreSheet("Gems", "$1.99", answer => answers.Add(answer));
        sheets.ShowToast("Title", "Text");
        Press("ConfirmPurchase");
        // No frame passes between the presses, so the button is still there to be found, and the
        // second press must add no answer.
        Press("ConfirmPurchase");
        Pass(6);
        Assert.Equal([true], answers);
        // Inactive views count too, so a sheet that was merely hidden would fail here. Six seconds
        // also outlast the toast.
        Assert.Empty(Scenes.FindAll<View>(includeInactive: true));
    }

    [Fact]
    public void An_advert_counts_only_when_it_runs_to_its_end()
    {
        sheets.ShowAdvert(5, watched => answers.Add(watched));
        Pass(4);
        FaderManager.I.CloseAll();
        // Together with the 4 seconds before, this passes the first advert's 5, so a late "true"
        // from the closed advert would show up in the list.
        Pass(2);
        sheets.ShowAdvert(5, watched => answers.Add(watched));
        Pass(6);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void The_sign_in_sheet_stays_until_the_password_is_right()
    {
        sheets.ShowSignIn(
            new(
                SocialProvider.Google,
                (_, password, answer) => answer(password == "correct" ? null : "Wrong."),
                () => answers.Add("cancelled")
            )
        );
        Named<InputField>("AccountName").Text = "Maya";
        // The wrong password goes first, because the sheet has to survive it for the second try.
        foreach (var (password, stays) in new[] { ("mistaken", true), ("correct", false) })
        {
            Named<InputField>("Password").Text = password;
            // The password must not appear in clear in any label, the field's own included.
            Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == password);
            Press("SubmitSignIn");
            Pass(1);
            Assert.Equal(stays, Scenes.Find<Window>() != null);
        }
        // Closing after a successful sign-in must not also report a cancellation.
        Assert.Empty(answers);
    }

    /// <summary>
    /// Single throws when no widget or more than one has the name, so a missing sheet or a
    /// duplicate fails at once.
    /// </summary>
    static T Named<T>(string name)
        where T : Widget => Scenes.FindAll<T>().Single(widget => widget.Node.Name == name);

    /// <summary>
    /// The event is raised directly, with no pointer or hit test involved.
    /// </summary>
    static void Press(string name) => Named<UIButton>(name).Clicked.Raise();

    static void Pass(int seconds)
    {
        // Twenty frames of 0.05 make a second, so Pass(6) is 120 steps.
        for (var frame = 0; frame < seconds * 20; frame++)
            FrameLoop.Step(0.05);
    }
}

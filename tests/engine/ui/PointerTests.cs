/*
 * Drives buttons, lists, pagers, sliders, dropdowns and text fields with simulated input and
 * checks how they respond. A test puts widgets on the stage with Show, then queues input through
 * helpers such as Tap, Drag, Type and Press, which also play frames so that the widgets take it
 * in. Buttons made by Listening write their events to the heard list in order of arrival, so that
 * order is checked too. Positions count upwards from the bottom left of the screen.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class PointerTests : UiTest
{
    static readonly Vector2 Middle = new(540, 960);

    readonly List<string> heard = [];

    Button Listening(string name)
    {
        var button = Ui.Button(() => heard.Add(name)).Size(400);
        button.PointerDown.Add(_ => heard.Add("down"));
        button.PointerExit.Add(_ => heard.Add("exit"));
        button.PointerUp.Add(_ => heard.Add("up"));
        return button;
    }

    /// <summary>
    /// The button is 400 wide around the middle, so a slide of 100 stays on it and one of 300
    /// leaves it. An unusable button still hears down, exit and up, but gives no click.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "down up click")]
    [InlineData(true, 100, "down up click")]
    [InlineData(true, 300, "down exit up")]
    [InlineData(false, 0, "down up")]
    [InlineData(false, 300, "down exit up")]
    public void A_button_clicks_when_it_is_usable_and_released_upon(bool interactable, float slide, string expected)
    {
        Show(Listening("click").Configure(button => button.Interactable = interactable));
        Drag(Middle, new(slide, 0));
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_pointer_reaches_what_is_drawn_on_top_and_not_clipped()
    {
        var (under, over) = (Listening("under"), Listening("over"));
        var mask = Ui.Stack(over).Size(100).Clipped();
        // The label is drawn last yet takes no pointer. The mask cuts the upper button to 50 on
        // each side of the middle, so a point 100 to the right falls to the button below.
        Show(under, mask, Ui.Label("In the way"));
        Assert.Same(over, UiSystem.HitTest(Middle));
        Assert.Same(under, UiSystem.HitTest(Middle + new Vector2(100, 0)));

        // Order 5 puts the blocker above the canvas of Show, which has order 0, until a sorting
        // order of 6 lifts the lower button over it.
        var blocker = Stage.Add(Ui.Canvas(5, Ui.Blocker()));
        Assert.Null(UiSystem.PressTargetAt(Middle));
        under.SortingOrder = 6;
        Assert.Same(under, UiSystem.HitTest(Middle));
        under.IgnoresPointer = blocker.IgnoresPointer = true;
        Assert.Same(over, UiSystem.HitTest(Middle));

        mask.LocksControls = true;
        Tap(Middle);
        Assert.DoesNotContain("over", heard);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_coasts_and_springs_back_from_its_end()
    {
        var list = Ui.Scroll(Ui.Column(0, Enumerable.Range(0, 20).Select(_ => Listening("click"))));
        Show(list);
        Drag(Middle, new(0, 300));
        Assert.Equal(["down", "exit", "up"], heard);
        Play(5, Frame);
        Assert.InRange(list.Offset, 500, 2000);
        Assert.Equal(Vector2.Zero, list.Velocity);

        // Position 1 is the start, at offset 0, and position 0 is the far end. Pulling 400 beyond
        // the start moves the list by less than the finger, and it then returns to exactly 0.
        list.NormalizedPosition = 1;
        Drag(Middle, new(0, -400));
        Assert.InRange(list.Offset, -399, -1);
        Play(2, Frame);
        Assert.Equal(0, list.Offset);

        Input.QueueWheel(-1000);
        Play(2, Frame);
        Assert.Equal(0, list.NormalizedPosition, 3);
    }

    /// <summary>
    /// Released at speed, 200 of the 1080 width is enough to turn the page. Thirty still frames
    /// take the speed away, so 200 falls back to page 1, while 600 is past half the width and still
    /// turns.
    /// </summary>
    [Theory]
    [InlineData(-200, 20, 0, 2)]
    [InlineData(200, 20, 0, 0)]
    [InlineData(-200, 20, 30, 1)]
    [InlineData(-600, 20, 30, 2)]
    [InlineData(-20, 200, 0, 1)]
    public void A_list_hands_sideways_drags_to_its_pager(float x, float y, int restFrames, int page)
    {
        var list = Ui.Scroll(new Widget().Height(5000));
        var pager = Ui.Pager(Ui.Layer(), Ui.Layer(list), Ui.Layer());
        List<int> settled = [];
        pager.Settled.Add(settled.Add);
        pager.GoToPage(1, animate: false);
        Show(pager);
        Play(0.05f);
        Drag(new(700, 960), new(x, y), restFrames: restFrames);
        Play(2, Frame);
        var sideways = Math.Abs(x) > y;
        Assert.Equal(page, pager.PagePosition);
        // Falling back to the same page counts as settling, but the jump by GoToPage does not: the
        // upright drag expects an empty list.
        Assert.Equal(sideways ? [page] : [], settled);
        Assert.Equal(sideways, list.Offset == 0);
    }

    [Fact]
    public void A_slider_and_a_dropdown_report_what_the_player_chose()
    {
        var slider = new Slider(new Widget(), new Widget(), new Widget()).Size(400, 60).At(Anchor.BottomLeft);
        var dropdown = new Dropdown(Ui.Label(), (text, _) => Ui.Label(text), rows => rows)
        {
            Options = ["Bug", "Refund"],
        };
        dropdown.Changed.Add(index => heard.Add(dropdown.Options[index]));
        Show(slider, dropdown.Size(300, 80));
        // The drag ends at x 300 on a slider 400 wide, which gives 0.75, although the finger is by
        // then well above the slider.
        Drag(new(20, 30), new(280, 200));
        Assert.Equal(0.75f, slider.Value, 3);

        Tap(Middle);
        Tap(UiSystem.ListVisible().Single(shown => shown.Widget is Label { Text: "Refund" }).ScreenRect.Center);
        Assert.Equal(["Refund"], heard);
        Assert.Single(UiSystem.ListVisible(), shown => shown.Widget is Label);
    }

    [Fact]
    public void A_field_takes_typing_at_its_caret_up_to_its_limit_while_it_has_the_keyboard()
    {
        var field = new InputField(Ui.Label()) { CharacterLimit = 8 }.Size(400, 80);
        Show(field);
        Tap(Middle);
        Type("Pat");
        Press(Key.Left);
        Press(Key.Backspace);
        // Left and Backspace have removed the a, leaving the caret between P and t. The line break
        // is dropped, and the limit of 8 leaves room for six characters in front of that t.
        Type("<b>\nputter");
        Assert.Equal("P<b>putt", field.Text);
        Assert.Contains(UiSystem.ListVisible(), shown => shown.Widget is Label { ShownText: "P<b>putt" });
        Tap(Vector2.One);
        Press(Key.Backspace);
        Assert.Equal("P<b>putt", field.Text);
    }

    /// <summary>
    /// The longer side of the drag picks the list: 300 across and 250 up moves the strip, 250
    /// across and 300 up moves the page.
    /// </summary>
    [Theory]
    [InlineData(0, 300, false)]
    [InlineData(-300, 0, true)]
    [InlineData(-300, 250, true)]
    [InlineData(-250, 300, false)]
    public void Nested_lists_each_take_the_drags_along_their_own_axis(float x, float y, bool sideways)
    {
        var strip = Ui.ScrollHorizontal(Ui.Row(0, Enumerable.Range(0, 10).Select(_ => Listening("card").Size(400))))
            .Height(400);
        var page = Ui.Scroll(Ui.Column(0, [strip, .. Enumerable.Range(0, 10).Select(_ => new Widget().Size(400))]));
        Show(page);
        Play(0.05f);

        Drag(new(540, 1700), new(x, y));

        var (moved, still) = sideways ? (strip, page) : (page, strip);
        Assert.Equal(0, still.Offset);
        Assert.InRange(moved.Offset, 250, 400);
        Assert.DoesNotContain("card", heard);
    }

    /// <summary>
    /// Both fields drop the pasted tab. With several lines, Up goes from the end of green to the
    /// end of the line holding 3, where the exclamation mark lands. With one line the pasted break
    /// is dropped and Enter ends the edit, so the later typing changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "tee12\n3!\ngreen", false)]
    [InlineData(false, "tee123", true)]
    public void A_field_of_several_lines_takes_new_lines_from_enter_and_paste_and_moves_its_caret_between_them(
        bool multiline,
        string expected,
        bool ended
    )
    {
        var field = new InputField(Ui.Label(), multiline: multiline).Size(600, 400);
        var endings = 0;
        field.EditEnded.Add(_ => endings++);
        Input.ReadClipboard = () => "1\t2\n3";
        Show(field);
        Tap(Middle);

        Type("tee");
        Press(Key.Control, Key.V);
        Press(Key.Enter);
        Type("green");
        Press(Key.Up);
        Type("!");

        Assert.Equal(expected, field.Text);
        Assert.Equal(ended ? 1 : 0, endings);
        Input.ReadClipboard = () => "";
    }

    static void Type(string text)
    {
        Input.QueueText(text);
        Play(0.05f);
    }

    /// <summary>
    /// Keys go down in order before any comes up, so Control is still held when V is pressed.
    /// </summary>
    static void Press(params Key[] keys)
    {
        foreach (var key in keys)
            Input.QueueKey(key, held: true);
        foreach (var key in keys.Reverse())
            Input.QueueKey(key, held: false);
        Play(0.1f);
    }
}

/*
 * Opens, closes, queues and taps menu windows, then reads back which are open, how opaque they are
 * and how dark the faders behind them are. Built puts a new window on the stage, and Opened also
 * opens it and plays half a second. Tests play time after each action, because windows and faders
 * change over several frames.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class WindowTests : UiTest
{
    /// <summary>
    /// A point near the corner, away from the window's own buttons: a tap here dismisses a message,
    /// and a hit test here finds nothing once no fader covers the screen.
    /// </summary>
    static readonly Vector2 Outside = new(10, 10);

    static List<UIFader> Faders => [.. Scenes.FindAll<UIFader>()];

    [Fact]
    public void Only_the_top_window_shows_over_a_page_dimmed_once_and_the_back_key_closes_only_it()
    {
        Window[] windows = [Opened(), Opened(), Opened()];
        // Each window has its fader, but only the last one is dark; otherwise the page would be
        // dimmed three times over.
        FadersAre(0, 0, UIFader.PageDarkness);
        Assert.Equal([0f, 0f, 1f], windows.Select(window => window.Alpha));

        Input.QueueKey(Key.Escape, held: true);
        Input.QueueKey(Key.Escape, held: false);
        Play(0.5f);
        Assert.Equal([true, true, false], windows.Select(window => window.Visible));
        Assert.Equal([0f, 1f], windows[..2].Select(window => window.Alpha));
        FadersAre(0, UIFader.PageDarkness);
        Tap(windows[1].CloseButton.ScreenRect.Center);
        Play(0.5f);
        Assert.Equal((true, 1f, false), (windows[0].IsOpen, windows[0].Alpha, windows[1].IsOpen));

        // One window is still open here, and FadersAre without arguments then demands that no
        // fader is left.
        FaderManager.I.CloseAll();
        Play(0.5f);
        FadersAre();
    }

    [Fact]
    public void A_window_opened_again_while_it_closes_stays_and_works()
    {
        var window = Opened();
        // The callback fails the test if the close ever completes, so opening again after 0.1
        // seconds has to drop it.
        window.Close(() => Assert.Fail("The close was cancelled."));
        Play(0.1f);
        window.Open();
        Play(0.5f);
        Assert.Equal((true, 1f), (window.Visible, window.Alpha));

        Tap(window.CloseButton.ScreenRect.Center);
        Play(0.5f);
        Assert.Null(UiSystem.HitTest(Outside));
    }

    [Fact]
    public void Two_messages_share_a_fader_and_outlast_the_scene_that_had_a_window_open()
    {
        Opened();
        MessageWindow.I.Show("One", "First", "OK");
        // The scene goes while its window is still open, between the two messages, and a single
        // fader must remain for both.
        Scenes.Unload(Stage);
        MessageWindow.I.Show("Two", "Second", "OK");
        Play(0.5f);
        FadersAre(0.78f);

        Tap(Outside);
        Play(0.5f);
        Assert.Null(UiSystem.HitTest(Outside));
    }

    [Fact]
    public void Windows_that_open_by_themselves_wait_in_turn_for_the_window_that_waits_for_the_player()
    {
        var result = Opened();
        Window[] offers = [Built(), Built()];
        foreach (var offer in offers)
            offer.OpenByItself();
        // Both offers only queue up, since the result window is already open.
        Play(0.5f);
        Assert.Equal([true, false, false], ((Window[])[result, .. offers]).Select(window => window.IsOpen));

        // A window opened by Open does not queue, even with others open and waiting.
        var asked = Built();
        asked.Open();
        Play(0.5f);
        Assert.True(asked.IsOpen);

        // Closing an offer that still waits takes it out of the queue. That shows at the end, when
        // nothing opens after the first offer closes.
        offers[1].Close();
        asked.Close();
        Play(0.5f);
        Assert.False(offers[0].IsOpen);
        result.Close();
        Play(0.5f);
        Assert.Equal([true, false], offers.Select(window => window.IsOpen));
        Assert.True(Window.Hides(result.CloseButton));
        Assert.False(Window.Hides(offers[0].CloseButton));
        offers[0].Close();
        Play(0.5f);
        Assert.False(Window.AnyOpen);
    }

    [Fact]
    public void A_window_that_opens_by_itself_waits_until_a_presentation_that_holds_it_back_is_put_away()
    {
        var presentation = Ui.Solid(Color.White).Fill();
        Show(presentation);
        Window.HoldsBack(presentation);
        var result = Built();
        result.OpenByItself();
        Play(0.5f);
        Assert.False(result.IsOpen);

        // Hiding the presentation is enough to let the window open; it stays on the stage.
        presentation.Visible = false;
        Play(0.5f);
        Assert.True(result.IsOpen);
    }

    [Fact]
    public void The_guide_takes_one_tap_for_each_text_and_none_before_its_hint()
    {
        List<string> events = [];
        var guide = new TutorialUIGirl();
        Show(guide);
        guide.Set(["One", "Two"], () => events.Add("gone"), () => events.Add("going"));
        guide.Show();
        // The first tap of each round comes before the hint and must not count; the one after 3.5
        // seconds moves the guide on.
        for (var text = 0; text < 2; text++)
        {
            Tap(Outside);
            Play(3.5f);
            Assert.Empty(events);
            Tap(Outside);
        }
        Play(1.1f);
        // Set takes the "gone" callback first, yet "going" has to run before it.
        Assert.Equal(["going", "gone"], events);
        Assert.True(guide.IsDestroyed);
    }

    /// <summary>
    /// Comparing whole sequences checks the number and order of the faders as well as their
    /// opacity.
    /// </summary>
    static void FadersAre(params float[] opacities) =>
        Assert.Equal(opacities, Faders.Select(fader => MathF.Round(fader.Opacity, 4)));

    Window Opened()
    {
        var window = Built();
        window.Open();
        Play(0.5f);
        return window;
    }

    Window Built()
    {
        Window window = null!;
        // The close action captures the variable, not its value, so it finds the window although
        // it is created before the assignment.
        Show(window = Kit.Window(null, () => window.Close(), Kit.Body().Says("Hello")));
        return window;
    }
}

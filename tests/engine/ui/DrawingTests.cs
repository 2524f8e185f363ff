/*
 * Checks what the draw list makes of the widgets on screen: which pictures it paints, in what
 * order and with which colours, and what memory it uses. Widgets are put up with Show, then
 * list.Build turns them into batches and vertices that the tests read. The allocation tests pass
 * Build to the frame loop, so that layout, animation and drawing are measured together.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class DrawingTests : UiTest
{
    readonly UiDrawList list = new();

    [Fact]
    public void Only_what_shows_is_painted_once_for_each_size_at_real_pixels()
    {
        var paintings = 0;
        var sprite = Sprite.Fitted((_, _) => paintings++);
        var back = Ui.Image(sprite).Size(50).Configure(image => image.HidesBack = true);
        back.Node.LocalEulerAngles = new(0, 180, 0);
        Show(Ui.Scroll(Ui.Column(0, Enumerable.Range(0, 50).Select(_ => Ui.Image(sprite).Size(200, 500)))), back);
        Play(0.1f);
        // Frames alone paint nothing. The picture is made when the list is built, and the second
        // Build must reuse it.
        Assert.Equal(0, paintings);

        list.Build();
        list.Build();
        var raster = Assert.Single(list.Batches).Raster!;
        // The 200 x 500 widget gets a raster of 100 x 250, its size in screen pixels. Sixteen
        // vertices are four quads: the other images of the column lie outside the view, and the
        // turned one hides its back.
        Assert.Equal((1, 100, 250, 4 * 4), (paintings, raster.Width, raster.Height, list.Vertices.Count));
    }

    [Fact]
    public void An_idle_screen_makes_no_garbage()
    {
        Show(
            Ui.Pager(
                Ui.Scroll(
                    Ui.Column(
                        8,
                        Ui.Label("Play"),
                        Ui.Rounded(Color.Red, 12, Ui.Label("9/20")).Clipped(12),
                        new Puppet { Act = new(1, (_, _, _) => { }), Seconds = 0.5f }.Size(100)
                    )
                ),
                Ui.Layer()
            )
        );
        // The delegate is made once, ahead of the measurement, because making it allocates and
        // would count as garbage of the frames.
        Action draw = list.Build;
        // The first run lets caches and lists grow to their working size, so that the second can
        // be held to not one byte more.
        Idle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Idle();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Idle()
        {
            for (var i = 0; i < 60; i++)
                FrameLoop.Step(Frame, draw);
        }
    }

    [Fact]
    public void Modifiers_called_in_every_frame_make_no_garbage()
    {
        var dial = Ui.Solid(Color.Red).Size(40);
        Show(dial);
        Action draw = list.Build;
        TurnOnce();
        var before = GC.GetAllocatedBytesForCurrentThread();
        TurnOnce();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void TurnOnce()
        {
            for (var frame = 0; frame < 60; frame++)
                Turn(frame);
        }

        void Turn(int frame)
        {
            var share = frame / 60f;
            // The values differ from one frame to the next, so the modifiers have real changes to
            // carry out and cannot pass by doing nothing.
            dial.Rotated(frame)
                .Scaled(1 + share)
                .Pivot(new(share, 0.5f))
                .Faded(share)
                .Tint(new(share, 0, 0))
                .Filled(FillMethod.Clockwise, share)
                .Hidden(false);
            FrameLoop.Step(Frame, draw);
        }
    }

    [Fact]
    public void A_widget_with_its_own_sorting_draws_over_later_canvases_and_keeps_its_groups_fading()
    {
        Image faded = Ui.Solid(Color.Red).Size(10),
            lifted = Ui.Solid(Color.Green).Size(10),
            above = Ui.Solid(Color.Blue).Size(10);
        var group = Ui.Stack(faded, Ui.Stack(lifted).Configure(inner => inner.Greyscale = true)).Faded(0.5f);
        Show(group);
        Stage.Add(Ui.Canvas(1, above));
        lifted.SortingOrder = 2;

        list.Build();

        // One vertex is taken from every quad, in drawing order. The lifted widget comes last
        // because its order of 2 beats the canvas at 1, yet its green is still halved by the
        // group's fade. Colours are multiplied by their alpha, so red at 0.5 is (0.5, 0, 0, 0.5).
        Assert.Equal(
            [new(0.5f, 0, 0, 0.5f), new(0, 0, 1, 1), new(0, 0.5f, 0, 0.5f)],
            list.Vertices.Where((_, i) => i % 4 == 0).Select(vertex => vertex.Color)
        );
        // The first two quads share a batch although they are on different canvases. The lifted
        // one needs its own because it stays grey.
        Assert.Equal([false, true], list.Batches.Select(batch => batch.State.Greyscale));
    }

    [Fact]
    public void A_label_that_was_hidden_for_long_gives_its_pixels_back_and_makes_them_again()
    {
        var label = Ui.Label("Back soon");
        Show(label);
        list.Build();
        var first = list.Batches[0].Raster!;
        label.Visible = false;
        // Building again and again is what lets the hidden label's raster grow old. The limit of
        // 5000 makes the test fail instead of running forever if it is never released.
        for (var i = 0; i < 5000 && !list.Released.Contains(first); i++)
            list.Build();
        Assert.Contains(first, list.Released);
        label.Visible = true;
        list.Build();
        Assert.NotSame(first, list.Batches[0].Raster);
    }
}

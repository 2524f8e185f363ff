using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public sealed class DamageTests : UiTest
{
    readonly UiDrawList list = new();
    readonly Damage damage = new();

    public static TheoryData<string, string> Additions =>
        new()
        {
            // Rectangles that meet are merged; those apart stay apart.
            { "0,0,10,10 5,5,20,20 50,50,60,60", "0,0,20,20 50,50,60,60" },
            // A small one at the edge of a large one adds only its parts outside it, as the union would draw again
            // the corner between them; so does the large one, come second.
            { "0,0,60,60 50,50,70,70", "0,0,60,60 50,60,70,70 60,50,70,60" },
            { "50,50,70,70 0,0,60,60", "0,0,60,50 0,50,50,60 50,50,70,70" },
            // A fifth one apart merges the two that waste the fewest pixels together.
            {
                "0,0,10,10 20,0,30,10 0,40,10,50 80,80,90,90 0,90,10,100",
                "0,0,30,10 0,40,10,50 0,90,10,100 80,80,90,90"
            },
            // Past most of the picture, it is all redrawn.
            { "0,0,100,95", "whole" },
            // Clipped to the picture.
            { "-10,-10,5,5 95,95,200,200", "0,0,5,5 95,95,100,100" },
        };

    [Theory]
    [MemberData(nameof(Additions))]
    public void Changed_rectangles_merge_where_they_meet_and_stay_few(string added, string kept)
    {
        damage.Clear(100, 100);
        foreach (var box in added.Split(' '))
            damage.Add(Box(box));

        Assert.Equal(kept, Seen());
    }

    [Fact]
    public void Changed_rectangles_never_overlap_and_hold_every_pixel_that_changed()
    {
        var random = new Random(7);
        for (var frame = 0; frame < 200; frame++)
        {
            damage.Clear(100, 100);
            var changed = new bool[100, 100];
            for (var i = random.Next(1, 30); i > 0; i--)
            {
                var (x, y) = (random.Next(-10, 100), random.Next(-10, 100));
                var box = new PixelBox(x, y, x + random.Next(1, random.Next(2, 60)), y + random.Next(1, 40));
                damage.Add(box);
                for (var px = Math.Max(box.MinX, 0); px < Math.Min(box.MaxX, 100); px++)
                for (var py = Math.Max(box.MinY, 0); py < Math.Min(box.MaxY, 100); py++)
                    changed[px, py] = true;
            }
            if (damage.IsWhole)
                continue;
            var rectangles = damage.Rectangles.ToArray();
            Assert.InRange(rectangles.Length, 1, Damage.MostRectangles);
            for (var px = 0; px < 100; px++)
            for (var py = 0; py < 100; py++)
            {
                var holding = rectangles.Count(r => px >= r.MinX && px < r.MaxX && py >= r.MinY && py < r.MaxY);
                Assert.True(holding <= 1, $"frame {frame}: {px},{py} lies in {holding} rectangles");
                Assert.True(holding == 1 || !changed[px, py], $"frame {frame}: {px},{py} changed and is in none");
            }
        }
    }

    [Fact]
    public void A_rounded_panel_hides_what_lies_behind_its_body_across_and_down()
    {
        Show(Ui.Rounded(Color.White, 40).Size(400, 300).At(Anchor.TopLeft, 100, -100));
        list.Build();
        foreach (var batch in list.Batches)
            if (batch.Raster is { } raster)
                raster.FindOpaque();
        List<PixelBox> cover = [];
        list.FindCover(cover, 8);

        // Within a few units of each side, between the corners, and not in a corner.
        var scale = Screen.PixelWidth / Screen.Width;
        bool Hidden(float x, float y) =>
            cover.Any(part =>
                x * scale >= part.MinX && x * scale < part.MaxX && y * scale >= part.MinY && y * scale < part.MaxY
            );
        Assert.Equal(
            (true, true, true, true, true, false, false),
            (
                Hidden(300, 250),
                Hidden(300, 104),
                Hidden(300, 396),
                Hidden(104, 250),
                Hidden(496, 250),
                Hidden(104, 104),
                Hidden(496, 396)
            )
        );
    }

    [Fact]
    public void What_the_interface_hides_is_cut_out_and_what_was_drawn_again_is_taken_out()
    {
        damage.Clear(100, 100);
        damage.AddOutside(Box("10,10,90,90"), [Box("0,50,100,100"), Box("40,0,60,30")]);
        Assert.Equal("10,10,40,30 10,30,90,50 60,10,90,30", Seen());

        damage.Remove(Box("0,0,50,50"));
        Assert.Equal("10,30,90,50 60,10,90,30", Seen());
        Assert.True(damage.Touches(Box("70,20,71,21")) && !damage.Touches(Box("0,0,10,10")));
    }

    [Fact]
    public void An_interface_changes_only_where_its_quads_moved_came_or_went()
    {
        var moving = Ui.Solid(Color.Red).Size(40).At(Anchor.TopLeft, 100, -100);
        var coming = Ui.Solid(Color.Blue).Size(40).At(Anchor.TopLeft, 300, -300);
        var blinking = Ui.Solid(Color.Green).Size(40).At(Anchor.TopLeft, 100, -700);
        coming.Alpha = 0;
        Show(Ui.Solid(Color.White).Size(40).At(Anchor.TopLeft, 500, -100), moving, coming, blinking);

        Assert.Equal("whole", Changes());
        Assert.Equal("", Changes());
        var was = Pixels(moving);
        moving.AnchoredPosition = new(110, -100);
        Assert.Equal(Text(was.Union(Pixels(moving))), Changes());
        // One comes before the last and one goes after it: the last, unchanged, is not drawn again.
        (coming.Alpha, blinking.Alpha) = (1, 0);
        Assert.Equal(
            string.Join(" ", new[] { Text(Pixels(coming)), Text(Pixels(blinking)) }.Order(StringComparer.Ordinal)),
            Changes()
        );
    }

    [Fact]
    public void A_band_swept_across_a_clipped_frame_changes_only_the_strip_that_it_passes_over()
    {
        // A square picture, clear but for a diagonal band, slides across a wide frame that cuts it.
        var band = Sprite.Painted(100, 100, (canvas, size) =>
        {
            // Where x + y lies within a tenth of the side from the side.
            var (w, half) = (size.Width, size.Width * 0.1f / MathF.Sqrt(2));
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White.WithAlpha(150) };
            canvas.RotateDegrees(45, w / 2, w / 2);
            canvas.DrawRect(w / 2 - half, -w, 2 * half, 3 * w, paint);
        });
        var shine = Ui.Image(band).At(Anchor.TopLeft).Pivot(Anchor.BottomRight).Size(500);
        var frame = Ui.Solid(Color.Red).Size(400, 100).At(Anchor.TopLeft, 50, -50).With(shine).Clipped(10);
        Show(frame);
        shine.AnchoredPosition = new(100, -100);
        Changes();
        foreach (var batch in list.Batches)
            batch.Raster?.FindOutline();
        Assert.Equal(6, list.Batches.Single(batch => batch.Raster?.Outline != null).Raster!.Outline!.Length);
        Changes();
        var card = Pixels(frame);

        // Until its band reaches the frame, the picture overlaps it but changes none of it.
        shine.AnchoredPosition = new(150, -150);
        Assert.Equal("", Changes());

        // Across the middle, the band's strip, before and after, not all of the frame.
        shine.AnchoredPosition = new(400, -400);
        Changes();
        shine.AnchoredPosition = new(410, -410);
        Changes();
        var changed = damage.Rectangles.ToArray().Aggregate((a, b) => a.Union(b));
        // The band, where x + y lies between 450 and 550 of its square, crosses the frame from x = 150 to 350 at the
        // first place and from 170 to 370 at the second, give or take the pixels that smoothing reaches.
        var scale = Screen.PixelWidth / Screen.Width;
        Assert.Equal((card.MinY, card.MaxY), (changed.MinY, changed.MaxY));
        Assert.InRange(changed.MinX - card.MinX, 150 * scale - 4, 150 * scale);
        Assert.InRange(changed.MaxX - card.MinX, 370 * scale, 370 * scale + 4);
    }

    string Changes()
    {
        FrameLoop.Step(Frame);
        list.Build();
        damage.Clear(Screen.PixelWidth, Screen.PixelHeight);
        list.FindChanges(damage);
        return Seen();
    }

    static PixelBox Pixels(Widget widget)
    {
        var (scale, rect) = (Screen.PixelWidth / Screen.Width, widget.ScreenRect);
        var top = Screen.Height - rect.Y - rect.Height;
        return PixelBox.Around(rect.X * scale, top * scale, (rect.X + rect.Width) * scale, (top + rect.Height) * scale);
    }

    string Seen() =>
        damage.IsWhole
            ? "whole"
            : string.Join(" ", damage.Rectangles.ToArray().Select(Text).Order(StringComparer.Ordinal));

    static string Text(PixelBox box) => $"{box.MinX},{box.MinY},{box.MaxX},{box.MaxY}";

    static PixelBox Box(string text) =>
        text.Split(',').Select(int.Parse).ToArray() is [var minX, var minY, var maxX, var maxY]
            ? new(minX, minY, maxX, maxY)
            : throw new FormatException(text);
}

/*
 * Checks the polygon that Outline draws around the visible part of a picture, and the box it finds
 * for a slanted quad inside a rectangle. Paint draws small test pictures with Skia and returns
 * their pixels, which go to Outline.Around. The result is judged by what it must do and not by
 * exact corners: Inside tests that nothing visible is cut off, and Area that enough is saved. A
 * null outline means that the plain rectangle stays.
 */
using SkiaSharp;
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public sealed class OutlineTests
{
    const int Side = 64;

    public static TheoryData<string> Pictures => new() { "band", "dot", "corner", "ring" };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_mostly_clear_picture_is_outlined_by_a_few_corners_around_all_it_shows_and_what_smoothing_spreads(
        string picture
    )
    {
        var pixels = Paint(picture);

        var outline = Outline.Around(pixels, Side, Side);

        if (picture == "ring")
        {
            // A ring shows near every edge: its outline would save too little to be worth the corners.
            Assert.Null(outline);
            return;
        }
        Assert.NotNull(outline);
        Assert.InRange(outline.Length, 3, Outline.MostCorners);
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        {
            if (pixels[y * Side + x] == 0)
                continue;
            // Smoothing reaches to any point of the picture less than one pixel across and down from the pixel's centre.
            foreach (var reach in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)])
            {
                // Points beyond the picture are pulled back to its edge: from pixel 0,0 with its
                // centre at 0.5, the reach to -0.5 becomes 0. The outline therefore never has to
                // leave the picture.
                var reached = Vector2.Clamp(new Vector2(x + 0.5f, y + 0.5f) + reach, Vector2.Zero, new(Side));
                Assert.True(Inside(outline, reached), $"{picture} at {x},{y}");
            }
        }
        // An outline that simply took the whole square would pass the checks above, so it must
        // also stay below 0.6 of the 4096 pixels.
        Assert.True(Area(outline) < 0.6f * Side * Side, picture);
    }

    [Fact]
    public void An_opaque_or_clear_picture_keeps_its_rectangle()
    {
        // When all is opaque there is nothing to cut away, and when all is clear there is nothing
        // to go around.
        Assert.Null(Outline.Around(Enumerable.Repeat(uint.MaxValue, Side * Side).ToArray(), Side, Side));
        Assert.Null(Outline.Around(new uint[Side * Side], Side, Side));
    }

    [Fact]
    public void A_slanted_quad_holds_only_what_it_covers_within_a_rectangle()
    {
        ReadOnlySpan<Vector2> diamond = [new(50, 0), new(100, 50), new(50, 100), new(0, 50)];
        // The diamond holds the points whose distances from 50 across and down add up to at most
        // 50. At y = 20 that leaves 20 to either side, so x runs from 30 to 70. The box up to
        // 10,10 misses it, as 40 + 40 is more than 50. The last strip contains y = 50, where the
        // diamond is at its full width.
        Assert.Equal((30, 0, 70, 20), Rounded(Outline.Within(diamond, new(new(0, 0), new(200, 20)))));
        Assert.True(Outline.Within(diamond, new(new(0, 0), new(10, 10))).IsEmpty);
        Assert.Equal((0, 40, 100, 60), Rounded(Outline.Within(diamond, new(new(-10, 40), new(200, 60)))));

        static (float, float, float, float) Rounded(Box box) =>
            (
                MathF.Round(box.Min.X, 3),
                MathF.Round(box.Min.Y, 3),
                MathF.Round(box.Max.X, 3),
                MathF.Round(box.Max.Y, 3)
            );
    }

    /// <summary>
    /// Returns one number per pixel, row by row. With premultiplied alpha a clear pixel is 0 as a
    /// whole, which the test uses to skip it. The half-clear paint with smoothed edges leaves faint
    /// pixels that the outline must still hold.
    /// </summary>
    static uint[] Paint(string picture)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(120), IsAntialias = true };
        canvas.Clear();
        switch (picture)
        {
            case "band":
                // Where x + y lies between 44 and 84.
                canvas.RotateDegrees(45, Side / 2, Side / 2);
                // An upright strip before the turn. It is three sides long so that its ends stay
                // outside the picture after turning by 45 degrees.
                canvas.DrawRect(Side / 2 - 10 * MathF.Sqrt(2), -Side, 20 * MathF.Sqrt(2), 3 * Side, paint);
                break;
            case "dot":
                canvas.DrawCircle(40.3f, 20.6f, 3, paint);
                break;
            case "corner":
                canvas.DrawRect(0, 0, 9, 7, paint);
                break;
            case "ring":
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 3;
                canvas.DrawCircle(32, 32, 29, paint);
                break;
        }
        // The copy is needed because the span points into the bitmap, which is disposed on return.
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }

    /// <summary>
    /// Works for convex polygons with their corners in either direction: a point is inside when it
    /// lies on the same side of all edges.
    /// </summary>
    static bool Inside(Vector2[] polygon, Vector2 point)
    {
        // Every edge turns the same way around the point, up to a hair.
        var sign = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            // The cross product of the edge and the way to the point: its sign tells the side.
            // Values near 0 lie on the edge's line and are skipped, so a point on the border
            // counts as inside.
            var turn = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (Math.Abs(turn) < 1e-3f)
                continue;
            if (sign != 0 && Math.Sign(turn) != Math.Sign(sign))
                return false;
            sign = turn;
        }
        return true;
    }

    /// <summary>
    /// The shoelace sum gives twice the area, with a sign that depends on the direction of the
    /// corners, hence the absolute value and the halving.
    /// </summary>
    static float Area(Vector2[] polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(area) / 2;
    }
}

/*
 * Paints the reward screen's sprites with Skia paths. Each sprite is a static field with a drawing
 * callback that layers its shapes from back to front, so changing the order of the calls changes
 * what covers what. Oval serves the green and the card back, and PaintArgyle draws the card back's
 * pattern. Paths are native objects, so the callbacks hold them with using.
 */
using SkiaSharp;

namespace Veltrana.Game.Rewards;

/// <summary>The painted pictures of the reward screen.</summary>
public static class RewardArt
{
    /// <summary>A striped putting green, seen from low down, on which bags land.</summary>
    public static readonly Sprite Green = Sprite.Fitted(
        (canvas, size) =>
        {
            // The green's thickness. The top oval ends 44 above the bottom and the side oval
            // starts 44 below the top, so both have the same height and the side shows beneath the
            // top.
            const float Depth = 44;
            var box = SKRect.Create(size);
            var top = new SKRect(box.Left, box.Top, box.Right, box.Bottom - Depth);
            using var side = Oval(new(box.Left, box.Top + Depth, box.Right, box.Bottom));
            using var fringe = Oval(top);
            // Negative amounts make Inflate shrink the box: the turf is 88 narrower and 32 less
            // tall than the fringe around it.
            using var turf = Oval(SKRect.Inflate(top, -44, -16));
            canvas.Blur(side, Color.Black.WithAlpha(0.5f), 14, drop: 14);
            canvas.Stroke(side, Palette.Ink, 10);
            canvas.Fill(side, Color.Hex(0x2C6B2A), Color.Hex(0x17452A));
            canvas.Stroke(fringe, Palette.Ink.WithAlpha(0.6f), 6);
            canvas.Fill(fringe, Color.Hex(0x3F8E30), Color.Hex(0x5CAC34));
            canvas.Glow(turf, new(top.MidX, top.MidY), top.Width / 2, Color.Hex(0xB4E86A), Color.Hex(0x62B238));
            canvas.Stripes(turf, 62, 0.1f);
            canvas.Rim(fringe, Color.White.WithAlpha(0.25f), -5);
        },
        50
    );

    /// <summary>A cone of light from above, to be tinted.</summary>
    public static readonly Sprite Spotlight = Sprite.Painted(128, 256, (canvas, size) =>
    {
        // Three cones with half-widths of 24, 44 and 64 overlap, so the light builds up in the
        // middle and thins towards the sides. The last runs from 64 - 64 = 0 to 64 + 64 = 128 at
        // the bottom, the full width, and from 48 to 80 at the top.
        for (var half = 24f; half <= 64f; half += 20f)
        {
            using var cone = Brush.Polygon(
                (64 - half / 4, 0, 0),
                (64 + half / 4, 0, 0),
                (64 + half, 256, 0),
                (64 - half, 256, 0)
            );
            canvas.Fill(cone, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0f));
        }
    });

    /// <summary>The argyle back that all reward cards share.</summary>
    public static readonly Sprite CardBack = Sprite.Fitted(
        (canvas, size) =>
        {
            var box = SKRect.Create(size).Inset(Brush.Outline);
            using var frame = Brush.Rounded(box, 22);
            using var field = Brush.Rounded(box.Inset(11), 13);
            canvas.Raise(frame);
            canvas.Fill(frame, Palette.Cream, Palette.Sand);
            canvas.Rim(frame, Palette.Paper.Lip, -4);
            canvas.Stroke(field, Palette.Ink, 5);
            canvas.Glow(field, new(box.MidX, box.MidY), box.Height * 0.6f, Palette.Aqua.Base, Palette.Pine);
            PaintArgyle(canvas, field);

            // Grows an empty box at the centre by 62 on each side, which gives a circle 124 across
            // whatever the card's size.
            using var medal = Oval(SKRect.Create(box.MidX, box.MidY, 0, 0).Inset(-62));
            using var inlay = Oval(medal.Bounds.Inset(10));
            canvas.Raise(medal);
            canvas.Fill(medal, Palette.Legendary.Top, Palette.Legendary.Base);
            canvas.Stroke(inlay, Palette.Ink, 5);
            canvas.Fill(inlay, Palette.Teal, Palette.Deep);
        },
        24
    );

    /// <summary>A speech bubble's tail, pointing down.</summary>
    public static readonly Sprite Pointer = Sprite.Painted(56, 56, (canvas, size) =>
    {
        // The pale tail starts at 18, above the outline's 24, so no ink line crosses its top; its
        // tip near 49 leaves ink showing below.
        using var outline = Brush.Polygon((2, 24, 0), (54, 24, 0), (28, 56, 4));
        using var tail = Brush.Polygon((3, 18, 0), (53, 18, 0), (28, 49, 2));
        canvas.Fill(outline, Palette.Ink);
        canvas.Fill(tail, Palette.Paper.Base);
    });

    static SKPath Oval(SKRect box)
    {
        using var path = new SKPathBuilder();
        path.AddOval(box);
        // Detach hands the finished path to the caller, who must dispose of it; only the builder
        // is disposed of here.
        return path.Detach();
    }

    static void PaintArgyle(SKCanvas canvas, SKPath field)
    {
        var box = field.Bounds;
        var (width, height) = (box.Width / 4, box.Height / 4);
        using var inside = canvas.Inside(field);
        // Steps of a quarter put centres at 0, 1/4, 1/2, 3/4 and 1 of each side, 5 * 5 = 25
        // diamonds. The extra 1 in the bounds keeps the last row and column despite float
        // rounding.
        for (var x = box.Left; x < box.Right + 1; x += width)
        for (var y = box.Top; y < box.Bottom + 1; y += height)
        {
            using var diamond = Brush.Polygon(
                (x, y - height / 2, 0),
                (x + width / 2, y, 0),
                (x, y + height / 2, 0),
                (x - width / 2, y, 0)
            );
            canvas.Fill(diamond, Color.White.WithAlpha(0.1f));
            canvas.Stroke(diamond, Palette.Mint.WithAlpha(0.25f), 1.5f);
        }
    }
}

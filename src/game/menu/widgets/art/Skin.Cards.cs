/*
 * Draws cards, tiles, their tint and halo shapes, and avatar frames. The painting is done by
 * callbacks passed to Fitted, which work from back to front in the box they are given, with the
 * shapes and strokes of Brush. Card and Tile share PaintPicture, which lays down a glow and adds
 * stripes, rays, rings or sparkles by rarity. The outlines of Card, CardShape and CardHalo are
 * meant to line up, so a change to the radius, cut or inset of one must be carried over to the
 * others.
 */
using SkiaSharp;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

public static partial class Skin
{
    const float CardRadius = 22;
    const float CardCut = 38;
    const float CardBorder = 9;

    /// <summary>A card's frame and glowing picture, leaving room on the frame for a caption above and a bar below.</summary>
    public static Sprite Card(CardRarity rarity, float header = 0, float footer = 0) =>
        Fitted((rarity, header, footer), (canvas, outer) =>
        {
            var ramp = Palette.Of(rarity);
            var box = outer.Inset(Brush.Outline);
            // A narrow card gets a smaller cut: a box 120 wide gives 20, and from 228 on it stays
            // at 38.
            var cut = Math.Min(CardCut, box.Width / 6);
            using var frame = Brush.CutCorner(box, CardRadius, cut);
            canvas.Raise(frame);
            canvas.Fill(frame, ramp.Top, ramp.Base);
            canvas.Rim(frame, Light(0.6f), 3);
            canvas.Rim(frame, ramp.Lip.WithAlpha(0.7f), -4);

            var inner = box.Inset(CardBorder);
            // SKRect is a value type, so moving these edges leaves box as it was.
            inner.Top += header;
            inner.Bottom -= footer;
            // A header moves the picture down and away from the frame's cut, so it takes that much
            // off the picture's own: a cut of 38 becomes 33 without a header, and a plain rounded
            // corner with a header of 40.
            using var picture = Brush.CutCorner(inner, CardRadius - CardBorder, cut - 5 - header);
            // Drawn before the picture, which then covers the inner half of the line.
            canvas.Stroke(picture, Palette.Ink.WithAlpha(0.8f), 5);
            PaintPicture(canvas, picture, ramp, rarity);
        });

    /// <summary>A frameless card in a rarity's colour and pattern, for slots, offers and rewards.</summary>
    public static Sprite Tile(CardRarity rarity) => Tile(Palette.Of(rarity), rarity);

    public static Sprite Tile(Ramp ramp, CardRarity pattern = CardRarity.epic) =>
        Fitted((ramp, pattern), (canvas, box) =>
        {
            using var shape = Brush.Rounded(box.Inset(Brush.Outline), CardRadius + 4);
            canvas.Raise(shape);
            PaintPicture(canvas, shape, ramp, pattern);
            // The picture fills the whole shape here, so the rims must come after it or be painted
            // over.
            canvas.Rim(shape, Light(0.5f), 3);
            canvas.Rim(shape, Dark(0.25f), -5);
        });

    /// <summary>A card's outline in plain white, to tint over a locked card.</summary>
    public static Sprite CardShape => Fitted(0, (canvas, box) =>
        {
            // The inset is 6 more than that of the card's frame and the radius 6 less, which keeps
            // the two outlines parallel.
            using var shape = Brush.CutCorner(box.Inset(10), CardRadius - 6, Math.Min(CardCut, box.Width / 6) - 3);
            canvas.Fill(shape, Color.White);
        });

    /// <summary>The white halo behind a chosen card of the same size.</summary>
    public static Sprite CardHalo => Fitted(0, (canvas, box) =>
        {
            // Reaches 6 beyond the box, and so 10 beyond the card's frame, with the radius
            // enlarged by the same 10.
            using var shape = Brush.CutCorner(box.Inset(-6), CardRadius + 10, Math.Min(CardCut, box.Width / 6) + 6);
            canvas.Blur(shape, Color.White, 6);
            canvas.Fill(shape, Color.White);
        });

    /// <summary>The hollow frame laid over a player's picture.</summary>
    public static Sprite AvatarFrame(bool vip) => Fitted(vip, (canvas, box) =>
        {
            var ramp = vip ? Palette.Legendary : Palette.Paper;
            var border = box.Width * 0.085f;
            using var frame = Brush.Rounded(box.Inset(Brush.Outline), box.Width * 0.24f);
            using var opening = Brush.Rounded(box.Inset(border + 2), box.Width * 0.17f);
            // Keeps shadow, fill and ink out of the opening, so that the player's picture shows
            // through. In a box 200 wide the frame starts 4 from the edge and the opening 19.
            canvas.ClipPath(opening, SKClipOperation.Difference, antialias: true);
            canvas.Raise(frame);
            canvas.Fill(frame, ramp.Top, ramp.Base);
            canvas.Stroke(opening, Palette.Ink, 5);
        });

    static void PaintPicture(SKCanvas canvas, SKPath picture, Ramp ramp, CardRarity pattern)
    {
        var box = picture.Bounds;
        var centre = new SKPoint(box.MidX, box.Top + box.Height * 0.45f);
        // For a picture of 200 by 280 this is about 202, enough for the glow to reach the corners.
        var reach = Math.Max(box.Width, box.Height) * 0.72f;
        canvas.Glow(picture, centre, reach, ramp.Top, Color.Lerp(ramp.Base, ramp.Lip, 0.45f));
        // Rays and rings can run past the picture's edge and have to be clipped to it.
        using var inside = canvas.Inside(picture);
        if (pattern is CardRarity.rare)
            canvas.Stripes(picture, Math.Min(box.Width, box.Height) / 9, 0.1f);
        if (pattern is CardRarity.epic or CardRarity.legendary)
            PaintRays(canvas, centre, reach * 1.3f);
        if (pattern is CardRarity.special)
            PaintRings(canvas, centre, reach);
        if (pattern is CardRarity.legendary or CardRarity.special)
            PaintSparkles(canvas, box);
    }

    static void PaintRays(SKCanvas canvas, SKPoint centre, float reach)
    {
        const int Count = 16;
        for (var i = 0; i < Count; i++)
        {
            // A ray is half a step wide, so rays and gaps alternate every 11.25 degrees.
            using var ray = Brush.Polygon((centre.X, centre.Y, 0), Tip(i), Tip(i + 0.5f));
            canvas.Glow(ray, centre, reach, Light(0.34f), Light(0));
        }

        (float, float, float) Tip(float index) =>
            (
                centre.X + reach * MathF.Cos(index * MathF.Tau / Count),
                centre.Y + reach * MathF.Sin(index * MathF.Tau / Count),
                0
            );
    }

    static void PaintRings(SKCanvas canvas, SKPoint centre, float reach)
    {
        var step = reach / 5;
        for (var radius = step; radius <= reach; radius += step)
        {
            // An empty rectangle grown by radius on all sides is a square, and rounding it by the
            // same radius makes a circle. The line is half a step wide, which leaves gaps of the
            // same width.
            using var ring = Brush.Rounded(SKRect.Create(centre, SKSize.Empty).Inset(-radius), radius);
            canvas.Stroke(ring, Light(0.1f), step / 2);
        }
    }

    static void PaintSparkles(SKCanvas canvas, SKRect box)
    {
        foreach (var (x, y, size) in new[] { (0.14f, 0.34f, 0.05f), (0.3f, 0.12f, 0.03f), (0.87f, 0.62f, 0.065f) })
        {
            // A star with four points, each one unit from the centre, whose sides curve in towards
            // the middle.
            using var sparkle = SKPath.ParseSvgPathData("M0 -1Q0 0 1 0Q0 0 0 1Q0 0 -1 0Q0 0 0 -1Z");
            // Place and size are shares of the box: in one of 200 by 280 the first star's points
            // reach 12 from its centre, which lies 28 across and about 95 down.
            var scale = size * Math.Min(box.Width, box.Height) * 1.2f;
            sparkle.Transform(
                SKMatrix.CreateScaleTranslation(scale, scale, box.Left + x * box.Width, box.Top + y * box.Height)
            );
            canvas.Fill(sparkle, Color.White);
        }
    }
}

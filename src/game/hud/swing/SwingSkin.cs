/*
 * Paints the sprites that the swing meter, the ribbon and the putt share. The fields pair a size
 * with a painter, and the painters build their shapes from Circle, Arc and Wedge. The dial takes
 * its zones from SwingRating, and the bars take their full-swing mark from FullestBar, so the
 * picture keeps to the numbers that the meter works with. Painters move or clip the canvas as they
 * go, so the order of their steps matters.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

/// <summary>The drawings of the swing meter and the putt. Angles are degrees clockwise from straight up.</summary>
static class SwingSkin
{
    public const float DialRadius = 330;

    /// <summary>The power bars' fill at the most overpower; a full swing is 0.5.</summary>
    public const float FullestBar = 0.62f;
    const float DialWidth = 42,
        BarRadius = 122,
        BarHeight = 170,
        BarWidth = 20;

    /// <summary>
    /// Static initialisers run from top to bottom, so this is set before the sprites below, two of
    /// whose painters use it.
    /// </summary>
    static readonly Color Frost = Color.Hex(0xCFE6EE);

    /// <summary>The ball is in the middle of its bottom edge.</summary>
    public static readonly Sprite Dial = Sprite.Painted(500, 420, PaintDial);
    public static readonly Sprite Arrow = Sprite.Painted(80, DialRadius - 6, PaintArrow, bleed: 8);
    public static readonly Sprite BarTracks = Sprite.Painted(
        290,
        BarHeight + BarWidth,
        (canvas, size) => PaintBars(canvas, size, filled: false),
        bleed: 8
    );
    /// <summary>
    /// The same size as BarTracks, so that the filled part lies exactly over its track when both
    /// are centred.
    /// </summary>
    public static readonly Sprite Bars = Sprite.Painted(290, BarHeight + BarWidth, (canvas, size) =>
        PaintBars(canvas, size, filled: true)
    );
    public static readonly Sprite BallRing = Sprite.Painted(96, 96, (canvas, size) =>
        Line(canvas, Circle(Middle(size), 40), Color.White, 6, outline: 2)
    );

    /// <summary>A ring of light that leaves the ball clear.</summary>
    public static readonly Sprite Halo = Sprite.Painted(320, 320, (canvas, size) =>
    {
        using SKPath light = Circle(Middle(size), 92),
            clear = Circle(Middle(size), 42);
        // A clip affects only what is drawn after it, so the hole has to be cut before the light
        // is blurred in.
        canvas.ClipPath(clear, SKClipOperation.Difference, antialias: true);
        canvas.Blur(light, Color.White, 24);
    });

    /// <summary>The button at rest: hollow, so that the ball shows through it.</summary>
    public static readonly Sprite Grip = Sprite.Painted(184, 184, PaintGrip, bleed: 20);

    /// <summary>The button under the finger, white so that it takes the power's colour.</summary>
    public static readonly Sprite Knob = Sprite.Painted(184, 184, PaintKnob, bleed: 24);
    public static readonly Sprite KnobFace = Sprite.Painted(184, 184, PaintKnobFace);
    public static readonly Sprite PullHint = Sprite.Painted(96, 96, (canvas, size) =>
        PaintChevrons(canvas, Middle(size))
    );
    /// <summary>
    /// PullRibbon takes this height from its Pitch to space the column: 48 - 32 leaves 16 between
    /// chevrons.
    /// </summary>
    public static readonly Sprite Chevron = Sprite.Painted(60, 32, (canvas, _) =>
        Line(canvas, SKPath.ParseSvgPathData("M7 7 L30 25 L53 7"), Color.White, 11, outline: 0)
    );
    public static readonly Sprite Band = Sprite.Fitted(
        (canvas, size) =>
        {
            // Half of the 4-wide stroke falls outside its path, and the inset of 2 keeps that half
            // within the drawing.
            using var band = Brush.Rounded(SKRect.Create(size.Width, size.Height).Inset(2), 10);
            canvas.Fill(band, Palette.Ink.WithAlpha(0.62f));
            canvas.Stroke(band, Color.White, 4);
        }
    );

    static void PaintDial(SKCanvas canvas, SKSize size)
    {
        // Puts the origin at the ball, so that up the dial is negative Y.
        canvas.Translate(size.Width / 2, size.Height);
        using var fan = Wedge(SwingRating.Worst);
        canvas.Glow(fan, default, DialRadius, Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.42f));
        using var beam = Wedge(SwingRating.Perfect);
        canvas.Fill(beam, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0));

        // One arc is stroked ever more thinly, at 62, 54, 45 and 40, so each stroke leaves a
        // border of the one before: 4 of ink, 4.5 of white and 2.5 of ink around the red.
        using var rim = Arc(DialRadius, -SwingRating.Worst, SwingRating.Worst);
        canvas.Stroke(rim, Palette.Ink, DialWidth + 20);
        canvas.Stroke(rim, Color.White, DialWidth + 12);
        canvas.Stroke(rim, Palette.Ink, DialWidth + 3);
        canvas.Stroke(rim, Palette.Danger.Base, DialWidth - 2);
        // Each zone covers the middle of the one before, so they must run from the widest reach to
        // the narrowest. What stays red lies beyond SliceHook.
        Zone(SwingRating.SliceHook, Palette.Action.Base);
        Zone(SwingRating.Good, Palette.Legendary.Base);
        Zone(SwingRating.Great, Palette.Gain.Base);
        Zone(SwingRating.Perfect, Color.White);
        using var gloss = Arc(DialRadius + 9, -SwingRating.Worst, SwingRating.Worst);
        canvas.Stroke(gloss, Color.White.WithAlpha(0.3f), 11);

        // The tip is 366 above the ball, just clear of the rim's border, which ends at 330 + 31 =
        // 361.
        using var notch = Brush.Polygon(
            (-19, -DialRadius - 66, 3),
            (19, -DialRadius - 66, 3),
            (0, -DialRadius - 36, 3)
        );
        canvas.Stroke(notch, Palette.Ink, 8);
        canvas.Fill(notch, Color.White);

        void Zone(float reach, Color color)
        {
            // The colour stops half a degree short of the ink, which leaves a thin dividing line
            // centred on the zone's true limit.
            Cut(reach + 0.25f, Palette.Ink);
            Cut(reach - 0.25f, color);
        }

        void Cut(float reach, Color color)
        {
            // At twice the radius the wedge's curved edge lies far outside the rim, so only its
            // straight sides cut the stroke.
            using var wedge = Wedge(reach, DialRadius * 2);
            using var inside = canvas.Inside(wedge);
            canvas.Stroke(rim, color, DialWidth - 2);
        }
    }

    static void PaintArrow(SKCanvas canvas, SKSize size)
    {
        canvas.Translate(size.Width / 2, 0);
        // With a height of 324 the shaft ends at 272, which is 52 from the ball and so outside
        // BallRing, whose outline reaches 45.
        var foot = size.Height - 52;
        using var arrow = Brush.Polygon(
            (0, 0, 2),
            (36, 84, 3),
            (16, 78, 2),
            (8, foot, 6),
            (-8, foot, 6),
            (-16, 78, 2),
            (-36, 84, 3)
        );
        canvas.Stroke(arrow, Palette.Ink, 9);
        canvas.Fill(arrow, Color.White);
        // The origin is in the middle of the width, so this keeps the right half only, and the
        // last fill shades that side of the arrow.
        canvas.ClipRect(SKRect.Create(0, 0, size.Width, size.Height));
        canvas.Fill(arrow, Frost);
    }

    static void PaintBars(SKCanvas canvas, SKSize size, bool filled)
    {
        canvas.Translate(size.Width / 2, size.Height / 2);
        // Half the angle of an arc that is BarHeight tall: asin(85 / 122) is about 44 degrees to
        // either side of level.
        var reach = MathF.Asin(BarHeight / 2 / BarRadius) * Maths.RadToDeg;
        // ShowPower fills 0.5 / 0.62 of the image at full power, about 81 per cent. On a height of
        // 190 that is 153 up from the bottom at 95, so the mark lies at about -58, above the
        // middle.
        var fullSwing = size.Height * (0.5f - 0.5f / FullestBar);
        foreach (var side in new[] { -90, 90 })
        {
            using var bar = Arc(BarRadius, side - reach, side + reach);
            if (!filled)
                canvas.Stroke(bar, Palette.Ink, BarWidth + 10);
            canvas.Stroke(bar, filled ? Palette.Gain.Top : Palette.Teal, BarWidth);
            // White is laid 6 lower than the red that follows, and the strip left showing marks
            // the full swing.
            Above(fullSwing + 6, Color.White);
            Above(fullSwing, filled ? Palette.Danger.Base : Palette.Danger.Lip);

            void Above(float y, Color color)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.ClipRect(new(-size.Width, -size.Height, size.Width, y), antialias: true);
                canvas.Stroke(bar, color, BarWidth);
            }
        }
    }

    static void PaintGrip(SKCanvas canvas, SKSize size)
    {
        using var disc = Circle(Middle(size), 76);
        canvas.Fill(disc, Color.White.WithAlpha(0.18f));
        // Line disposes of its path, so the ring gets a circle of its own and not disc. Its colour
        // runs from 65 to 87 and its ink to 91, just inside the drawing's edge at 92.
        Line(canvas, Circle(Middle(size), 76), Palette.Gain.Base, 22, outline: 4);
        using var shine = Circle(Middle(size), 80);
        canvas.Stroke(shine, Palette.Gain.Top, 9);
    }

    static void PaintKnob(SKCanvas canvas, SKSize size)
    {
        using var disc = Circle(Middle(size), 88);
        canvas.Raise(disc);
        canvas.Fill(disc, Color.White, Color.Hex(0xD2D2D2));
        canvas.Rim(disc, Color.Black.WithAlpha(0.3f), -10);
    }

    static void PaintKnobFace(SKCanvas canvas, SKSize size)
    {
        var centre = Middle(size) - new Vector2(0, 4);
        using var disc = Circle(centre, 58);
        // The fill hides the inner half of this stroke, which leaves 3.5 of ink around the disc.
        canvas.Stroke(disc, Palette.Ink, 7);
        canvas.Fill(disc, Color.White, Frost);
        PaintChevrons(canvas, centre);
    }

    static void PaintChevrons(SKCanvas canvas, Vector2 centre)
    {
        // The move is not undone, so whatever a painter draws after the chevrons would be shifted
        // too.
        canvas.Translate(centre.X, centre.Y);
        Line(canvas, SKPath.ParseSvgPathData("M-27 -22 L0 0 L27 -22"), Palette.Gain.Top, 10, outline: 4);
        Line(canvas, SKPath.ParseSvgPathData("M-27 6 L0 28 L27 6"), Palette.Gain.Base, 10, outline: 4);
    }

    /// <summary>Strokes a path with an ink outline, and disposes of it.</summary>
    static void Line(SKCanvas canvas, SKPath path, Color color, float width, float outline)
    {
        using (path)
        {
            // A stroke spreads evenly about its path, so the outline counts twice: a width of 10
            // with an outline of 4 is inked at 18.
            if (outline > 0)
                canvas.Stroke(path, Palette.Ink, width + outline * 2);
            canvas.Stroke(path, color, width);
        }
    }

    static Vector2 Middle(SKSize size) => new(size.Width / 2, size.Height / 2);

    /// <summary>
    /// An empty rectangle grown by the radius on all sides is a square, and corners of that same
    /// radius make it round.
    /// </summary>
    static SKPath Circle(Vector2 centre, float radius) =>
        Brush.Rounded(SKRect.Create(centre.X, centre.Y, 0, 0).Inset(-radius), radius);

    /// <summary>
    /// Skia measures angles clockwise from three o'clock and takes a sweep, not an end. From -30 to
    /// 30 thus becomes a start of -120 and a sweep of 60. The caller owns the path and disposes of
    /// it.
    /// </summary>
    static SKPath Arc(float radius, float from, float to)
    {
        using var path = new SKPathBuilder();
        path.AddArc(new(-radius, -radius, radius, radius), from - 90, to - from);
        return path.Detach();
    }

    /// <summary>
    /// A slice centred on straight up that reaches as far to each side: a reach of 10 starts at
    /// -100 and sweeps 20, then closes through the origin.
    /// </summary>
    static SKPath Wedge(float reach, float radius = DialRadius)
    {
        using var path = new SKPathBuilder();
        path.AddArc(new(-radius, -radius, radius, radius), -reach - 90, reach * 2);
        path.LineTo(0, 0);
        path.Close();
        return path.Detach();
    }
}

/*
 * Paints the head from back to front: ears, face, hair and cap, then eyes, brows, mouth and
 * whatever is worn. AtFeatures shifts the features by the pose's Facing while the face outline
 * stays put, which makes the head seem to turn. Eyes, brows and ears are drawn for one side
 * through a mirrored pen, so x counts outwards there and anything that must not flip is multiplied
 * by the side again. BelowLid and MouthOutline hand over paths that their callers dispose.
 * DrawPonytail is a separate step that DrawHead doesn't take.
 */
using SkiaSharp;

namespace Veltrana.Art.Emotes;

sealed partial class Figure
{
    const float EyeSpacing = 22,
        EyeLine = 5,
        MouthLine = 34;
    const uint Rouge = 0xFF5468,
        Lipstick = 0xC81E48;

    string FaceOutline =>
        who.IsWoman
            ? "M0-56C34-56 53-36 53-2C53 32 28 60 0 60S-53 32-53-2C-53-36-34-56 0-56Z"
            : "M0-56C34-56 54-38 54-4C54 36 38 62 0 62S-54 36-54-4C-54-38-34-56 0-56Z";

    void DrawPonytail()
    {
        // Taking Tilt away cancels an equal turn of the canvas, so the hair can hang by its own
        // HairTilt.
        using (pen.At(-42, -30, pose.HairTilt - pose.Tilt))
        {
            pen.Shape(
                "M6-10C-28-26-46 2-42 32C-40 52-42 64-50 76C-34 76-28 68-26 62C-24 72-26 80-28 86C-2 72 4 40 8 14Z",
                who.Hair
            );
            pen.Line("M-16-6C-32 6-30 30-30 44", 0xB86E3C, 3);
        }
        pen.Shape("M0-60C44-60 62-34 60 4Q59 30 44 44H-44Q-59 30-60 4C-62-34-44-60 0-60Z", who.Hair);
    }

    void DrawHead()
    {
        DrawEars();
        pen.Shape(FaceOutline, who.Skin);
        // The clip keeps the flush of rage, the shading and the cheeks within the face.
        using (pen.Inside(Pen.Path(FaceOutline)))
        {
            pen.Fill(FaceOutline, 0xF5281E, pose.Rage * 0.62f);
            pen.Fill("M54-10C52 34 30 58-14 62H60Z", 0xB85A30, 0.2f);
            using (AtFeatures())
                DrawCheeksAndNose();
        }
        DrawHair();
        DrawCap();
        using (AtFeatures())
        {
            foreach (var side in Sides)
                using (pen.At(side * EyeSpacing, EyeLine, side: side))
                {
                    DrawEye(side);
                    DrawBrow(side);
                }
            DrawMouth();
            pose.Worn?.Invoke(pen);
        }
    }

    SKAutoCanvasRestore AtFeatures() => pen.At(pose.Facing.X * 9, pose.Facing.Y * 6);

    void DrawEars()
    {
        // Ears slide against the features: at Facing.X 1 they go 2 to the left while the features
        // go 9 to the right.
        foreach (var side in Sides)
            using (pen.At(side * 55 - pose.Facing.X * 2, 10, side: side))
            {
                pen.Disc(0, 0, who.IsWoman ? 8 : 10, pose.Rage > 0.5f ? new(0xF9785E, 0xF25A42) : who.Skin);
                pen.Line("M1-4Q6-2 3 4", 0xC0704A, 2.4f);
                if (who.IsWoman)
                    pen.Disc(1, 11, 3.5f, Tone.Gold, 2);
            }
    }

    void DrawCheeksAndNose()
    {
        foreach (var side in Sides)
            pen.Spot(side * 35, 25, 11, 7, Rouge, (who.IsWoman ? 0.26f : 0.16f) + pose.Blush * 0.4f);
        pen.Line(who.IsWoman ? "M-3.5 21Q0 24.5 3.5 21" : "M-5.5 20Q0 26 5.5 20", 0xB0603A, 2.8f);
    }

    void DrawHair() =>
        pen.Shape(
            who.IsWoman
                ? "M0-60C40-60 57-36 55 0Q53 12 50 18Q48-14 14-32Q-12-16-44-12Q-50 0-50 18Q-54 10-55 0C-57-36-40-60 0-60Z"
                : "M-6-62L-2-72L8-63L20-69L22-59C48-52 57-32 54 2L48 4L44-18L34-26L28-20L16-28L6-21L-4-28L-16-21L-24-28L-44-18L-48 4L-54 2C-58-36-42-58-6-62Z",
            who.Hair,
            2.4f
        );

    void DrawCap()
    {
        using (pen.At(pose.Cap.X, pose.Cap.Y - 36, pose.CapTilt))
        {
            pen.Disc(0, -46, 5, who.Brim, 2.6f);
            pen.Shape("M-56 8C-60-28-34-46 0-46S60-28 56 8Q0-12-56 8Z", who.Cap);
            pen.Line("M-14-44Q-30-30-31-8M14-44Q30-30 31-8", Pen.Ink, 1.8f, 0.25f);
            pen.Line("M-44-20Q-39-31-29-36", Pen.White, 3.5f, 0.8f);
            // Badge and brim move further than the crown, so the cap turns along with the face.
            using (pen.At(pose.Facing.X * 6, pose.Facing.Y * 2))
            {
                pen.Fill("M0-37L9-27L0-17L-9-27Z", who.Badge);
                pen.Shape("M-58 6Q-44-13 0-13T58 6Q64 15 54 13Q0-5-54 13Q-64 15-58 6Z", who.Brim, 3);
            }
        }
    }

    void DrawEye(float side)
    {
        // One-sided looks are settled here: Wink closes the eye on the right of the picture and
        // Squint squeezes the left one. The switch below then sees only what a single eye can
        // show, and its default draws a star for any value but Coins.
        var eyes = pose.Eyes switch
        {
            Eyes.Wink => side > 0 ? Eyes.Happy : Eyes.Open,
            Eyes.Squint => side < 0 ? Eyes.Squeezed : Eyes.Open,
            var both => both,
        };
        switch (eyes)
        {
            case Eyes.Open:
                DrawOpenEye(side);
                break;
            case Eyes.Happy:
                pen.Line(who.IsWoman ? "M-11 4Q0-13 12 4L17 0" : "M-11 4Q0-13 12 4", width: 5);
                break;
            case Eyes.Shut:
                pen.Line(who.IsWoman ? "M-11 1Q0 10 12 1L17-2" : "M-11 1Q0 10 12 1", width: 5);
                break;
            case Eyes.Squeezed:
                pen.Line("M12-7L-9 2L12 7", width: 5);
                break;
            default:
                // A second mirroring undoes the first, so the icon isn't reversed on the left.
                using (pen.At(0, 0, side: side))
                    pen.Icon(eyes == Eyes.Coins ? "coin" : "star", 0, -1, 40 + pose.Stare * 8);
                break;
        }
    }

    void DrawOpenEye(float side)
    {
        var (width, height) = (12.5f + pose.Stare * 3, 13.5f + pose.Stare * 4);
        // Multiplying by the side makes both eyes look the same way across the picture. The extra
        // -1 sets each iris slightly towards the nose, and a full Stare shrinks it from 9 to 5.8.
        var (x, y, iris) = (pose.Gaze.X * side * 5 - 1, pose.Gaze.Y * 6, 9 - pose.Stare * 3.2f);
        using var ball = Pen.Ellipse(0, 0, width, height);
        using var belowLid = BelowLid(height);
        // What the lid leaves of the ball serves as fill, clip and outline, so the iris can't show
        // through the lid.
        using var shown = ball.Op(belowLid, SKPathOp.Intersect);
        pen.Fill(shown, Pen.White);
        using (pen.Inside(shown))
        {
            pen.Spot(x, y, iris, iris * 1.08f, who.Iris);
            pen.Spot(x, y, iris * 0.58f, iris * 0.64f, Pen.Ink);
            pen.Spot(x - side * iris * 0.35f, y - iris * 0.4f, iris * 0.3f, iris * 0.3f, Pen.White);
        }
        pen.Line(shown, width: 2.2f);
        // A second stroke, slightly higher, thickens the upper edge into a lash line.
        using (pen.At(0, -1.2f))
            pen.Line(shown, width: 2.6f);
        if (who.IsWoman)
        {
            // The lash sits just over half of the way up the eye, or at the lid's edge once that
            // has dropped lower.
            var corner = Math.Max(-height * 0.55f, shown.TightBounds.Top);
            pen.Line(new(width - 2, corner), new(width + 5, corner - 4), Pen.Ink, 3.6f);
        }
    }

    SKPath BelowLid(float eyeHeight)
    {
        const float Reach = 20;
        // With an eye height of 13.5 the lid lies at -14.5 for Lids 0, clear of the ball, at -1
        // for 0.5 and at 12.5 for 1.
        var lid = eyeHeight * (2 * pose.Lids - 1) - 1;
        // A frown lowers the inner end of the lid and raises the outer one. It is ignored at Lids
        // 0, where the slant would cut into a fully open eye.
        var slant = pose.Lids > 0 ? pose.Frown * 9 : 0;
        using var path = new SKPathBuilder();
        path.AddPoly([new(-Reach, lid + slant), new(Reach, lid - slant), new(Reach, Reach), new(-Reach, Reach)]);
        return path.Detach();
    }

    void DrawBrow(float side)
    {
        // Doubt lifts the brow on the right and lowers the other.
        var y = -20 - pose.BrowLift * 6 - side * pose.Doubt * 5 + Math.Max(0, pose.Frown) * 4;
        var arch = 6 * (1 - Math.Abs(pose.Frown)) + side * pose.Doubt * 4;
        // At Frown 1 alone the inner end is at -10 and the outer at -20, an angry slope; at -1
        // they are at -26 and -12, a worried one.
        using var brow = Pen.Arc(new(-11, y + pose.Frown * 6), new(1, y - arch), new(13, y + 2 - pose.Frown * 6));
        pen.Line(brow, 0x3A1A0C, who.IsWoman ? 4 : 5.6f);
    }

    void DrawMouth()
    {
        using var place = pen.At(pose.Smirk * 6, MouthLine, -pose.Smirk * 12);
        using var mouth = MouthOutline();
        // The lips are stroked before the inside is filled, so an open mouth covers the inner half
        // of the stroke. A nearly shut one stays a plain line.
        if (who.IsWoman)
            pen.Line(mouth, Lipstick, pose.Jaw > 0.05f ? 7 : 5.5f);
        else
            pen.Line(mouth, width: pose.Jaw > 0.05f ? 5.5f : 4);
        if (pose.Jaw <= 0.05f)
            return;
        var box = mouth.TightBounds;
        pen.Fill(mouth, pose.Clenched ? Pen.White : 0x5E1020);
        using var inside = pen.Inside(mouth);
        if (pose.Clenched)
        {
            pen.Line(new(box.Left, box.MidY), new(box.Right, box.MidY), Pen.Ink, 1.6f);
            pen.Line("M-14-20V30M-5-20V30M5-20V30M14-20V30", width: 1.4f, alpha: 0.6f);
            return;
        }
        pen.Spot(0, box.Bottom, box.Width * 0.32f, box.Height * 0.38f, 0xFF7080);
        // The teeth are an ellipse as tall as the mouth, pushed up until only its lower rim shows:
        // 6 in a mouth 28 high, 3.5 in one 10 high.
        using (pen.At(0, Math.Min(6, box.Height * 0.35f) - box.Height))
            pen.Spot(0, box.MidY, box.Width * 0.6f, box.Height / 2, Pen.White);
    }

    SKPath MouthOutline()
    {
        // A neutral pose already smiles a little, at 0.55, and the clamp stops extremes from
        // folding the outline.
        var smile = Math.Clamp(0.55f + pose.Smile, -1.2f, 1.2f);
        var half = 15 + pose.MouthWidth * 10;
        var roundness = Maths.Clamp01(pose.Jaw * 3);
        var corner = 4 - smile * 6 + pose.Jaw * 5 * (1 - smile);
        var middle = corner + smile * 10 * (1 - roundness * 0.6f);
        var gape = pose.Jaw * 28;
        // Top and bottom are control heights that the curves only lean towards. With a neutral
        // smile and a shut jaw both are 6.2, and the two curves fall together into one line. At
        // Jaw 1 they part to about -1 and 27, since a smile opens the mouth mostly downwards.
        var (top, bottom) = (middle - gape * (1 - smile) / 2, middle + gape * (1 + smile) / 2);
        // The mouth rounds out early: from a third of full Jaw the control points are as wide as
        // the corners.
        var bulge = half * (0.45f + roundness * 0.55f);
        using var path = new SKPathBuilder();
        path.MoveTo(-half, corner);
        path.CubicTo(-bulge, top, bulge, top, half, corner);
        path.CubicTo(bulge, bottom, -bulge, bottom, -half, corner);
        path.Close();
        return path.Detach();
    }
}

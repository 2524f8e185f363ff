/*
 * Paints the interface's controls, from buttons and tabs to progress bars, as sprites that are
 * made once and then shared. Each sprite member hands Fitted a variant and a paint callback, and
 * Fitted caches the result under the member's name and that variant, so whatever alters the
 * picture has to be in the variant. Button also stores its sunken look in PressedLooks, keyed by
 * the resting sprite, and PressedOf reads it back from there.
 */
using SkiaSharp;

namespace Veltrana.Game.Menu;

public static partial class Skin
{
    /// <summary>How far a chosen tab reaches over the edge of its paper.</summary>
    public const float TabOverlap = 8;

    /// <summary>
    /// Sideways lean as a fraction of height: a box 100 high is given a lean of 14.
    /// </summary>
    const float ButtonLean = 0.14f;

    /// <summary>A leaning button, or an upright one for an icon. <see cref="PressedOf"/> gives its sunken look.</summary>
    public static Sprite Button(ButtonTone tone, bool upright = false)
    {
        // Inside the local function the caller name is still Button, so both looks share that kind
        // and differ only by the pressed flag in the variant.
        var rest = Look(pressed: false);
        // Fitted returns the same resting sprite for the same tone and upright flag, so on later
        // calls the pair is already there and TryAdd changes nothing.
        PressedLooks.TryAdd(rest, Look(pressed: true));
        return rest;

        Sprite Look(bool pressed) =>
            Fitted((tone, upright, pressed), (canvas, box) =>
                PaintButton(canvas, box, Palette.Of(tone), upright ? 0 : ButtonLean, pressed)
            );
    }

    /// <summary>
    /// Gives null for a null button and for any sprite that did not come from Button.
    /// </summary>
    public static Sprite? PressedOf(Sprite? button) => button is null ? null : PressedLooks.GetValueOrDefault(button);

    /// <summary>A flat leaning plate, for names and small figures.</summary>
    public static Sprite Plate(Ramp ramp) => Fitted(ramp, (canvas, box) =>
        {
            // The corner radius grows with the height until it stops at 22, which a box 100 high
            // reaches.
            using var shape = Brush.Leaning(box.Inset(3), Math.Min(box.Height * 0.22f, 22), box.Height * ButtonLean);
            canvas.Stroke(shape, Palette.Ink, 6);
            canvas.Fill(shape, ramp.Top, ramp.Base);
            canvas.Rim(shape, Light(0.4f), 3);
        });

    /// <summary>A swallow-tailed ribbon: notched at its right end, or at both.</summary>
    public static Sprite Pennant(Ramp ramp, bool twoTails = false) => Fitted((ramp, twoTails), (canvas, outer) =>
        {
            var box = outer.Inset(Brush.Outline);
            // On a ribbon 100 high the notch cuts 30 inwards at mid-height. With one tail the last
            // point lies on the straight left edge, so the same six points serve both forms.
            var notch = box.Height * 0.3f;
            using var shape = Brush.Polygon(
                (box.Left, box.Top, 0),
                (box.Right, box.Top, 0),
                (box.Right - notch, box.MidY, 0),
                (box.Right, box.Bottom, 0),
                (box.Left, box.Bottom, 0),
                (box.Left + (twoTails ? notch : 0), box.MidY, 0)
            );
            canvas.Raise(shape);
            canvas.Fill(shape, ramp.Top, ramp.Base);
            canvas.Rim(shape, Light(0.45f), 3);
            canvas.Rim(shape, ramp.Lip.WithAlpha(0.55f), -5);
        });

    /// <summary>The cream-ringed pill of counts and tags.</summary>
    public static Sprite Badge(Ramp ramp) => Fitted(ramp, (canvas, box) =>
        {
            // The ring is inset by 3 and the face by 6.5, which leaves 3.5 of cream showing
            // between them. The fills follow the ink stroke so that they cover its inner part.
            using var ring = Brush.Rounded(box.Inset(3), box.Height);
            using var face = Brush.Rounded(box.Inset(6.5f), box.Height);
            canvas.Stroke(ring, Palette.Ink, 6);
            canvas.Fill(ring, Palette.Cream);
            canvas.Fill(face, ramp.Top, ramp.Base);
        });

    /// <summary>
    /// There is only one look, so the variant is a constant 0; the member name keeps it apart from
    /// Knob, which also passes 0.
    /// </summary>
    public static Sprite Track => Fitted(0, (canvas, box) =>
        {
            using var shape = BarShape(box);
            canvas.Stroke(shape, Palette.Ink, 6);
            canvas.Fill(shape, Palette.Deep);
            canvas.Rim(shape, Dark(0.35f), 5);
        });

    /// <summary>What fills a <see cref="Track"/> of the same size.</summary>
    public static Sprite Bar(Ramp ramp) =>
        Fitted(
            ramp,
            (canvas, box) =>
            {
                using var shape = BarShape(box);
                // The fixed left and top values work because Fitted's box starts at the origin. At
                // a height of 40 the gloss runs from 6 down to 16.8.
                using var gloss = Brush.Rounded(new(8, 6, box.Right - 8, box.Height * 0.42f), box.Height);
                canvas.Fill(shape, ramp.Top, ramp.Base);
                canvas.Fill(gloss, Light(0.28f));
                canvas.Rim(shape, ramp.Lip.WithAlpha(0.4f), -3);
            },
            bleed: 0
        );

    public static Sprite Knob => Fitted(0, (canvas, box) =>
        {
            using var shape = Brush.Rounded(box.Inset(Brush.Outline), box.Height);
            canvas.Raise(shape);
            canvas.Fill(shape, Color.White, Palette.Sand);
            canvas.Rim(shape, Palette.Paper.Lip, -5);
        });

    /// <summary>A tab, open at the bottom so that the chosen one runs into the paper below it.</summary>
    public static Sprite Tab(bool chosen) => Fitted(chosen, (canvas, box) =>
        {
            const float CornerRadius = 28;
            // The shape runs 56 past the bottom of the box, so its lower rounded corners fall
            // outside the clip and the sides run straight down. A chosen tab starts at 4 instead
            // of 16 and so stands 12 taller.
            using var shape = Brush.Rounded(
                new(4, chosen ? 4 : 16, box.Right - 4, box.Bottom + CornerRadius * 2),
                CornerRadius
            );
            // An unchosen tab stops TabOverlap short of the bottom, while the chosen one uses the
            // whole box.
            canvas.ClipRect(box with { Bottom = box.Bottom - (chosen ? 0 : TabOverlap) });
            // The tighter clip applies to the ink only and is undone before the fill. Without it
            // the side outlines of a chosen tab would run on down over the paper's edge.
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.ClipRect(box with { Bottom = box.Bottom - Brush.Outline });
                canvas.Stroke(shape, Palette.Ink, Brush.Outline * 2);
            }
            canvas.Fill(shape, chosen ? Color.White : Palette.Teal, chosen ? Palette.Paper.Top : Palette.Deep);
            canvas.Rim(shape, Light(0.2f), 3);
        });

    /// <summary>
    /// Shared by Track and Bar so that, at equal sizes, the filling has exactly the outline of its
    /// track.
    /// </summary>
    static SKPath BarShape(SKRect box) => Brush.Rounded(box.Inset(3), box.Height * 0.32f);

    /// <summary>
    /// Draws a body in the lip colour and a shorter face over it, which leaves the lip showing
    /// below. With an inner height of 100 the lip is 10 and the face spans 0 to 90; pressed, the
    /// top drops by 6 and the lip shrinks to 4, so the face spans 6 to 96. It keeps its height and
    /// only moves down.
    /// </summary>
    static void PaintButton(SKCanvas canvas, SKRect outer, Ramp ramp, float lean, bool pressed)
    {
        var box = outer.Inset(Brush.Outline);
        var radius = Math.Min(box.Height, box.Width) * 0.24f;
        var lip = box.Height * 0.1f;
        if (pressed)
        {
            box.Top += lip * 0.6f;
            lip *= 0.4f;
        }
        using var body = Brush.Leaning(box, radius, box.Height * lean);
        // The left edge shifts by the lip's share of the lean, and the lean shrinks with the
        // height, so face and body keep the same slope.
        using var face = Brush.Leaning(
            new(box.Left + lip * lean, box.Top, box.Right, box.Bottom - lip),
            radius,
            (box.Height - lip) * lean
        );
        canvas.Raise(body);
        canvas.Fill(body, ramp.Lip);
        canvas.Fill(face, pressed ? Color.Lerp(ramp.Base, ramp.Lip, 0.3f) : ramp.Top, ramp.Base);
        canvas.Stripes(face, box.Height * 0.3f, 0.07f);
        // A sunken button gets neither gloss nor rims.
        if (pressed)
            return;

        var margin = box.Height * 0.07f;
        var glossHeight = box.Height * 0.38f;
        // Moves the gloss along the slanted side. At height 100 and lean 0.14 its lower edge is 55
        // above the bottom, so the left is 7 + 55 * 0.14 = 14.7; upright, it is just the margin of
        // 7.
        var glossLeft = box.Left + margin + (box.Height - glossHeight - margin) * lean;
        using var gloss = Brush.Leaning(
            new(glossLeft, box.Top + margin, box.Right - margin * (1 + lean), box.Top + margin + glossHeight),
            radius * 0.7f,
            glossHeight * lean
        );
        canvas.Fill(gloss, Light(0.17f));
        canvas.Rim(face, Light(0.55f), 3);
        canvas.Rim(face, ramp.Top.WithAlpha(0.6f), -2.5f);
    }
}

/*
 * Paints the interface's panels, wells, bands and bubbles, and holds the two caching helpers that
 * the class builds its sprites with. Fitted paints for the size it is given, while Sliced paints
 * one fixed canvas and passes on a border for slicing. Both store the sprite in Made under the
 * calling member's name and a variant, and only the first callback for a key is kept. A painter
 * must therefore depend on nothing that can change while its key stays the same.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Veltrana.Game.Menu;

/// <summary>The painted surfaces of the interface. Each takes the size of the image that shows it.</summary>
public static partial class Skin
{
    /// <summary>
    /// The default bleed, which is the room left around the box for what is painted outside it,
    /// such as the shadow of a raised shape.
    /// </summary>
    const float ShadowReach = 22;
    const float TailLength = 30;
    /// <summary>
    /// Corners have to fit inside this border, or slicing would cut through them. The largest
    /// radius and cut used here are both 44.
    /// </summary>
    const float SliceBorder = 56;

    /// <summary>
    /// The kind is needed because many members pass the same variant, 0. Variants are compared with
    /// Equals, so a type without value equality would add a new sprite on every call.
    /// </summary>
    static readonly ConcurrentDictionary<(string Kind, object Variant), Sprite> Made = [];
    static readonly ConcurrentDictionary<Sprite, Sprite> PressedLooks = [];

    /// <summary>Dark teal with faint mowing stripes.</summary>
    public static Sprite Page =>
        Fitted(
            0,
            (canvas, box) =>
            {
                using var shape = Brush.Rounded(box, 0);
                canvas.Fill(shape, Color.Lerp(Palette.Pine, Palette.Teal, 0.2f), Palette.Deep);
                canvas.Stripes(shape, 90, 0.025f);
            },
            bleed: 0
        );

    /// <summary>The square-cut band of the header and the navigation bar.</summary>
    public static Sprite Band => Fitted(0, (canvas, box) =>
        {
            // Widening by the bleed puts the left and right ends outside the box, so the band runs
            // straight across without visible side edges.
            using var shape = Brush.Rounded(SKRect.Inflate(box, ShadowReach, 0), 0);
            canvas.Raise(shape);
            canvas.Fill(shape, Palette.Teal, Palette.Pine);
            canvas.Rim(shape, Light(0.14f), 3);
            canvas.Rim(shape, Light(0.1f), -3);
        });

    /// <summary>
    /// Each read builds a new Ramp, so finding the cached sprite relies on Ramp comparing by value.
    /// The kind is Surface here, since that is the member that calls Sliced.
    /// </summary>
    public static Sprite Panel => Surface(new(Palette.Teal, Palette.Pine, Palette.Deep), 32, shine: 0.22f);
    public static Sprite Paper => Surface(Palette.Paper, 32);
    public static Sprite Window => Surface(Palette.Paper, 44);

    /// <summary>Cream with one cut corner, like a scorecard.</summary>
    public static Sprite Scorecard => Surface(Palette.Paper, 32, cut: 44);
    public static Sprite Well => Hollow(Palette.Well, shade: 0.35f, shine: 0.14f);
    public static Sprite PaperWell => Hollow(Color.Hex(0xEBDAB2), shade: 0.12f, shine: 0.7f);

    /// <summary>A dark, slightly clear pill for figures shown over pictures and grass.</summary>
    public static Sprite Chip =>
        Sliced(
            0,
            (canvas, box) =>
            {
                // The inset of 1.5 and the radius of 22 make 23.5, which just fits the slice
                // border of 24.
                using var shape = Brush.Rounded(box.Inset(1.5f), 22);
                canvas.Fill(shape, Palette.Ink.WithAlpha(0.88f));
                canvas.Stroke(shape, Palette.Mint.WithAlpha(0.25f), 2.5f);
            },
            border: 24
        );

    /// <summary>The striped dark field at the top of a window.</summary>
    public static Sprite Stage =>
        Fitted(
            0,
            (canvas, box) =>
            {
                // The inset is half the outline's width, which keeps the ink inside the box, as
                // there is no bleed to take it.
                using var shape = Brush.Rounded(box.Inset(2), 30);
                canvas.Stroke(shape, Palette.Ink, 4);
                canvas.Fill(shape, Palette.Teal, Palette.Deep);
                canvas.Stripes(shape, 48, 0.035f);
            },
            bleed: 0
        );

    /// <summary>A dashed place where something could be.</summary>
    public static Sprite EmptySlot =>
        Fitted(
            0,
            (canvas, box) =>
            {
                using var shape = Brush.Rounded(box.Inset(Brush.Outline), 26);
                using var dashes = Brush.Rounded(box.Inset(14), 18);
                canvas.Fill(shape, Palette.Well.WithAlpha(0.7f));
                canvas.Stroke(shape, Palette.Ink, Brush.Outline);
                canvas.Stroke(dashes, Palette.Mint.WithAlpha(0.3f), 3.5f, dash: 13);
            },
            bleed: 0
        );

    /// <summary>A raised panel in any hue.</summary>
    public static Sprite Surface(Ramp ramp, float radius = 32, float cut = 0, float shine = 0.6f) =>
        Sliced(
            (ramp, radius, cut, shine),
            (canvas, box) =>
            {
                using var shape = Brush.CutCorner(box.Inset(Brush.Outline), radius, cut);
                canvas.Raise(shape);
                // The shape's inset and this length add up to 54, so the flat ends of the gradient
                // finish 2 short of the slice border.
                canvas.Fill(shape, ramp.Top, ramp.Base, flatEnds: SliceBorder - Brush.Outline - 2);
                canvas.Rim(shape, Light(shine), 3);
                canvas.Rim(shape, ramp.Lip.WithAlpha(0.8f), -6);
            },
            SliceBorder
        );

    /// <summary>A speech bubble whose tail, outside the rectangle, lies at a fraction of its width.</summary>
    public static Sprite Bubble(float tailAt = 0.5f, bool tailUp = false) =>
        Fitted(
            (tailAt, tailUp),
            (canvas, outer) =>
            {
                var box = outer.Inset(Brush.Outline);
                // Zero puts the tail at the left edge and one at the right. In a box from 20 to
                // 220, a value of 0.25 gives x = 70 and a tail base from 47.5 to 92.5.
                var x = float.Lerp(box.Left, box.Right, tailAt);
                // The base starts 1 inside the body so that the two shapes overlap and merge
                // without a seam. The tip reaches 30 beyond the body, hence a bleed of 30 + 22 =
                // 52.
                var (edge, tip) = tailUp
                    ? (box.Top + 1, box.Top - TailLength)
                    : (box.Bottom - 1, box.Bottom + TailLength);
                // The radius is a quarter of the height up to 36, which it reaches at a height of
                // 144.
                using var body = Brush.Rounded(box, Math.Min(36, box.Height / 4));
                using var tail = Brush.Polygon(
                    (x - TailLength * 0.75f, edge, 0),
                    (x + TailLength * 0.75f, edge, 0),
                    (x, tip, 0)
                );
                // One merged outline lets the raised edge run around body and tail together
                // instead of crossing where they meet.
                using var shape = body.Op(tail, SKPathOp.Union);
                canvas.Raise(shape);
                canvas.Fill(shape, Color.White, Palette.Sand);
            },
            bleed: TailLength + ShadowReach
        );

    /// <summary>
    /// Cached by colour alone, so a given colour has to keep one shade and one shine.
    /// </summary>
    static Sprite Hollow(Color color, float shade, float shine) =>
        Sliced(
            color,
            (canvas, box) =>
            {
                using var shape = Brush.Rounded(box, 18);
                canvas.Fill(shape, color);
                canvas.Rim(shape, Dark(shade), 4);
                canvas.Rim(shape, Light(shine), -2.5f);
            },
            border: 20
        );

    static Color Light(float alpha) => Color.White.WithAlpha(alpha);

    static Color Dark(float alpha) => Color.Black.WithAlpha(alpha);

    /// <summary>
    /// The compiler fills in kind with the name of the calling member, so callers leave it out.
    /// Under contention GetOrAdd may run its factory twice, but every caller receives the one
    /// sprite that was stored.
    /// </summary>
    static Sprite Fitted(
        object variant,
        Action<SKCanvas, SKRect> paint,
        float bleed = ShadowReach,
        [CallerMemberName] string kind = ""
    ) =>
        Made.GetOrAdd((kind, variant), _ => Sprite.Fitted((canvas, size) => paint(canvas, SKRect.Create(size)), bleed));

    /// <summary>
    /// The canvas is three borders wide and four high: a border of 56 gives 168 by 224, with a
    /// middle of 56 by 112 between the borders. The bleed is fixed at ShadowReach.
    /// </summary>
    static Sprite Sliced(
        object variant,
        Action<SKCanvas, SKRect> paint,
        float border,
        [CallerMemberName] string kind = ""
    ) =>
        Made.GetOrAdd((kind, variant), _ =>
            Sprite.Painted(
                border * 3,
                border * 4,
                (canvas, size) => paint(canvas, SKRect.Create(size)),
                border,
                ShadowReach
            )
        );
}

/*
 * Wraps a Skia canvas in a small set of drawing calls. Texture makes the canvas and scales it to
 * the caller's units before painting starts. Shapes all end in Draw, which builds the paint for
 * one stroke, while placing, mirroring and clipping go through Restoring, so that their changes
 * last only as long as the callback they are given.
 */
using System.Globalization;
using SkiaSharp;

namespace Veltrana.Art.Golfers;

/// <summary>The few strokes that faces and cloth are painted with. Paths are SVG path data.</summary>
internal sealed class Brush(SKCanvas canvas)
{
    /// <summary>A mipmapped texture, painted in units of which <paramref name="units"/> span it.</summary>
    public static Texture Texture(int pixels, float units, Action<Brush> paint)
    {
        var texture = Engine.Texture.Paint(pixels, pixels, canvas =>
        {
            // With 512 pixels and 64 units, one unit covers 8 pixels, so a drawing keeps its
            // layout at any resolution.
            canvas.Scale(pixels / units);
            paint(new Brush(canvas));
        });
        texture.Mipmaps = true;
        return texture;
    }

    /// <summary>
    /// Covers the whole of the current clip, so within Inside it colours just that region.
    /// </summary>
    public void Flood(Color color) => Draw(color, 0, 0, canvas.DrawPaint);

    public void Box(float x, float y, float width, float height, Color color) =>
        Draw(color, 0, 0, paint => canvas.DrawRect(x, y, width, height, paint));

    public void Oval(float x, float y, float radiusX, float radiusY, Color color, float blur = 0) =>
        Draw(color, 0, blur, paint => canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public void Disc(float x, float y, float radius, Color color) => Oval(x, y, radius, radius, color);

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the path, where 0,5 would be read as two
    /// numbers.
    /// </summary>
    public void Line(float x0, float y0, float x1, float y1, Color color, float width) =>
        Stroke(string.Create(CultureInfo.InvariantCulture, $"M{x0} {y0} L{x1} {y1}"), color, width);

    /// <summary>
    /// A width of zero is what makes Draw fill rather than stroke.
    /// </summary>
    public void Fill(string path, Color color) => Stroke(path, color, 0);

    public void Stroke(string path, Color color, float width, float blur = 0)
    {
        using var parsed = SKPath.ParseSvgPathData(path);
        // An outline within another cuts a hole, whichever way the two run.
        parsed.FillType = SKPathFillType.EvenOdd;
        Draw(color, width, blur, paint => canvas.DrawPath(parsed, paint));
    }

    /// <summary>
    /// Points are turned first, then scaled, then moved: at scale 2 and 90 degrees, (1, 0) lands on
    /// (x, y + 2).
    /// </summary>
    public void At(float x, float y, Action draw, float scale = 1, float degrees = 0) =>
        Restoring(() =>
        {
            canvas.Translate(x, y);
            canvas.Scale(scale);
            canvas.RotateDegrees(degrees);
            draw();
        });

    public void Stretched(float x, float y, Vector2 scale, Action draw) => At(x, y, () =>
        {
            canvas.Scale(scale.X, scale.Y);
            draw();
        });

    /// <summary>Draws twice, mirrored in x the second time. The sign says which time it is.</summary>
    public void Mirrored(Action<int> draw)
    {
        // The mirror is x = 0 of the current units. A detail at 5 + sign is drawn at 6, then at 4,
        // which lands on -4, so it sits to the right of centre on both sides.
        draw(1);
        Restoring(() =>
        {
            canvas.Scale(-1, 1);
            draw(-1);
        });
    }

    public void Inside(string path, Action draw) =>
        Restoring(() =>
        {
            using var parsed = SKPath.ParseSvgPathData(path);
            canvas.ClipPath(parsed, antialias: true);
            draw();
        });

    public void Inside(float x, float y, float width, float height, Action draw) =>
        Restoring(() =>
        {
            canvas.ClipRect(SKRect.Create(x, y, width, height));
            draw();
        });

    /// <summary>
    /// Puts back both the transform and the clip, and may be nested.
    /// </summary>
    void Restoring(Action draw)
    {
        canvas.Save();
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Round caps carry a stroke half its width past each end.
    /// </summary>
    static void Draw(Color color, float strokeWidth, float blur, Action<SKPaint> draw)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint
        {
            Color = (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp(),
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = softness,
        };
        draw(paint);
    }
}

/*
 * Wraps a canvas in the lines and shaded shapes that the figures and props are made of. Shapes and
 * lines share one SKPaint, which Paint sets up afresh for each call, so a pen must not be used
 * from two threads at once. At and Inside save the canvas state and give back an object whose
 * disposal restores it, so they nest like the using blocks that hold them. Paths parsed from
 * strings are cached for all pens, while Ellipse and Arc give the caller a new path to dispose of.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Veltrana.Engine.Widgets;

namespace Veltrana.Art.Emotes;

/// <summary>Draws in the icons' manner: shaded shapes in an ink line. Shapes are SVG path data, with y running down.</summary>
sealed class Pen(SKCanvas canvas) : IDisposable
{
    public const uint Ink = 0x0A2229,
        White = 0xFFFFFF;
    public const float Edge = 3.4f;

    /// <summary>
    /// Keeps an entry for each distinct string and drops none, so path data should be constant
    /// text. Callers share the cached paths and must neither change nor dispose of them.
    /// </summary>
    static readonly ConcurrentDictionary<string, SKPath> Paths = [];

    readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPath Path(string data) => Paths.GetOrAdd(data, SKPath.ParseSvgPathData);

    public static SKPath Ellipse(float x, float y, float halfWidth, float halfHeight)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new(x - halfWidth, y - halfHeight, x + halfWidth, y + halfHeight));
        return path.Detach();
    }

    public static SKPath Arc(Vector2 from, Vector2 towards, Vector2 to)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(from.X, from.Y);
        path.QuadTo(towards.X, towards.Y, to.X, to.Y);
        return path.Detach();
    }

    /// <summary>Moves the origin, and turns clockwise, until the result is disposed of.</summary>
    public SKAutoCanvasRestore At(float x, float y, float degrees = 0, float scale = 1, float side = 1)
    {
        // A point is turned first, then scaled and mirrored, then moved. A side of -1 therefore
        // mirrors the turn as well: at 90 degrees (0, -10) goes to (10, 0) for side 1 and to (-10,
        // 0) for side -1.
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale * side, scale);
        canvas.RotateDegrees(degrees);
        return restore;
    }

    public SKAutoCanvasRestore Inside(SKPath path)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, antialias: true);
        return restore;
    }

    public void Fill(string data, uint color, float alpha = 1) => Fill(Path(data), color, alpha);

    public void Fill(SKPath path, uint color, float alpha = 1) => canvas.DrawPath(path, Paint(color, alpha));

    public void Shape(string data, Tone tone, float edge = Edge) => Shape(Path(data), tone, edge);

    public void Shape(SKPath path, Tone tone, float edge = Edge)
    {
        // Half of this line falls inside the shape and is covered by the fill, which leaves edge
        // units of ink outside. An edge of 0 must skip it, as Paint takes a width of 0 for a fill.
        if (edge > 0)
            Line(path, Ink, edge * 2);
        var box = path.TightBounds;
        using var light = SKShader.CreateLinearGradient(
            new(box.MidX - box.Width / 6, box.Top),
            new(box.MidX + box.Width / 6, box.Bottom),
            [Opaque(tone.Light), Opaque(tone.Dark)],
            SKShaderTileMode.Clamp
        );
        // The shader replaces the colour but not the alpha, so the alpha must be full. The shader
        // is taken off again after drawing, or the next plain colour would be painted with it.
        Paint(White, 1).Shader = light;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    public void Line(string data, uint color = Ink, float width = Edge, float alpha = 1) =>
        Line(Path(data), color, width, alpha);

    public void Line(SKPath path, uint color = Ink, float width = Edge, float alpha = 1) =>
        canvas.DrawPath(path, Paint(color, alpha, width));

    public void Line(Vector2 from, Vector2 to, uint color, float width) =>
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, Paint(color, 1, width));

    /// <summary>A thick line in an ink line of its own.</summary>
    public void Tube(string data, uint color, float width, float edge = Edge) => Tube(Path(data), color, width, edge);

    public void Tube(SKPath path, uint color, float width, float edge = Edge)
    {
        Line(path, Ink, width + 2 * edge);
        Line(path, color, width);
    }

    public void Spot(float x, float y, float halfWidth, float halfHeight, uint color, float alpha = 1) =>
        canvas.DrawOval(x, y, halfWidth, halfHeight, Paint(color, alpha));

    public void Disc(float x, float y, float radius, Tone tone, float edge = Edge)
    {
        using var disc = Ellipse(x, y, radius, radius);
        Shape(disc, tone, edge);
    }

    public void Icon(string name, float x, float y, float size, float degrees = 0)
    {
        // Sizes come from animated factors, so 0 or less means that the icon has not appeared yet.
        if (size <= 0)
            return;
        using (At(x, y, degrees))
            Sprites.Get($"icons/{name}").Draw(canvas, SKRect.Create(-size / 2, -size / 2, size, size));
    }

    public void Dispose() => paint.Dispose();

    static SKColor Opaque(uint color) => new(0xFF000000 | color);

    SKPaint Paint(uint color, float alpha, float width = 0)
    {
        // An eased alpha can pass 1, so it is clamped before it has to fit a byte; 0.17 gives 43.
        paint.Color = Opaque(color).WithAlpha((byte)(255 * Maths.Clamp01(alpha)));
        (paint.IsStroke, paint.StrokeWidth) = (width > 0, width);
        return paint;
    }
}

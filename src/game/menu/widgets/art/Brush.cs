/*
 * Builds rounded and slanted paths and paints them with fills, glows, strokes, shadows and
 * stripes. The path methods return a new path that the caller must dispose. The canvas methods
 * undo their own clips and shifts before they return, except Inside, whose clip stays on until the
 * caller disposes the result. Later strokes cover earlier ones, so Raise belongs before a shape's
 * fill and Rim after it.
 */
using SkiaSharp;

namespace Veltrana.Game.Menu;

/// <summary>The few strokes from which all of the interface's surfaces are painted. Here y runs down.</summary>
public static class Brush
{
    /// <summary>
    /// How far the ink of Raise reaches beyond a shape; a box inset by this much keeps its outline
    /// within the original box.
    /// </summary>
    public const float Outline = 4;

    public static SKPath Rounded(SKRect box, float radius)
    {
        using var path = new SKPathBuilder();
        // A larger radius would not fit, so a box of 100 by 40 gets at most 20 and thus round
        // ends.
        radius = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        path.AddRoundRect(box, radius, radius);
        return path.Detach();
    }

    /// <summary>A polygon whose corners are rounded, each by its own radius.</summary>
    public static SKPath Polygon(params ReadOnlySpan<(float X, float Y, float Radius)> corners)
    {
        using var path = new SKPathBuilder();
        // Starts in the middle of the edge between the last corner and the first, so that the
        // first corner too has an edge leading into it and can be rounded. At least one corner is
        // needed.
        path.MoveTo((corners[^1].X + corners[0].X) / 2, (corners[^1].Y + corners[0].Y) / 2);
        for (var i = 0; i < corners.Length; i++)
        {
            var (corner, next) = (corners[i], corners[(i + 1) % corners.Length]);
            path.ArcTo(new SKPoint(corner.X, corner.Y), new SKPoint(next.X, next.Y), corner.Radius);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// The top edge is shifted right against the bottom one: in a box from 0 to 100 with a lean of
    /// 10, it runs from 10 to 100 above and from 0 to 90 below.
    /// </summary>
    public static SKPath Leaning(SKRect box, float radius, float lean) =>
        Polygon(
            (box.Left + lean, box.Top, radius),
            (box.Right, box.Top, radius),
            (box.Right - lean, box.Bottom, radius),
            (box.Left, box.Bottom, radius)
        );

    /// <summary>
    /// Cuts the top right corner. Card passes a cut below zero when a tall header moves the picture
    /// clear of it; the cut's points would then lie outside the box, hence the plain rounded shape.
    /// </summary>
    public static SKPath CutCorner(SKRect box, float radius, float cut) =>
        cut <= 0
            ? Rounded(box, radius)
            : Polygon(
                (box.Left, box.Top, radius),
                (box.Right - cut, box.Top, radius / 3),
                (box.Right, box.Top + cut, radius / 3),
                (box.Right, box.Bottom, radius),
                (box.Left, box.Bottom, radius)
            );

    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    extension(SKCanvas canvas)
    {
        public void Fill(SKPath path, Color color)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
            canvas.DrawPath(path, paint);
        }

        public void Fill(SKPath path, Color top, Color bottom, float flatEnds = 0)
        {
            // The gradient runs over the path's own height, less flatEnds at either end, where the
            // colour stays plain: 100 high with flatEnds of 20, it blends from 20 to 80.
            var box = path.Bounds.Inset(flatEnds);
            canvas.Shade(
                path,
                SKShader.CreateLinearGradient(
                    new(0, box.Top),
                    new(0, box.Bottom),
                    [top.ToSkia(), bottom.ToSkia()],
                    SKShaderTileMode.Clamp
                )
            );
        }

        public void Glow(SKPath path, SKPoint centre, float radius, Color inner, Color outer) =>
            canvas.Shade(
                path,
                SKShader.CreateRadialGradient(centre, radius, [inner.ToSkia(), outer.ToSkia()], SKShaderTileMode.Clamp)
            );

        public void Stroke(SKPath path, Color color, float width, float dash = 0)
        {
            // Round caps add half the width to both ends of a dash, so dashes of 10 at width 4
            // show as 14 with gaps of 6.
            using var dashes = dash > 0 ? SKPathEffect.CreateDash([dash, dash], 0) : null;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = color.ToSkia(),
                PathEffect = dashes,
            };
            canvas.DrawPath(path, paint);
        }

        public void Blur(SKPath path, Color color, float sigma, float drop = 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Color = color.ToSkia(),
                MaskFilter = blur,
            };
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(0, drop);
            canvas.DrawPath(path, paint);
        }

        /// <summary>The soft shadow and ink outline that lift a shape off what is behind it.</summary>
        public void Raise(SKPath path)
        {
            canvas.Blur(path, Color.Black.WithAlpha(0.4f), 5, drop: 9);
            // The line is centred on the edge, so half of its double width falls inside, where the
            // fill that the caller paints next covers it.
            canvas.Stroke(path, Palette.Ink, Outline * 2);
        }

        /// <summary>A crescent inside the shape's top edge, or its bottom edge for a negative depth.</summary>
        public void Rim(SKPath path, Color color, float depth)
        {
            using var moved = new SKPath();
            // What the shifted copy covers is clipped away: a depth of 3 leaves a strip along the
            // top, and -4 leaves one along the bottom.
            path.Transform(SKMatrix.CreateTranslation(0, depth), moved);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(moved, SKClipOperation.Difference, antialias: true);
            canvas.Fill(path, color);
        }

        public void Stripes(SKPath path, float width, float alpha)
        {
            const float Slope = 0.45f;
            var box = path.Bounds;
            var run = box.Height * Slope;
            using var inside = canvas.Inside(path);
            // The stripes lean left towards the bottom by run, so some that start beyond the right
            // edge are still needed to fill the lower right corner. Steps of two widths leave gaps
            // as wide as the stripes.
            for (var x = box.Left + width / 2; x < box.Right + run; x += width * 2)
            {
                using var stripe = Polygon(
                    (x, box.Top, 0),
                    (x + width, box.Top, 0),
                    (x + width - run, box.Bottom, 0),
                    (x - run, box.Bottom, 0)
                );
                canvas.Fill(stripe, Color.White.WithAlpha(alpha));
            }
        }

        public SKAutoCanvasRestore Inside(SKPath path)
        {
            // The state is saved before the clip is set, so disposing the result lifts the clip
            // again.
            var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(path, antialias: true);
            return restore;
        }

        void Shade(SKPath path, SKShader shader)
        {
            // Takes over the shader and disposes it after drawing, so callers must pass one made
            // for this call.
            using (shader)
            using (
                var paint = new SKPaint
                {
                    IsAntialias = true,
                    IsDither = true,
                    Shader = shader,
                }
            )
                canvas.DrawPath(path, paint);
        }
    }
}

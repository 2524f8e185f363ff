using System.Text;
using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>Draws text with Skia: for labels, and for painted sprites that carry lettering.</summary>
public static class TextPainter
{
    const float LowerCaseEmbolden = 0.55f;

    /// <summary>Draws one text centred on a point of a canvas.</summary>
    public static void Draw(SKCanvas canvas, string text, SKPoint centre, float fontSize, TextStyle style, Color color)
    {
        var layout = new TextLayout(
            new RichText(style, fontSize, Label.DefaultSheet).Read(text, withTags: true),
            style
        );
        var size = layout.Arrange(fontSize, float.PositiveInfinity, 0.5f);
        canvas.Save();
        canvas.Translate(centre.X - size.X / 2, centre.Y - size.Y / 2);
        Draw(canvas, layout, color);
        canvas.Restore();
    }

    /// <summary>How far outlines, shadows and leaning letters may reach beyond the block.</summary>
    internal static float Overhang(TextLayout layout)
    {
        const float Accents = 0.12f;
        var ems = 0f;
        foreach (var (_, style, scale, _, _, _) in layout.Glyphs)
            ems = Math.Max(
                ems,
                scale * (Accents + style.Outline + style.Embolden / 2 + Math.Max(style.Shadow, style.Skew / 2))
            );
        return ems * layout.FontSize;
    }

    internal static void Draw(SKCanvas canvas, TextLayout layout, Color color)
    {
        var weight = layout.Glyphs.Exists(glyph => Rune.IsLower(new Rune(glyph.Character))) ? LowerCaseEmbolden : 1;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        // Every outline goes under every letter, or one would bite into its neighbour.
        ForEachLetter(canvas, layout, (glyph, path) => DrawOutline(canvas, paint, glyph, path, weight));
        ForEachLetter(canvas, layout, (glyph, path) => DrawFace(canvas, paint, glyph, path, weight, color));
        for (var i = 0; i < layout.Glyphs.Count; i++)
            layout.Glyphs[i].Sprite?.Draw(canvas, SpriteBox(layout, i));
    }

    static void ForEachLetter(SKCanvas canvas, TextLayout layout, Action<Glyph, SKPath> draw)
    {
        for (var i = 0; i < layout.Glyphs.Count; i++)
        {
            var glyph = layout.Glyphs[i];
            if (
                glyph.IsBreak
                || glyph.Sprite != null
                || glyph.Color?.A == 0
                || glyph.Font.Outline(glyph.Character) is not { } path
            )
                continue;
            var em = layout.FontSize * glyph.Scale;
            var inset = em * (glyph.Style.Tracking - glyph.Style.Skew * Font.CapHeight) / 2;
            canvas.Save();
            canvas.Translate(layout.Origins[i].X + inset, layout.Origins[i].Y);
            canvas.Scale(em);
            canvas.Skew(-glyph.Style.Skew, 0);
            draw(glyph, path);
            canvas.Restore();
        }
    }

    static void DrawOutline(SKCanvas canvas, SKPaint paint, Glyph glyph, SKPath path, float weight)
    {
        var style = glyph.Style;
        if (style.Outline <= 0 && style.Shadow <= 0)
            return;
        paint.Color = style.OutlineColor.ToSkia();
        Fatten(paint, style.Embolden * weight + 2 * style.Outline);
        canvas.DrawPath(path, paint);
        if (style.Shadow <= 0)
            return;
        canvas.Translate(style.Skew * style.Shadow, style.Shadow);
        canvas.DrawPath(path, paint);
    }

    static void DrawFace(SKCanvas canvas, SKPaint paint, Glyph glyph, SKPath path, float weight, Color color)
    {
        using var gradient = glyph.Style.Gradient is var (top, bottom)
            ? SKShader.CreateLinearGradient(
                new(0, -Font.CapHeight),
                new(0, 0),
                [top.ToSkia(), bottom.ToSkia()],
                SKShaderTileMode.Clamp
            )
            : null;
        paint.Color = (glyph.Color ?? color).ToSkia();
        paint.Shader = gradient;
        Fatten(paint, glyph.Style.Embolden * weight);
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    static void Fatten(SKPaint paint, float stroke)
    {
        paint.Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = stroke;
    }

    static SKRect SpriteBox(TextLayout layout, int index)
    {
        var em = layout.FontSize * layout.Glyphs[index].Scale;
        var origin = layout.Origins[index];
        var top = origin.Y - em * (Font.CapHeight + TextLayout.SpriteHeight) / 2;
        return SKRect.Create(origin.X, top, layout.WidthOf(index), em * TextLayout.SpriteHeight);
    }
}

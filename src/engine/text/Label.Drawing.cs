using SkiaSharp;

namespace Veltrana.Engine.Widgets;

public partial class Label
{
    Raster? raster;
    Look rasterLook;

    internal override void Draw(UiDrawList list)
    {
        var reach = new Box(Corner, Corner + LaidOutSize).Grow(FontSize);
        if (Text.Length == 0 || Color.A <= 0 || !list.Shows(reach))
            return;
        var text = Fitted();
        var scale = RasterScale(list);
        var look = new Look(
            Text,
            IsPlain,
            Style,
            Sheet,
            Color with
            {
                A = 1,
            },
            text.FontSize,
            text.Size,
            Alignment.X,
            scale
        );
        if (raster == null || raster.IsReleased || look != rasterLook)
            (raster, rasterLook) = (Rasterise(text, look), look);

        var corner = BlockCorner + new Vector2(-raster.Origin.X, raster.Origin.Y - raster.Height) / scale;
        list.SetTint(Color.White with { A = Color.A });
        list.Use(raster, null);
        list.Quad(list.SnapToPixels(new(corner, corner + raster.Size / scale), raster), Raster.Upright);
    }

    static Raster Rasterise(TextLayout text, Look look)
    {
        if (RasterCache<Look>.Find(look) is { } cached)
            return cached;
        var margin = MathF.Ceiling(TextPainter.Overhang(text) * look.Scale) + 1;
        // Small text is much crisper with its first baseline on a pixel's edge.
        var baseline = text.Origins.FirstOrDefault().Y * look.Scale;
        var origin = new Vector2(margin, margin + MathF.Round(baseline) - baseline);
        var raster = new Raster(text.Size * look.Scale + new Vector2(2 * margin), Paint) { Origin = origin };
        return RasterCache<Look>.Add(look, raster);

        void Paint(SKCanvas canvas, SKSize size)
        {
            canvas.Translate(origin.X, origin.Y);
            canvas.Scale(look.Scale);
            TextPainter.Draw(canvas, text, look.Color);
        }
    }

    /// <summary>All that decides a label's pixels. Labels that look the same share them.</summary>
    readonly record struct Look(
        string Text,
        bool IsPlain,
        TextStyle Style,
        object? Sheet,
        Color Color,
        float FontSize,
        Vector2 Size,
        float Alignment,
        float Scale
    );
}

using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Veltrana.Engine.Widgets;

/// <summary>An SVG text that is parsed only when it is first drawn.</summary>
sealed partial class SvgDrawing
{
    readonly Func<string> source;

    // Painted from the workers that rasterise it, at several sizes at once.
    readonly Lazy<SKSvg> parsed;
    string? fingerprint;

    SvgDrawing(Func<string> source)
    {
        this.source = source;
        parsed = new(() => SKSvg.CreateFromSvg(source()));
    }

    public static Sprite ToSprite(string source) => ToSprite(source, () => source);

    /// <param name="outline">Any SVG with the same view box.</param>
    public static Sprite ToSprite(string outline, Func<string> source)
    {
        var box = ViewBox().Match(outline);
        if (!box.Success)
            throw new FormatException("A sprite's SVG needs a viewBox.");
        var drawing = new SvgDrawing(source);
        return Sprite.Painted(Number(1), Number(2), drawing.Paint, default, 0, () => drawing.Fingerprint);

        float Number(int group) => float.Parse(box.Groups[group].Value, CultureInfo.InvariantCulture);
    }

    string Fingerprint => fingerprint ??= "svg " + RasterStore.Hash(source());

    void Paint(SKCanvas canvas, SKSize size)
    {
        if (parsed.Value.Picture is not { } picture)
            return;
        canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    [GeneratedRegex("""viewBox=["'][-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}

using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>Draws a picture of a given size, in canvas units from its upper left.</summary>
public delegate void Painter(SKCanvas canvas, SKSize size);

/// <summary>A picture: part of a texture, or a drawing that is rasterised when shown, at the size that it is shown.</summary>
public sealed class Sprite
{
    Sprite() { }

    /// <param name="region">In pixels from the texture's upper left; all of it when absent.</param>
    public Sprite(Texture texture, Rect? region = null)
    {
        var whole = new Vector2(texture.Width, texture.Height);
        var (corner, size) = region is { } part
            ? (new Vector2(part.X, part.Y), new Vector2(part.Width, part.Height))
            : (Vector2.Zero, whole);
        (Texture, NativeSize) = (texture, size);
        Region = new(
            new Vector2(corner.X, corner.Y + size.Y) / whole,
            new Vector2(corner.X + size.X, corner.Y) / whole
        );
    }

    public string Name { get; set; } = "";
    public Texture? Texture { get; }

    /// <summary>The size in canvas units; zero for a sprite that is painted to fit its widget.</summary>
    public Vector2 NativeSize { get; private init; }

    /// <summary>The edges that keep their size when the sprite is stretched.</summary>
    public Insets Borders { get; init; }

    /// <summary>How far the drawing may reach outside its rectangle, as a shadow does.</summary>
    public float Bleed { get; private init; }

    public float Aspect => IsFitted ? 1 : NativeSize.X / NativeSize.Y;

    /// <summary>Texture coordinates of the lower left and upper right corners.</summary>
    internal Box Region { get; } = Raster.Upright;
    internal Painter? Painter { get; private init; }

    /// <summary>Names what the painter draws, the same at every start, for a drawing whose pixels may be kept.</summary>
    internal Func<string>? Fingerprint { get; init; }
    internal bool IsFitted => NativeSize == Vector2.Zero;
    internal bool IsSliced => Borders != default;

    /// <summary>A drawing of one size, scaled like any picture, or sliced when it has borders.</summary>
    public static Sprite Painted(
        float width,
        float height,
        Painter painter,
        Insets borders = default,
        float bleed = 0
    ) => Painted(width, height, painter, borders, bleed, fingerprint: null);

    internal static Sprite Painted(
        float width,
        float height,
        Painter painter,
        Insets borders,
        float bleed,
        Func<string>? fingerprint
    ) =>
        new()
        {
            NativeSize = new(width, height),
            Painter = painter,
            Borders = borders,
            Bleed = bleed,
            Fingerprint = fingerprint,
        };

    /// <summary>A drawing made anew for each size of widget. Keep the sprite: its pictures are cached with it.</summary>
    public static Sprite Fitted(Painter painter, float bleed = 0) => new() { Painter = painter, Bleed = bleed };

    public static Sprite FromSvg(string svg) => SvgDrawing.ToSprite(svg);

    /// <summary>Draws the sprite into another drawing.</summary>
    public void Draw(SKCanvas canvas, SKRect box)
    {
        var size = IsFitted ? box.Size : new SKSize(NativeSize.X, NativeSize.Y);
        var saved = canvas.Save();
        canvas.Translate(box.Location);
        canvas.Scale(box.Width / size.Width, box.Height / size.Height);
        Painter?.Invoke(canvas, size);
        canvas.RestoreToCount(saved);
    }

    public override string ToString() => Name;
}

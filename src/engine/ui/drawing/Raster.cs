using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>A drawing turned into pixels for the host: RGBA, premultiplied, top row first.</summary>
public sealed class Raster
{
    const int LongestSide = 4096;

    /// <summary>Texture coordinates that show a picture whose top row comes first the right way up.</summary>
    internal static readonly Box Upright = new(new(0, 1), new(1, 0));

    internal Raster(Vector2 size, Painter paint)
    {
        (Width, Height) = PixelsFor(size);
        Bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(Bitmap);
        canvas.Clear();
        paint(canvas, new(Width, Height));
    }

    Raster(Vector2 size, SKBitmap bitmap) => ((Width, Height), Bitmap) = (PixelsFor(size), bitmap);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels. The host disposes of them once they are on the graphics card.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>The host's texture, or 0 before it has one.</summary>
    public uint Handle { get; set; }

    internal Vector2 Size => new(Width, Height);

    /// <summary>A rectangle of its pixels, from the top left, in which every one is opaque; null where none was found.</summary>
    public PixelBox? Opaque { get; private set; }

    /// <summary>
    /// Finds <see cref="Opaque"/> while the pixels are at hand: the widest run of opaque pixels across the middle row,
    /// grown up and down over the rows that are opaque along all of it. A rounded panel gives its body between the
    /// corners.
    /// </summary>
    public unsafe void FindOpaque()
    {
        if (Bitmap.RowBytes != Width * 4)
            return;
        var pixels = Bitmap.GetPixels();
        bool Solid(int x, int y) => ((byte*)pixels)[(y * Width + x) * 4 + 3] == byte.MaxValue;
        var (middleX, middleY) = (Width / 2, Height / 2);
        if (!Solid(middleX, middleY))
            return;
        var (left, right) = (middleX, middleX);
        while (left > 0 && Solid(left - 1, middleY))
            left--;
        while (right + 1 < Width && Solid(right + 1, middleY))
            right++;
        bool SolidRow(int y)
        {
            for (var x = left; x <= right; x++)
                if (!Solid(x, y))
                    return false;
            return true;
        }
        var (top, bottom) = (middleY, middleY);
        while (top > 0 && SolidRow(top - 1))
            top--;
        while (bottom + 1 < Height && SolidRow(bottom + 1))
            bottom++;
        Opaque = new(left, top, right + 1, bottom + 1);
    }

    /// <summary>
    /// Corners, in pixels from the top left, of a convex polygon outside which every pixel is clear, for a picture that
    /// is clear over most of its rectangle; null for any other, or before the pixels were looked at.
    /// </summary>
    public Vector2[]? Outline { get; private set; }

    /// <summary>Finds <see cref="Outline"/> while the pixels are at hand.</summary>
    public unsafe void FindOutline()
    {
        if (Bitmap.RowBytes == Width * 4)
            Outline = Widgets.Outline.Around(new((uint*)Bitmap.GetPixels(), Width * Height), Width, Height);
    }

    /// <summary>Where the drawing's own origin lies, in pixels.</summary>
    internal Vector2 Origin { get; init; }
    internal long LastDrawn { get; set; }
    internal bool IsReleased { get; set; }

    /// <summary>A raster of pixels drawn before; null if they do not fit its size.</summary>
    internal static Raster? FromPixels(Vector2 size, byte[] pixels)
    {
        var (width, height) = PixelsFor(size);
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (bitmap.RowBytes != width * 4 || pixels.Length != width * height * 4)
        {
            bitmap.Dispose();
            return null;
        }
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return new(size, bitmap);
    }

    internal static (int Width, int Height) PixelsFor(Vector2 size) =>
        (Math.Clamp((int)MathF.Round(size.X), 1, LongestSide), Math.Clamp((int)MathF.Round(size.Y), 1, LongestSide));
}

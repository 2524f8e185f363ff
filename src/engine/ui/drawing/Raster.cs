using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>A drawing turned into pixels for the host: RGBA, premultiplied, top row first.</summary>
public sealed class Raster
{
    const int LongestSide = 4096;

    /// <summary>Texture coordinates that show a picture whose top row comes first the right way up.</summary>
    internal static readonly Box Upright = new(new(0, 1), new(1, 0));

    readonly Making? making;
    SKBitmap? bitmap;

    internal Raster(Vector2 size, Painter paint)
    {
        (Width, Height) = PixelsFor(size);
        bitmap = Paint(Width, Height, paint);
    }

    Raster(Vector2 size, Making making) => ((Width, Height), this.making) = (PixelsFor(size), making);

    /// <summary>
    /// A raster of the given size at once, whose pixels are made on a worker: the drawings that a frame meets for the
    /// first time are made side by side, and the host waits for each only as it takes its pixels. Pixels that no
    /// worker has begun by then are made by the host's own thread.
    /// </summary>
    /// <param name="make">Makes the pixels at the size that <see cref="PixelsFor"/> gives; it may run on another thread.</param>
    internal static Raster MadeAside(Vector2 size, Func<int, int, SKBitmap> make)
    {
        var (width, height) = PixelsFor(size);
        var making = new Making(() => make(width, height));
        ThreadPool.UnsafeQueueUserWorkItem(static making => making.Run(), making, preferLocal: false);
        return new(size, making);
    }

    /// <summary>Pixels made once, by whichever thread comes to them first.</summary>
    sealed class Making(Func<SKBitmap> make)
    {
        readonly TaskCompletionSource<SKBitmap> made = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int isBegun;

        public void Run()
        {
            if (Interlocked.Exchange(ref isBegun, 1) != 0)
                return;
            try
            {
                made.SetResult(make());
            }
            catch (Exception failure)
            {
                made.SetException(failure);
            }
        }

        public SKBitmap Result
        {
            get
            {
                Run();
                return made.Task.GetAwaiter().GetResult();
            }
        }
    }

    internal static SKBitmap Paint(int width, int height, Painter paint)
    {
        var painted = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(painted);
        canvas.Clear();
        paint(canvas, new(width, height));
        return painted;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, once they are made. The host disposes of them once they are on the graphics card.</summary>
    public SKBitmap Bitmap => bitmap ??= making!.Result;

    /// <summary>The host's texture, or 0 before it has one.</summary>
    public uint Handle { get; set; }

    internal Vector2 Size => new(Width, Height);

    /// <summary>
    /// Rectangles of its pixels, from the top left, in which every one is opaque, the widest and the tallest; null where
    /// none was found. A rounded panel gives its body between the corners, across and down.
    /// </summary>
    public PixelBox? OpaqueAcross { get; private set; }

    /// <inheritdoc cref="OpaqueAcross"/>
    public PixelBox? OpaqueDown { get; private set; }

    /// <summary>Finds <see cref="OpaqueAcross"/> and <see cref="OpaqueDown"/> while the pixels are at hand.</summary>
    public void FindOpaque()
    {
        if (Bitmap.RowBytes != Width * 4)
            return;
        (OpaqueAcross, OpaqueDown) = (Grown(across: true), Grown(across: false));
    }

    /// <summary>
    /// The longest run of opaque pixels through the middle, across or down, grown to either side over the lines that
    /// are opaque along all of it.
    /// </summary>
    unsafe PixelBox? Grown(bool across)
    {
        var pixels = Bitmap.GetPixels();
        var (length, breadth) = across ? (Width, Height) : (Height, Width);
        bool Solid(int along, int side) =>
            ((byte*)pixels)[((across ? side * Width + along : along * Width + side)) * 4 + 3] == byte.MaxValue;
        var (middle, middleSide) = (length / 2, breadth / 2);
        if (!Solid(middle, middleSide))
            return null;
        var (first, last) = (middle, middle);
        while (first > 0 && Solid(first - 1, middleSide))
            first--;
        while (last + 1 < length && Solid(last + 1, middleSide))
            last++;
        bool SolidLine(int side)
        {
            for (var along = first; along <= last; along++)
                if (!Solid(along, side))
                    return false;
            return true;
        }
        var (near, far) = (middleSide, middleSide);
        while (near > 0 && SolidLine(near - 1))
            near--;
        while (far + 1 < breadth && SolidLine(far + 1))
            far++;
        return across ? new(first, near, last + 1, far + 1) : new(near, first, far + 1, last + 1);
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

    /// <summary>The pixels of a raster drawn before; null if they do not fit its size.</summary>
    internal static SKBitmap? FromPixels(int width, int height, byte[] pixels)
    {
        var copy = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (copy.RowBytes != width * 4 || pixels.Length != width * height * 4)
        {
            copy.Dispose();
            return null;
        }
        Marshal.Copy(pixels, 0, copy.GetPixels(), pixels.Length);
        return copy;
    }

    internal static (int Width, int Height) PixelsFor(Vector2 size) =>
        (Math.Clamp((int)MathF.Round(size.X), 1, LongestSide), Math.Clamp((int)MathF.Round(size.Y), 1, LongestSide));
}

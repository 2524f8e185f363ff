using SkiaSharp;

namespace Veltrana.Engine;

public enum TextureFormat
{
    Rgba8,
    RgbaHalf,
    Grey8,
}

/// <summary>
/// A picture, its first row at v = 0. Its pixels can be left to be made when first drawn, and those that can be made
/// again, or read back from the host's copy, are let go once the host has its own copy.
/// </summary>
public class Texture
{
    readonly Func<byte[]>? makePixels;
    readonly Lock making = new();
    byte[]? pixels;
    Func<byte[]>? readBack;

    /// <summary>The pixels come from <paramref name="makePixels"/>, which must give the same picture every time.</summary>
    public Texture(int width, int height, Func<byte[]> makePixels, TextureFormat format = TextureFormat.Rgba8) =>
        (Width, Height, Format, this.makePixels) = (width, height, format, makePixels);

    public Texture(int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba8) =>
        (Width, Height, Format, this.pixels) = (width, height, format, pixels);

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public bool Repeats { get; set; }
    public bool Mipmaps { get; set; }

    /// <summary>Whether the colours are already multiplied by alpha, as those of painted and decoded pictures are.</summary>
    public bool IsPremultiplied { get; init; }

    public byte[] Pixels
    {
        get
        {
            lock (making)
                return pixels ??= (makePixels ?? readBack)!();
        }
    }

    /// <summary>Rises with every <see cref="MarkChanged"/>, which tells the host to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>A picture painted with Skia when its pixels are first needed.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint) =>
        new(width, height, () => Rasterise(width, height, paint)) { IsPremultiplied = true };

    /// <summary>Reads a PNG or JPEG; null if it is neither, or larger than <paramref name="longestSide"/>.</summary>
    public static Texture? Decode(byte[] file, int longestSide = 4096)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(file));
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return null;
        var info = Layout(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(info, out var decoded) == SKCodecResult.Success
            ? new(info.Width, info.Height, decoded) { IsPremultiplied = true }
            : null;
    }

    /// <param name="opaque">Leaves the alpha out: the file holds 24-bit RGB, for a picture that has no transparency.</param>
    public byte[] EncodePng(bool opaque = false)
    {
        var alpha =
            opaque ? SKAlphaType.Opaque
            : IsPremultiplied ? SKAlphaType.Premul
            : SKAlphaType.Unpremul;
        var layout = Layout(Width, Height).WithAlphaType(alpha);
        using var image = SKImage.FromPixelCopy(layout, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Called by a host that has uploaded the pixels. Those that are made are made again if wanted. Pixels that were
    /// handed in, such as a photograph's, are let go too when the host can read its copy back: else the picture
    /// would be held twice for as long as it lives. Pixels changed in place since stay.
    /// </summary>
    /// <param name="readBack">Reads the host's copy, on the thread that draws.</param>
    public void LetGoOfPixels(Func<byte[]>? readBack = null)
    {
        if (Version != 0 || (makePixels is null && readBack is null))
            return;
        lock (making)
            (pixels, this.readBack) = (null, makePixels is null ? readBack : null);
    }

    /// <summary>Called by a host whose copy is about to go: pixels let go to it are read back and kept again.</summary>
    public void TakeBackPixels()
    {
        lock (making)
        {
            if (pixels is null && readBack is not null)
                pixels = readBack();
            readBack = null;
        }
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    static unsafe byte[] Rasterise(int width, int height, Action<SKCanvas> paint)
    {
        var bytes = new byte[width * height * 4];
        fixed (byte* start = bytes)
        {
            using var surface = SKSurface.Create(Layout(width, height), (nint)start, width * 4);
            paint(surface.Canvas);
        }
        return bytes;
    }
}

using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Veltrana.Engine.Widgets;

/// <summary>
/// Drawings rasterised at earlier starts, kept in the data folder under what they show and the size they were
/// rasterised at, so that the next start copies their pixels instead of drawing them again. Other pictures that take
/// long to make, such as photographs of a 3D scene, are kept beside them by a description of everything they show.
/// </summary>
public static class RasterStore
{
    internal const long Budget = 64L << 20;
    const int FormatVersion = 1;
    const string Encoded = "encoded";

    // Another drawing library may draw the same picture otherwise.
    static readonly string Libraries =
        $"{FormatVersion} {typeof(SKCanvas).Assembly.GetName().Version} {typeof(SKSvg).Assembly.GetName().Version}";

    static readonly Lock keeping = new();
    static long kept = -1;

    /// <summary>The pictures that this process has read or kept: the others are the first given up for room.</summary>
    static readonly HashSet<string> used = [];

    /// <summary>Where pictures are kept: in the device's data folder once one is chosen, and else nowhere.</summary>
    internal static string? Folder
    {
        get;
        set
        {
            lock (keeping)
            {
                (field, kept) = (value, -1);
                used.Clear();
            }
        }
    }

    /// <summary>
    /// The picture, read or drawn on a worker, as what it shows is all in its description: the painter must draw the
    /// same from any thread.
    /// </summary>
    /// <param name="drawing">What the picture shows and how it is laid into its pixels.</param>
    public static Raster Rasterise(string drawing, Vector2 pixels, Painter paint)
    {
        if (Folder is null)
            return new(pixels, paint);
        var (width, height) = Raster.PixelsFor(pixels);
        var path = PathOf($"{Libraries}|{drawing}|{width}x{height}");
        return Raster.MadeAside(pixels, (width, height) =>
        {
            if (Read(path, width * height * 4) is { } stored && Raster.FromPixels(width, height, stored) is { } copy)
                return copy;
            var painted = Raster.Paint(width, height, paint);
            Write(path, painted.GetPixelSpan().ToArray());
            return painted;
        });
    }

    /// <summary>The pixels kept under the description at an earlier start; null if none of that length are.</summary>
    public static byte[]? Find(string picture, int length) => Folder is null ? null : Read(PathOf(picture), length);

    /// <summary>Keeps the pixels for later starts under the description.</summary>
    public static void Keep(string picture, byte[] pixels)
    {
        if (Folder is not null)
            Write(PathOf(picture), pixels);
    }

    /// <summary>The encoded picture, such as a PNG, kept under the description; null if none is, or it is damaged.</summary>
    public static byte[]? FindEncoded(string picture) =>
        Folder is null ? null : Read(PathOf(picture, Encoded), length: null);

    /// <summary>
    /// Keeps an encoded picture for later starts under the description. A photograph that is shown large takes a
    /// fraction of the room of its pixels this way.
    /// </summary>
    public static void KeepEncoded(string picture, byte[] file)
    {
        if (Folder is not null)
            Write(PathOf(picture, Encoded), file);
    }

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    static string PathOf(string picture, string kind = "rgba") => Path.Combine(Folder!, $"{Hash(picture)}.{kind}");

    /// <summary>
    /// The kept pixels, or null when there are none of that length or they are damaged, so that they are drawn anew. A
    /// picture kept before pictures had checksums is taken as it is, and kept again with one. An encoded picture,
    /// whose <paramref name="length"/> is not known, always has its checksum.
    /// </summary>
    static byte[]? Read(string path, int? length)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (length is null && file.Length is <= Checksum.Length or > int.MaxValue)
                return null;
            var content = length ?? (int)(file.Length - Checksum.Length);
            if (file.Length != content && file.Length != content + Checksum.Length)
                return null;
            var pixels = new byte[content];
            file.ReadExactly(pixels);
            if (file.Length == length)
            {
                Write(path, pixels, counted: true);
                return pixels;
            }
            Span<byte> checksum = stackalloc byte[Checksum.Length];
            file.ReadExactly(checksum);
            if (!Checksum.Matches(pixels, checksum))
                return null;
            lock (keeping)
                used.Add(Path.GetFullPath(path));
            return pixels;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <param name="counted">The picture is in the folder already, and so in what it keeps.</param>
    static void Write(string path, byte[] pixels, bool counted = false)
    {
        lock (keeping)
        {
            if (kept < 0)
                kept = SizeOfFolder(Path.GetDirectoryName(path)!);
            var size = pixels.Length + Checksum.Length;
            if (!counted && kept + size > Budget)
                kept -= GiveUpUnused(Path.GetDirectoryName(path)!, kept + size - Budget);
            if (!counted && kept + size > Budget)
                return;
            kept += (counted ? 0 : pixels.Length) + Checksum.Length;
            used.Add(Path.GetFullPath(path));
        }
        var checksum = Checksum.Of(pixels);
        // Written whole under another name and then moved, so that no start reads half a picture.
        Task.Run(() =>
            {
                var part = $"{path}.{Guid.NewGuid():N}.part";
                try
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    using (var file = new FileStream(part, FileMode.CreateNew, FileAccess.Write))
                    {
                        file.Write(pixels);
                        file.Write(checksum);
                    }
                    File.Move(part, path, overwrite: true);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    Discard(part);
                }
            })
            .Forget();
    }

    /// <summary>
    /// Deletes pictures that this process has neither read nor kept, those written longest ago first, until they free
    /// the given room: what a game of an earlier version or a screen long unvisited kept would otherwise fill the
    /// folder for good, and nothing new would be kept. Called within the lock.
    /// </summary>
    /// <returns>The room freed.</returns>
    static long GiveUpUnused(string folder, long room)
    {
        long freed = 0;
        try
        {
            var unused = new DirectoryInfo(folder)
                .EnumerateFiles()
                .Where(file => file.Extension is ".rgba" or $".{Encoded}" && !used.Contains(file.FullName))
                .OrderBy(file => file.LastWriteTimeUtc);
            foreach (var file in unused)
            {
                if (freed >= room)
                    break;
                var length = file.Length;
                file.Delete();
                freed += length;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
        return freed;
    }

    static void Discard(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    static long SizeOfFolder(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles().Sum(file => file.Length) : 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Budget;
        }
    }
}

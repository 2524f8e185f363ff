/*
 * Measures characters with HarfBuzz and draws their outlines with Skia, both from the same font
 * bytes. Of picks one of two lazily built instances, whose constructor finds its font in an
 * archive that both share. Advance and Outline then fill per-instance caches under one lock.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>One weight of the typeface: advances, kerning and outlines, all in ems.</summary>
sealed class Font
{
    public const float Ascent = 0.96f;
    public const float Descent = 0.24f;
    public const float CapHeight = 0.727f;
    /// <summary>
    /// Both libraries are set to this size, so dividing their results by it gives ems: an advance
    /// of 1024 becomes 0.5.
    /// </summary>
    const int UnitsPerEm = 2048;

    static readonly Lazy<byte[]> Archive = new(FontPackage.ReadArchive);
    static readonly Lazy<Font> SemiBold = new(() => new Font("/Assets/Inter-SemiBold.ttf"));
    static readonly Lazy<Font> Bold = new(() => new Font("/Assets/Inter-Bold.ttf"));
    /// <summary>
    /// Keeps one glyph per character. If a ligature merged a pair, the first glyph's advance would
    /// cover both characters.
    /// </summary>
    static readonly Feature[] NoSubstitutions =
    [
        Feature.Parse("-calt"),
        Feature.Parse("-liga"),
        Feature.Parse("-ccmp"),
    ];

    readonly SKFont outlines;
    readonly HarfBuzzSharp.Font shaper;
    readonly Dictionary<int, SKPath?> paths = [];
    readonly Dictionary<(int, int), float> advances = [];
    /// <summary>
    /// Guards both caches and the shaping and outline calls that fill them.
    /// </summary>
    readonly Lock gate = new();

    Font(string asset)
    {
        var data = SKData.CreateCopy(ReadAsset(asset));
        outlines = new SKFont(SKTypeface.FromData(data), UnitsPerEm) { Hinting = SKFontHinting.None };
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        // data.Data is a bare pointer that the collector does not follow, so the object must stay
        // reachable until the blob has copied its bytes.
        GC.KeepAlive(data);
    }

    public static Font Of(FontWeight weight) => (weight == FontWeight.Bold ? Bold : SemiBold).Value;

    public bool Has(int character) => shaper.TryGetGlyph(character, out _);

    /// <summary>How far the pen moves after a character, kerned against the next one (0 for none).</summary>
    public float Advance(int character, int next)
    {
        lock (gate)
        {
            if (advances.TryGetValue((character, next), out var advance))
                return advance;
            using var pair = new HarfBuzzSharp.Buffer();
            pair.AddUtf32((ReadOnlySpan<int>)(next == 0 ? [character] : [character, next]));
            pair.GuessSegmentProperties();
            shaper.Shape(pair, NoSubstitutions);
            // Kerning is part of the first glyph's advance, so the pair is shaped together but
            // only entry 0 is read.
            return advances[(character, next)] = pair.GetGlyphPositionSpan()[0].XAdvance / (float)UnitsPerEm;
        }
    }

    /// <summary>
    /// The path returned is the cached one, so callers must not change or dispose it. A null result
    /// is cached too.
    /// </summary>
    public SKPath? Outline(int character)
    {
        lock (gate)
        {
            if (paths.TryGetValue(character, out var path))
                return path;
            path = outlines.GetGlyphPath(outlines.GetGlyph(character));
            path?.Transform(SKMatrix.CreateScale(1f / UnitsPerEm, 1f / UnitsPerEm));
            return paths[character] = path;
        }
    }

    static ReadOnlySpan<byte> ReadAsset(string asset)
    {
        using var index = new BinaryReader(new MemoryStream(Archive.Value));
        // The first number counts the bytes between itself and the data: if it is 100, the data
        // starts at 104, and an entry with offset 50 lies at 154.
        var dataStart = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32(); // the archive's version
        for (var left = index.ReadInt32(); left > 0; left--)
        {
            // The tuple is evaluated left to right, which must match the order of the fields in
            // the archive.
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (path == asset)
                return Archive.Value.AsSpan(dataStart + offset, size);
        }
        throw new FileNotFoundException("The font package has no such font.", asset);
    }
}

namespace Veltrana.Game.Flight;

/// <summary>
/// For laying out a level: keeps what the shadow camera drew into <paramref name="rendTex"/> as a picture in the data
/// folder, named by the scene, where the node stands along the hole, and the moment: a 24-bit RGB picture, as a shadow
/// has no transparency of its own.
/// </summary>
public sealed class RenderShadowsToTexture(RenderTexture rendTex) : Component
{
    /// <summary>Pixels on a side of the kept picture.</summary>
    public const int Side = 2048;

    const int BytesPerPixel = 4;

    public bool CREATE_NEW_TEX;

    /// <summary>Where the last picture went; null until one has.</summary>
    public string? SavedPath { get; private set; }

    protected override void OnStart()
    {
        if (CREATE_NEW_TEX)
            Save().Forget();
    }

    async Task Save()
    {
        await EndOfFrame();
        var name = $"{Node.Scene?.Name}_{Node.Position.Z}_{Time.LocalNow.ToFileTime()}.png";
        var path = Path.Combine(Directory.CreateDirectory(App.DataPath).FullName, name);
        File.WriteAllBytes(path, Opaque(rendTex.ReadPixels()).EncodePng(opaque: true));
        SavedPath = path;
    }

    /// <summary>The picture's top left corner, as far as it reaches, without transparency; the rest is black.</summary>
    /// <remarks>
    /// Held as four bytes a pixel with the alpha full, though only three reach the file: the engine's pictures and
    /// the PNG encoder under them have no row layout of three bytes a pixel, and the encoder leaves an opaque
    /// picture's alpha out of the file.
    /// </remarks>
    static Texture Opaque(Texture drawn)
    {
        var pixels = new byte[Side * Side * BytesPerPixel];
        var (width, rows) = (Math.Min(drawn.Width, Side), Math.Min(drawn.Height, Side));
        for (var y = 0; y < rows; y++)
            Array.Copy(
                drawn.Pixels,
                y * drawn.Width * BytesPerPixel,
                pixels,
                y * Side * BytesPerPixel,
                width * BytesPerPixel
            );
        for (var alpha = BytesPerPixel - 1; alpha < pixels.Length; alpha += BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new(Side, Side, pixels);
    }
}

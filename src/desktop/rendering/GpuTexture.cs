/*
 * Keeps one texture's pixels on the GPU under an OpenGL name made at construction. Bind binds that
 * name, uploads if the texture's version has changed, then leaves out the largest mipmap levels as
 * asked. After an upload the texture may let go of its own pixels, and ReadBack is the way to
 * fetch them again until Dispose deletes the name.
 */
namespace Veltrana.Desktop;

/// <summary>The GPU's copy of a texture.</summary>
sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>
    /// The 0 of droppedLevels matches OpenGL's initial base level, so DropLevels can skip a count
    /// that is already set.
    /// </summary>
    int version = -1,
        droppedLevels;
    bool isDisposed;

    /// <summary>The window that owns this copy is closing: its own thread reads the pixels back.</summary>
    internal static bool isClosing;

    public uint Id { get; } = Gl.Create(Gl.GenTextures);

    /// <summary>
    /// Changes whichever texture is bound to the active unit, so the one meant must be bound first.
    /// </summary>
    public static void SetSampling(int shrinking, int enlarging, int wrap)
    {
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, shrinking);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, enlarging);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, wrap);
    }

    public bool IsCurrent(Texture texture) => version == texture.Version;

    public void Bind(Texture texture, int levelsToDrop)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        if (!IsCurrent(texture))
            Upload(texture);
        // The cap keeps the smallest level in use: a 256 by 64 picture has log2(256) = 8, so a
        // request to drop 10 drops 8 and leaves the 1 by 1 level.
        if (texture.Mipmaps)
            DropLevels(Math.Min(levelsToDrop, int.Log2(Math.Max(texture.Width, texture.Height))));
    }

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteTextures, Id);
        isDisposed = true;
    }

    /// <summary>Before the window closes, a picture that let go of its pixels takes them back from this copy.</summary>
    public void GiveBack(Texture texture) => texture.TakeBackPixels();

    /// <summary>The first level's pixels, as they were uploaded; whatever texture was bound stays bound.</summary>
    byte[] ReadBack(int width, int height)
    {
        // OpenGL calls need the thread that holds the context, and after Dispose the name no
        // longer stands for these pixels.
        if (!(MainThread.IsCurrent || isClosing) || isDisposed)
            throw new InvalidOperationException(
                "A texture's pixels are read back only on the thread that draws, while the window lives."
            );
        var pixels = new byte[width * height * 4];
        int bound;
        // The binding is saved here and restored below, as a read may come while another texture
        // is bound for drawing.
        Gl.GetIntegerv(Gl.TextureBinding2D, &bound);
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.PixelStorei(Gl.PackAlignment, 1);
        fixed (byte* start = pixels)
            Gl.GetTexImage(Gl.Texture2D, 0, Gl.Rgba, Gl.UnsignedByte, start);
        Gl.BindTexture(Gl.Texture2D, (uint)bound);
        return pixels;
    }

    void DropLevels(int count)
    {
        if (count != droppedLevels)
            Gl.TexParameteri(Gl.Texture2D, Gl.BaseLevel, droppedLevels = count);
    }

    void Upload(Texture texture)
    {
        version = texture.Version;
        var (storage, channels, type, bytesPerPixel) = texture.Format switch
        {
            TextureFormat.RgbaHalf => (Gl.Rgba16F, Gl.Rgba, Gl.HalfFloat, 8),
            TextureFormat.Grey8 => (Gl.Red8, Gl.Red, Gl.UnsignedByte, 1),
            _ => (Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte, 4),
        };
        // OpenGL reads through a bare pointer and would run past a short array. A 4 by 4 RgbaHalf
        // picture needs 4 * 4 * 8 = 128 bytes.
        ArgumentOutOfRangeException.ThrowIfLessThan(
            texture.Pixels.Length,
            texture.Width * texture.Height * bytesPerPixel,
            texture.Name
        );
        // Mipmaps are made from the base level, so it must be 0 again before GenerateMipmap; Bind
        // then drops levels anew.
        DropLevels(0);
        // Rows are packed without padding. At OpenGL's default alignment of 4, a Grey8 row 5
        // pixels wide would be read as 8 bytes.
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        fixed (byte* pixels = texture.Pixels)
            Gl.TexImage2D(Gl.Texture2D, 0, storage, texture.Width, texture.Height, 0, channels, type, pixels);
        // The one stored channel is read as green and blue too, so a grey of 200 gives (200, 200,
        // 200) instead of a red.
        if (channels == Gl.Red)
        {
            Gl.TexParameteri(Gl.Texture2D, Gl.SwizzleGreen, Gl.Red);
            Gl.TexParameteri(Gl.Texture2D, Gl.SwizzleBlue, Gl.Red);
        }
        // Comes only after TexImage2D has copied the pixels. ReadBack fetches four bytes a pixel,
        // which fits Rgba8 alone, so the other formats hand over null.
        texture.LetGoOfPixels(
            texture.Format == TextureFormat.Rgba8 ? () => ReadBack(texture.Width, texture.Height) : null
        );
        if (texture.Mipmaps)
            Gl.GenerateMipmap(Gl.Texture2D);
        SetSampling(
            texture.Mipmaps ? Gl.LinearMipmapLinear : Gl.Linear,
            Gl.Linear,
            texture.Repeats ? Gl.Repeat : Gl.ClampToEdge
        );
    }
}

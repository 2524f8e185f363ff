namespace Veltrana.Desktop;

/// <summary>An off-screen picture with a depth buffer, multisampled or not. </summary>
/// <param name="depth">Whether it is drawn into; a picture that is only copied to and from needs no depth.</param>
/// <param name="smoothed">
/// Whether a draw that samples it blends its neighbouring pixels. One that is only ever drawn pixel for pixel looks the
/// same without, and a software driver samples it for less than the blend of four.
/// </param>
sealed unsafe class Surface(bool depth = true, bool smoothed = true) : IDisposable
{
    const int Samples = 4;
    uint resolved,
        multisampled,
        colorBuffer,
        depthBuffer;

    public uint Texture { get; } = Gl.Create(Gl.GenTextures);
    public uint Framebuffer => resolved;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes it the target of drawing. A new size empties it.</summary>
    public void Begin(int width, int height, bool antialiased = false)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        if (width != Width || height != Height || antialiased != (multisampled != 0))
            Allocate(width, height, antialiased);
        Gl.BindFramebuffer(Gl.Framebuffer, antialiased ? multisampled : resolved);
        Gl.Viewport(0, 0, width, height);
    }

    /// <summary>Brings what was drawn into the texture.</summary>
    public void End()
    {
        if (multisampled != 0)
            Copy(multisampled, resolved, 0, 0, Width, Height);
    }

    public void CopyTo(uint framebuffer, int x, int y, int width, int height) =>
        Copy(resolved, framebuffer, x, y, width, height);

    /// <summary>Copies a rectangle, in pixels from the top, to the same place in a picture of the same size.</summary>
    public void CopyTo(uint framebuffer, PixelBox box) => CopyTo(framebuffer, box, 0, 0);

    /// <summary>
    /// Copies a rectangle, in pixels from the top, to the same place in this picture copied whole to (x, y) of the
    /// target, in pixels from its bottom left.
    /// </summary>
    public void CopyTo(uint framebuffer, PixelBox box, int x, int y)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, resolved);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        int bottom = Height - box.MaxY,
            top = Height - box.MinY;
        Gl.BlitFramebuffer(
            box.MinX,
            bottom,
            box.MaxX,
            top,
            x + box.MinX,
            y + bottom,
            x + box.MaxX,
            y + top,
            Gl.ColorBit,
            Gl.Nearest
        );
    }

    /// <summary>
    /// Copies a rectangle, in pixels from the top, stretched over another of a target of the given height, in its
    /// pixels from the top.
    /// </summary>
    public void CopyTo(uint framebuffer, PixelBox box, PixelBox onto, int targetHeight)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, resolved);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.BlitFramebuffer(
            box.MinX,
            Height - box.MaxY,
            box.MaxX,
            Height - box.MinY,
            onto.MinX,
            targetHeight - onto.MaxY,
            onto.MaxX,
            targetHeight - onto.MinY,
            Gl.ColorBit,
            box.Width == onto.Width ? Gl.Nearest : Gl.Linear
        );
    }

    public byte[] ReadPixels()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, resolved);
        var pixels = ReadBound(Width, Height);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        return pixels;
    }

    /// <summary>The pixels of the bound target as RGBA.</summary>
    public static byte[] ReadBound(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        fixed (byte* start = pixels)
            Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, start);
        return pixels;
    }

    public void Dispose()
    {
        FreeBuffers();
        Gl.Delete(Gl.DeleteTextures, Texture);
    }

    void Copy(uint from, uint to, int x, int y, int width, int height)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        Gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x,
            y,
            x + width,
            y + height,
            Gl.ColorBit,
            width == Width ? Gl.Nearest : Gl.Linear
        );
    }

    void Allocate(int width, int height, bool antialiased)
    {
        FreeBuffers();
        (Width, Height) = (width, height);
        Gl.BindTexture(Gl.Texture2D, Texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        var sampling = smoothed ? Gl.Linear : Gl.Nearest;
        GpuTexture.SetSampling(sampling, sampling, Gl.ClampToEdge);
        Gl.BindFramebuffer(Gl.Framebuffer, resolved = Gl.Create(Gl.GenFramebuffers));
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, Texture, 0);
        if (antialiased)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, multisampled = Gl.Create(Gl.GenFramebuffers));
            colorBuffer = Attach(Gl.ColorAttachment, Gl.Rgba8, Samples);
        }
        if (depth)
            depthBuffer = Attach(Gl.DepthAttachment, Gl.Depth24, antialiased ? Samples : 0);
    }

    uint Attach(int attachment, int storage, int samples)
    {
        var buffer = Gl.Create(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }

    void FreeBuffers()
    {
        Gl.Delete(Gl.DeleteFramebuffers, resolved);
        Gl.Delete(Gl.DeleteFramebuffers, multisampled);
        Gl.Delete(Gl.DeleteRenderbuffers, colorBuffer);
        Gl.Delete(Gl.DeleteRenderbuffers, depthBuffer);
        resolved = multisampled = colorBuffer = depthBuffer = 0;
    }
}

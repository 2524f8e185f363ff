namespace Veltrana.Desktop;

/// <summary>Uploads textures when they are first drawn or have changed, and frees those that are gone.</summary>
public sealed unsafe class GpuTextures
{
    readonly GpuCache<Texture, GpuTexture> pictures = new(_ => new GpuTexture());
    readonly GpuCache<RenderTexture, Surface> targets = new(_ => new Surface());

    /// <summary>The OpenGL name. The first row, and the top of a camera's picture, is at v = 0.</summary>
    public uint IdOf(Texture texture)
    {
        if (texture is RenderTexture target)
            return targets[target].Texture;
        var copy = pictures[texture];
        if (!copy.IsCurrent(texture))
            copy.Bind(texture, levelsToDrop: 0);
        return copy.Id;
    }

    internal Surface SurfaceOf(RenderTexture target) => targets[target];

    internal void Bind(Texture? texture)
    {
        texture ??= Texture.White;
        if (texture is RenderTexture target)
            Gl.BindTexture(Gl.Texture2D, targets[target].Texture);
        else
            pictures[texture].Bind(texture, Quality.TextureLimit);
    }

    /// <summary>The usual kinds of picture, by size, of which the first drawn costs a software driver the most.</summary>
    static readonly int[] warmUpSizes = [128, 768];
    int warmedUp;

    /// <summary>
    /// A software driver prepares its mipmap making for the first pictures of each kind, at a cost of a tenth of a
    /// second or more each. Two blank pictures of the usual kinds take that cost ahead of the real ones.
    /// </summary>
    internal void WarmUp()
    {
        while (WarmUpOne()) { }
    }

    /// <summary>Takes the cost of the next kind of picture; false when none was left.</summary>
    internal bool WarmUpOne()
    {
        if (warmedUp == warmUpSizes.Length)
            return false;
        var size = warmUpSizes[warmedUp++];
        using (var blank = new GpuTexture())
            blank.Bind(new Texture(size, size, new byte[size * size * 4]) { Mipmaps = true }, levelsToDrop: 0);
        Gl.BindTexture(Gl.Texture2D, 0);
        return true;
    }

    /// <summary>
    /// The window's driver copies die with it, while the pictures may live on (the plain white one, a cached
    /// photograph) and be drawn by the next window of the process: each that let go of its pixels takes them back now.
    /// </summary>
    internal void GiveBackPixels()
    {
        GpuTexture.isClosing = true;
        try
        {
            pictures.ForEachLive((texture, copy) => copy.GiveBack(texture));
        }
        finally
        {
            GpuTexture.isClosing = false;
        }
    }

    internal void Release(Texture texture)
    {
        if (texture is RenderTexture target)
            targets.Release(target);
        else
            pictures.Release(texture);
    }

    internal void Sweep()
    {
        pictures.Sweep();
        targets.Sweep();
    }
}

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

    internal void Sweep()
    {
        pictures.Sweep();
        targets.Sweep();
    }
}

namespace Veltrana.Engine;

/// <summary>A picture that a camera draws. It lives on the GPU; its top row is at v = 0, like a painted one's.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(width, height, () => new byte[width * height * 4]) => IsPremultiplied = true;

    /// <summary>Its size is in screen units, and it is drawn at the window's real pixels. Such a one cannot be read back.</summary>
    public bool FollowsScreen { get; init; }

    /// <summary>A copy of what was last drawn; blank on the headless host.</summary>
    public Texture ReadPixels() =>
        new(Width, Height, IGraphicsDevice.Current?.ReadPixels(this) ?? Pixels) { IsPremultiplied = true };
}

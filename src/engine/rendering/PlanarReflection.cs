namespace Veltrana.Engine;

/// <summary>How level water mirrors the world. Its shader samples "_ReflectionTex" at screenUv().</summary>
public sealed class PlanarReflection
{
    public const string TextureName = "_ReflectionTex";

    /// <summary>The width of the mirrored picture in pixels; its height follows the view's shape.</summary>
    public int TextureSize { get; set; } = 256;
    public float ClipPlaneOffset { get; set; } = 0.07f;
    public int Layers { get; set; } = ~0;
}

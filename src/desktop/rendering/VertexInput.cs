namespace Veltrana.Desktop;

/// <summary>The attribute locations of common.glsl.</summary>
enum VertexInput
{
    Position,
    Uv,
    Normal,
    Color,
    BoneIndices,
    BoneWeights,
    Uv2,
}

namespace Veltrana.Engine;

/// <summary>
/// Projects its material down its node's y axis onto the renderers that receive decals. The top of the texture
/// points along the node's forward axis.
/// </summary>
public class Decal : Renderer
{
    public Decal(Material material)
    {
        Material = material;
        if (material.Queue == RenderQueue.Transparent)
            material.Queue = RenderQueue.Decal;
        InReflections = false;
    }

    /// <summary>Half the width of the picture, in metres.</summary>
    public float Size { get; set; } = 1;

    /// <summary>How far above and below the node it finds ground, in metres.</summary>
    public float Reach { get; set; } = 2;

    /// <summary>From the cube between -1 and 1 to the world. The picture lies in x and y, and is projected along z.</summary>
    public virtual Matrix4x4 Box =>
        new Matrix4x4(Size, 0, 0, 0, 0, 0, Size, 0, 0, -Reach, 0, 0, 0, 0, 0, 1) * Node.WorldMatrix;

    /// <summary>From the world to the box, with depth from 0 to 1 as in a camera's clip space.</summary>
    public Matrix4x4 ToClip =>
        Matrix4x4.Invert(Box, out var toBox)
            ? toBox * Matrix4x4.CreateScale(1, 1, 0.5f) * Matrix4x4.CreateTranslation(0, 0, 0.5f)
            : Matrix4x4.CreateTranslation(0, 0, float.MaxValue);

    public override Bounds Bounds => new Bounds(-Vector3.One, Vector3.One).Transformed(Box);
    public override bool IsEmpty => Size <= 0 || Material.Alpha <= 0;
}

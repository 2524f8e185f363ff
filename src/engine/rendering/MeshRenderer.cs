namespace Veltrana.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public MeshRenderer(Mesh? mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>Marks ground: decals and projected shadows fall on it.</summary>
    public bool ReceivesDecals { get; set; }

    /// <summary>Whether it shows in the <see cref="ProjectedShadow"/> of a node above it.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Takes the place of the mesh's own bounds, when a shader or a skeleton moves the vertices.</summary>
    public Bounds? LocalBounds { get; set; }

    /// <summary>Set on level water, whose material then gets a mirrored view of the world.</summary>
    public PlanarReflection? Reflection { get; set; }

    public override Bounds Bounds => (LocalBounds ?? Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
    public override bool IsEmpty => Mesh is null || Mesh.Triangles.Length == 0;
}

using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>The surface of a mesh. Colliders of one mesh share its search tree, so the mesh must not change.</summary>
public sealed class MeshCollider : Collider
{
    static readonly ConditionalWeakTable<Mesh, MeshShape> Shapes = [];

    public Mesh Mesh
    {
        get;
        set => Reshape(ref field, value);
    } = null!;

    /// <summary>Builds the mesh's search tree now, on any thread, rather than at the first query.</summary>
    public static void Prepare(Mesh mesh) => SharedShape(mesh);

    public override Collider CopyShape() => new MeshCollider { Mesh = Mesh };

    private protected override Shape BuildShape(Vector3 scale) =>
        Vector3.DistanceSquared(scale, Vector3.One) < 1e-8f
            ? SharedShape(Mesh)
            : new MeshShape(Array.ConvertAll(Mesh.Vertices, vertex => vertex * scale), Mesh.Triangles, Mesh.Normals);

    static MeshShape SharedShape(Mesh mesh) =>
        Shapes.GetValue(mesh, key => new(key.Vertices, key.Triangles, key.Normals));
}

namespace Veltrana.Engine;

/// <summary>
/// Triangles to draw or collide with. The normal of a triangle a, b, c is Cross(b - a, c - a), on the side from
/// which it runs clockwise. Optional channels are empty or as long as <see cref="Vertices"/>.
/// </summary>
public sealed class Mesh
{
    Bounds? bounds;

    public string Name { get; set; } = "Mesh";
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Vector2[] Uvs2 { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public BoneWeights[] Skin { get; set; } = [];
    public int[] Triangles { get; set; } = [];

    /// <summary>Rises with every <see cref="MarkChanged"/>, which tells the host to upload it again.</summary>
    public int Version { get; private set; }

    public Bounds Bounds
    {
        get => bounds ??= Vertices.Aggregate(Bounds.Empty, static (box, vertex) => box.Including(vertex));
        set => bounds = value;
    }

    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted normal of its triangles.</summary>
    public Mesh RecalculateNormals()
    {
        Normals = new Vector3[Vertices.Length];
        for (var i = 0; i < Triangles.Length; i += 3)
        {
            var (a, b, c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var normal = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            Normals[a] += normal;
            Normals[b] += normal;
            Normals[c] += normal;
        }
        foreach (ref var normal in Normals.AsSpan())
            normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        Version++;
        return this;
    }
}

/// <summary>The up to four bones that move a vertex, and their shares, which add up to 1.</summary>
public record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static BoneWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    public static BoneWeights Blend(int from, int to, float t) =>
        new((byte)from, (byte)to, 0, 0, new(1f - t, t, 0f, 0f));
}

namespace Veltrana.Engine;

/// <summary>Draws a mesh whose vertices follow bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>As in common.glsl.</summary>
    public const int MaxBones = 48;

    /// <summary>Room for a figure that swings a club, wherever its mesh lies.</summary>
    static readonly Bounds Room = Bounds.Around(Vector3.UnitY, new Vector3(5));

    /// <param name="bindPoses">For each bone, from the mesh's space to the bone's as it stood when modelled.</param>
    public SkinnedMeshRenderer(Mesh? mesh, Material material, Node[] bones, Matrix4x4[] bindPoses)
        : base(mesh, material)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, MaxBones);
        ArgumentOutOfRangeException.ThrowIfNotEqual(bindPoses.Length, bones.Length);
        Bones = bones;
        BindPoses = bindPoses;
        LocalBounds = Room;
    }

    public Node[] Bones { get; }
    public Matrix4x4[] BindPoses { get; }

    /// <summary>From the mesh as modelled to the world, for each bone as it stands now.</summary>
    public Matrix4x4 Pose(int bone) => BindPoses[bone] * Bones[bone].WorldMatrix;

    /// <summary>
    /// Where the posed vertices lie: each bone carries the box of the vertices that it moves at all, and a vertex that
    /// several bones share lies between the places that each would take it to.
    /// </summary>
    public Bounds PosedBounds
    {
        get
        {
            if (Reach is not { } reach)
                return Bounds;
            var posed = Bounds.Empty;
            for (var i = 0; i < Math.Min(reach.Boxes.Length, Bones.Length); i++)
            {
                if (reach.Moves(i))
                    posed = posed.Including(reach.Boxes[i].Transformed(Pose(i)));
            }
            return posed;
        }
    }

    /// <summary>The bind poses of bones that now stand as the mesh, in the space of the root, was modelled.</summary>
    public static Matrix4x4[] BindPosesOf(Node root, Node[] bones) =>
        [
            .. bones.Select(bone =>
                Matrix4x4.Invert(bone.WorldMatrix, out var toBone) ? root.WorldMatrix * toBone : Matrix4x4.Identity
            ),
        ];

    /// <summary>What each bone of the mesh moves, or null for a mesh without a skin.</summary>
    public BoneReach? Reach =>
        Mesh is { } mesh && mesh.Skin.Length == mesh.Vertices.Length && mesh.Vertices.Length > 0
            ? BoneReach.Of(mesh)
            : null;
}

/// <summary>For each bone of a mesh, the box of the vertices that it moves, as modelled, and the bones that it shares triangles with.</summary>
public sealed class BoneReach
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, BoneReach> Known = [];
    int version;

    BoneReach(Mesh mesh)
    {
        version = mesh.Version;
        Array.Fill(Boxes, Bounds.Empty);
        var bones = new ulong[mesh.Vertices.Length];
        for (var v = 0; v < mesh.Vertices.Length; v++)
        {
            var skin = mesh.Skin[v];
            Take(skin.Bone0, skin.Weights.X);
            Take(skin.Bone1, skin.Weights.Y);
            Take(skin.Bone2, skin.Weights.Z);
            Take(skin.Bone3, skin.Weights.W);

            void Take(byte bone, float weight)
            {
                if (weight <= 0 || bone >= SkinnedMeshRenderer.MaxBones)
                    return;
                Boxes[bone] = Boxes[bone].Including(mesh.Vertices[v]);
                bones[v] |= 1UL << bone;
            }
        }
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var shared = bones[triangles[t]] | bones[triangles[t + 1]] | bones[triangles[t + 2]];
            for (var rest = shared; rest != 0; rest &= rest - 1)
                Neighbours[System.Numerics.BitOperations.TrailingZeroCount(rest)] |= shared;
        }
    }

    /// <summary>In the mesh's space as modelled; empty for a bone that moves nothing.</summary>
    public Bounds[] Boxes { get; } = new Bounds[SkinnedMeshRenderer.MaxBones];

    /// <summary>
    /// For each bone, itself and every bone that moves a corner of a triangle that it moves too: when it moves, the
    /// triangles that change lie within the boxes of these.
    /// </summary>
    public ulong[] Neighbours { get; } = new ulong[SkinnedMeshRenderer.MaxBones];

    public bool Moves(int bone) => Boxes[bone].Min.X <= Boxes[bone].Max.X;

    public static BoneReach Of(Mesh mesh)
    {
        if (Known.TryGetValue(mesh, out var known) && known.version == mesh.Version)
            return known;
        known = new BoneReach(mesh);
        Known.AddOrUpdate(mesh, known);
        return known;
    }
}

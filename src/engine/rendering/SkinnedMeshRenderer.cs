namespace Veltrana.Engine;

/// <summary>Draws a mesh whose vertices follow bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>As in common.glsl.</summary>
    public const int MaxBones = 48;

    /// <summary>Room for a figure that swings a club, wherever its mesh lies.</summary>
    static readonly Bounds Reach = Bounds.Around(Vector3.UnitY, new Vector3(5));

    /// <param name="bindPoses">For each bone, from the mesh's space to the bone's as it stood when modelled.</param>
    public SkinnedMeshRenderer(Mesh? mesh, Material material, Node[] bones, Matrix4x4[] bindPoses)
        : base(mesh, material)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, MaxBones);
        ArgumentOutOfRangeException.ThrowIfNotEqual(bindPoses.Length, bones.Length);
        Bones = bones;
        BindPoses = bindPoses;
        LocalBounds = Reach;
    }

    public Node[] Bones { get; }
    public Matrix4x4[] BindPoses { get; }

    /// <summary>The bind poses of bones that now stand as the mesh, in the space of the root, was modelled.</summary>
    public static Matrix4x4[] BindPosesOf(Node root, Node[] bones) =>
        [
            .. bones.Select(bone =>
                Matrix4x4.Invert(bone.WorldMatrix, out var toBone) ? root.WorldMatrix * toBone : Matrix4x4.Identity
            ),
        ];
}

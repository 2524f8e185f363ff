namespace Veltrana.Engine;

/// <summary>The sun's shadow of every mesh under a node, as it is posed in this frame.</summary>
public sealed class ProjectedShadow : Decal
{
    const int Resolution = 512;

    public ProjectedShadow()
        : base(new Material("shadow") { Blend = BlendMode.Multiply })
    {
        Size = 1.7f;
        Reach = 3.5f;
        Material.Texture = Silhouette;
    }

    /// <summary>What casts the shadow; its own node when null.</summary>
    public Node? Target { get; set; }

    /// <summary>The middle of the casters, above the target's origin. They fit within Size of it.</summary>
    public float CenterHeight { get; set; } = 1;

    /// <summary>The light, when it is not the current one.</summary>
    public Lighting? Lighting { get; set; }
    public RenderTexture Silhouette { get; } = new(Resolution, Resolution);

    public override Matrix4x4 Box
    {
        get
        {
            var along = -(Lighting ?? Lighting.Current).SunDirection;
            var middle = (Target ?? Node).Position + Vector3.UnitY * CenterHeight;
            var up = MathF.Abs(along.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
            return Matrix4x4.CreateScale(Size, Size, Reach)
                * Matrix4x4.CreateWorld(middle + along * (Reach - Size), -along, up);
        }
    }

    public bool IsCastBy(MeshRenderer renderer) =>
        renderer is { CastsShadow: true, IsEmpty: false, Material.Blend: BlendMode.Opaque }
        && renderer.Node.IsChildOf(Target ?? Node);
}

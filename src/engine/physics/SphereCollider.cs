/*
 * Holds a ball's centre and radius in its node's space and builds it as a segment of no length,
 * taking the radius from RadiusAt as SphereBody does.
 */
namespace Veltrana.Engine;

/// <summary>A solid sphere, scaled by its node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    public PhysicsMaterial Material { get; set; } = new(Friction: 0.6f);

    /// <summary>
    /// A radius of 0.5 under a scale of (1, 3, 2) gives 1.5.
    /// </summary>
    internal float RadiusAt(Vector3 scale) => Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));

    /// <summary>
    /// The copy takes the shape alone: its Material is a new one with friction 0.6.
    /// </summary>
    public override Collider CopyShape() => new SphereCollider { Center = Center, Radius = Radius };

    private protected override Shape BuildShape(Vector3 scale) =>
        new RoundShape(new Segment(Center * scale, Center * scale), RadiusAt(scale));
}

/*
 * Turns a centre, radius and height into a RoundShape with its spine along y; setting one of the
 * three drops the built shape, so that the next query calls BuildShape again.
 */
namespace Veltrana.Engine;

/// <summary>A solid capsule along its node's y axis. Its height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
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

    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public override Collider CopyShape() =>
        new CapsuleCollider
        {
            Center = Center,
            Radius = Radius,
            Height = Height,
        };

    private protected override Shape BuildShape(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        // Half the spine, without the caps: height 2 and radius 0.5 at scale 1 give 0.5. A height
        // below two radii gives 0, which leaves a sphere.
        var half = Vector3.UnitY * MathF.Max(0, Height * scale.Y / 2 - radius);
        return new RoundShape(new Segment(Center * scale - half, Center * scale + half), radius);
    }
}

/*
 * Describes a box by centre and size in the node's space and builds its shape with the scale
 * already applied.
 */
namespace Veltrana.Engine;

/// <summary>A solid box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    public override Collider CopyShape() => new BoxCollider { Center = Center, Size = Size };

    private protected override Shape BuildShape(Vector3 scale)
    {
        // A negative scale would otherwise swap the least and greatest corners; the centre keeps
        // the sign and is mirrored.
        var half = Vector3.Abs(Size * scale) / 2;
        return new BoxShape(new Bounds(Center * scale - half, Center * scale + half));
    }
}

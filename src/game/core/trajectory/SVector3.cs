/*
 * Holds three mutable floats and converts them to and from Vector3; copying from a null SVector3
 * throws.
 */
namespace Veltrana.Game.Core;

/// <summary>A vector as replays store it.</summary>
public sealed class SVector3
{
    public float x,
        y,
        z;

    public SVector3() { }

    public SVector3(Vector3 vector) => (x, y, z) = (vector.X, vector.Y, vector.Z);

    public SVector3(SVector3 other)
        : this(other.GetVector3()) { }

    public Vector3 GetVector3() => new(x, y, z);
}

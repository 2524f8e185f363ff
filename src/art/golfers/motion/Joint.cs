namespace Veltrana.Art.Golfers;

/// <summary>A place and a turn.</summary>
internal readonly record struct Joint(Vector3 Position, Quaternion Rotation)
{
    public Vector3 At(Vector3 local) => Position + Rotation * local;

    public Vector3 At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>A joint whose y is exactly <paramref name="up"/> and whose z is as near to <paramref name="forward"/> as it can be.</summary>
    public static Joint Along(Vector3 position, Vector3 up, Vector3 forward)
    {
        var right = Vector3.Cross(up, forward);
        return new(position, Quaternion.LookRotation(Vector3.Cross(right, up).Normalized, up.Normalized));
    }
}

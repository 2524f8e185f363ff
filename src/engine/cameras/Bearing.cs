namespace Veltrana.Engine;

/// <summary>A direction as a yaw and a downward pitch, in radians: a rotation that cannot roll.</summary>
readonly record struct Bearing(float Yaw, float Pitch)
{
    public Quaternion Rotation => Quaternion.CreateFromYawPitchRoll(Yaw, Pitch, 0);

    public static Bearing Of(Vector3 direction) =>
        new(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)));

    public static Bearing Of(Quaternion rotation) => Of(Vector3.Transform(Vector3.UnitZ, rotation));

    public static Bearing operator +(Bearing a, Bearing b) => new(a.Yaw + b.Yaw, a.Pitch + b.Pitch);

    /// <summary>The shorter way round.</summary>
    public static Bearing operator -(Bearing a, Bearing b) =>
        new(MathF.IEEERemainder(a.Yaw - b.Yaw, MathF.Tau), a.Pitch - b.Pitch);

    public static Bearing Lerp(Bearing from, Bearing to, float weight)
    {
        var turn = to - from;
        return from + new Bearing(turn.Yaw * weight, turn.Pitch * weight);
    }
}

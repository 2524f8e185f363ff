/*
 * Builds quaternions from angles, axes and directions, and reads Euler angles back out.
 * LookRotation falls back on FromTo when up gives no sideways axis, and FromTo on AngleAxis for
 * opposite directions. Directions and axes may have any length, as they are normalised first; one
 * too short for that leads to the identity, not to NaN.
 */
namespace Veltrana.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class RotationExtensions
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.UnitY);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            // Up crossed with forward is right in this left-handed world. It is zero when the two
            // are parallel or either is too short, and then up is ignored for the shortest turn
            // from z.
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            // These are the half-angle parts before scaling: at 90 degrees both have length 1 and
            // normalise to 0.707. Towards 180 degrees both vanish, so that case picks an axis of
            // its own at right angles to a.
            if (dot > -0.999999f)
                return Quaternion.Normalize(new(Vector3.Cross(a, b), 1f + dot));
            var notParallel = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
            return Quaternion.AngleAxis(180f, Vector3.ProjectOnPlane(notParallel, a));
        }

        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // stops rounding from handing Acos more than 1, which would give NaN.
        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.RadToDeg;

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Each angle in 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                // The cosine of the x turn. Near zero, y and z turn about the same line, so z is
                // reported as 0 and y carries both.
                var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                var x = MathF.Atan2(-m.M32, level);
                return level > 1e-4f
                    ? new(Positive(x), Positive(MathF.Atan2(m.M31, m.M33)), Positive(MathF.Atan2(m.M12, m.M22)))
                    : new(Positive(x), Positive(MathF.Atan2(-m.M13, m.M11)), 0f);
            }
        }
    }

    // Rounding noise just below zero must not read back as 360.
    static float Positive(float radians) =>
        radians * Maths.RadToDeg is var degrees && degrees < -1e-3f ? degrees + 360f : MathF.Max(0f, degrees);
}

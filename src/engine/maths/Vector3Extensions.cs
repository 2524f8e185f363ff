/*
 * Adds named axes, angles, projections and limited steps to Vector3. Most of the work that needs a
 * direction goes through Normalized, whose zero result for very short vectors carries on without
 * NaN. ProjectOnPlane, for one, returns its vector unchanged when the normal is zero.
 */
namespace Veltrana.Engine;

/// <summary>Directions and angles of a left-handed world: x right, y up, z forward. Angles are degrees.</summary>
public static class Vector3Extensions
{
    internal const float TooShortForADirection = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > TooShortForADirection ? v / length : Vector3.Zero;

        /// <summary>The same vector at height 0.</summary>
        public Vector3 Flat => new(v.X, 0f, v.Z);
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        // Atan2 needs no unit vectors, stays accurate near 0 and 180 degrees where Acos would not,
        // and gives 0 for a zero vector.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        // Seen along the axis, forward to right about up is +90. Sign never returns 0, so a half
        // turn keeps its 180 instead of vanishing.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.Lerp(from, to, Maths.Clamp01(t));

        public static Vector3 Project(Vector3 vector, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(vector, onto.Normalized);

        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) =>
            vector - Vector3.Project(vector, normal);

        public static Vector3 ClampLength(Vector3 vector, float max) =>
            vector.Length() > max ? vector.Normalized * max : vector;

        // Landing exactly on the target within the last step prevents overshooting and swinging
        // about it.
        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;
    }
}

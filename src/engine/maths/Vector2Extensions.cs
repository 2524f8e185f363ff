namespace Veltrana.Engine;

/// <summary>Directions and angles on the screen: x right, y up. Angles are degrees.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized =>
            v.Length() is var length and > Vector3Extensions.TooShortForADirection ? v / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0f) => new(v, z);

        public static float Angle(Vector2 from, Vector2 to) => MathF.Abs(Vector2.SignedAngle(from, to));

        /// <summary>Positive counter-clockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadToDeg;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) =>
            Vector2.Lerp(from, to, Maths.Clamp01(t));

        public static Vector2 ClampLength(Vector2 vector, float max) =>
            vector.Length() > max ? vector.Normalized * max : vector;
    }
}

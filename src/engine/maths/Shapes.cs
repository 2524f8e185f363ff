/*
 * Value types for areas, volumes and rays, whose methods return new values and leave the old ones
 * alone. The two area types treat their borders differently: Rect leaves out its far edges, while
 * Bounds includes all its faces. Bounds can be gathered by starting from Empty and calling
 * Including for each point or box.
 */
namespace Veltrana.Engine;

/// <summary>An upright rectangle given by its least corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>
    /// The far edges are left out, so a point on the border between two adjoining rectangles
    /// belongs to just one of them.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    /// <summary>
    /// Rectangles that are apart give a negative size, which IsEmpty reports: spans 0 to 1 and 3 to
    /// 4 give X 3 and Width -2.
    /// </summary>
    public readonly Rect Intersection(Rect other) =>
        FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including a point in it gives just that point.</summary>
    public static readonly Bounds Empty = new(new(float.MaxValue), new(float.MinValue));

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public readonly Vector3 Center => (Min + Max) / 2f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 Extents => Size / 2f;

    public readonly Bounds Including(Vector3 point) =>
        new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public readonly Bounds Including(Bounds other) =>
        new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public readonly Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>
    /// Clamping leaves a point unchanged just when it is within the box, faces included.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Boxes that only touch count as overlapping, so a box of no size works as a point test.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        // The matrix rows are the turned axes, so their absolute values times the size add up to
        // the full extent on each world axis. A size of (2, 4, 6) turned 90 degrees about z gives
        // (4, 2, 6). The result encloses the turned box and is often larger than it.
        var reach =
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
            + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
            + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z;
        return Around(Vector3.Transform(Center, m), reach);
    }
}

/// <summary>A half-line with a unit direction.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through <paramref name="point"/>, and how far along.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        // The length of the normal cancels out in the division. From height 5 straight down to a
        // floor at 0 this is -5 / -1 = 5. A parallel ray gets 0 and a plane behind gets a negative
        // distance, and both count as misses.
        distance = MathF.Abs(approach) < 1e-7f ? 0f : Vector3.Dot(point - Origin, normal) / approach;
        return distance > 0f;
    }
}

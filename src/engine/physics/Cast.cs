using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>A sphere moved along a straight line; with no radius it is a ray.</summary>
internal struct Cast
{
    /// <summary>Metres. Stands in for an unlimited cast, so that its end is still a finite point.</summary>
    const float Longest = 100_000;

    /// <summary>Metres. Covers rounding, so that a cast along a box's face still finds what is in the box.</summary>
    const float Margin = 0.001f;

    /// <summary>Metres. The box around a cast this short is as good a test as its line.</summary>
    const float Short = 2;

    public readonly Vector3 Origin;
    public readonly Vector3 Direction;
    public readonly float Radius;
    readonly Vector3 inverseDirection;
    Bounds bounds;

    public Cast(Vector3 origin, Vector3 direction, float radius, float length)
    {
        Origin = origin;
        Direction = direction;
        Radius = radius;
        inverseDirection = Vector3.ClampNative(Vector3.One / direction, new(-1e20f), new(1e20f));
        Shorten(MathF.Min(length, Longest));
    }

    public float Length { get; private set; }

    /// <summary>A cast in a direction of any length. Without a direction it stays where it is.</summary>
    public static Cast Along(Vector3 origin, Vector3 direction, float radius, float length) =>
        direction.LengthSquared() > 1e-10f
            ? new(origin, Vector3.Normalize(direction), radius, length)
            : new(origin, Vector3.UnitY, radius, 0);

    public readonly Vector3 At(float distance) => Origin + Direction * distance;

    public void Shorten(float length)
    {
        Length = length;
        bounds = BoundsBetween(0, length);
    }

    /// <summary>Ends the cast on the triangle, if that is in its way.</summary>
    public bool StopAt(in Triangle triangle)
    {
        var distance = triangle.Approach(this);
        if (!(distance <= Length))
            return false;
        Shorten(distance);
        return true;
    }

    public readonly Bounds BoundsBetween(float from, float to) =>
        new Bounds(At(from), At(from)).Including(At(to)).Grown(Radius + Margin);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Touches(in Bounds box) =>
        bounds.Overlaps(box) && (Length < Short || StretchWithin(box) is var (entry, exit) && entry <= exit);

    /// <summary>The distances at which its endless line enters and leaves the box; reversed if it passes by.</summary>
    public readonly (float Entry, float Exit) StretchWithin(in Bounds box)
    {
        var reach = new Vector3(Radius + Margin);
        var toMin = (box.Min - reach - Origin) * inverseDirection;
        var toMax = (box.Max + reach - Origin) * inverseDirection;
        var (entry, exit) = (Vector3.MinNative(toMin, toMax), Vector3.MaxNative(toMin, toMax));
        return (
            float.MaxNative(entry.X, float.MaxNative(entry.Y, entry.Z)),
            float.MinNative(exit.X, float.MinNative(exit.Y, exit.Z))
        );
    }
}

namespace Veltrana.Engine;

/// <summary>One face of a collider, solid from both sides.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Faces overlap by this share of their size, so that no ray slips between two neighbours.</summary>
    const float Overlap = 1e-4f;

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    /// <summary>The unit normal on the side of the point; not a number for a face without area.</summary>
    public Vector3 NormalToward(Vector3 point)
    {
        var normal = Vector3.Normalize(Vector3.Cross(B - A, C - A));
        return Vector3.Dot(point - A, normal) < 0 ? -normal : normal;
    }

    /// <summary>The weights of the three corners at a point of the face's plane.</summary>
    public Vector3 Barycentric(Vector3 point)
    {
        var (toB, toC, toPoint) = (B - A, C - A, point - A);
        var normal = Vector3.Cross(toB, toC);
        var area = normal.LengthSquared();
        var b = Vector3.Dot(Vector3.Cross(toPoint, toC), normal) / area;
        var c = Vector3.Dot(Vector3.Cross(toB, toPoint), normal) / area;
        return new(1 - b - c, b, c);
    }

    /// <summary>The shortest way from the point to the face, as exact far from the origin as near it.</summary>
    public Vector3 OffsetFrom(Vector3 point) => new Triangle(A - point, B - point, C - point).ClosestPoint(default);

    public void AddNearPoint(Vector3 center, float reach, List<Vector3> offsets)
    {
        var offset = OffsetFrom(center);
        if (offset.LengthSquared() <= reach * reach)
            offsets.Add(offset);
    }

    /// <summary>The hit of a cast that ends on this face.</summary>
    public RayHit Describe(in Cast cast, int number)
    {
        var center = cast.At(cast.Length);
        var offset = cast.Radius > 0 ? OffsetFrom(center) : Vector3.Zero;
        return new RayHit
        {
            Point = center + offset,
            Normal = offset == Vector3.Zero ? NormalToward(cast.Origin) : -Vector3.Normalize(offset),
            Distance = cast.Length,
            Triangle = number,
            Barycentric = Barycentric(center + offset),
        };
    }

    Vector3 ClosestPoint(Vector3 point)
    {
        var weights = Barycentric(point);
        if (Vector3.GreaterThanOrEqualAll(weights, Vector3.Zero))
            return A + (B - A) * weights.Y + (C - A) * weights.Z;

        var closest = new Segment(A, B).ClosestPoint(point);
        closest = Closer(point, closest, new Segment(B, C).ClosestPoint(point));
        return Closer(point, closest, new Segment(C, A).ClosestPoint(point));
    }

    /// <summary>How far the cast runs before it touches: 0 if it does at its start, infinite if it never does.</summary>
    public float Approach(in Cast cast)
    {
        var normal = NormalToward(cast.Origin);
        var gap = Vector3.Dot(cast.Origin - A, normal) - cast.Radius;
        if (gap >= 0)
        {
            var closing = -Vector3.Dot(cast.Direction, normal);
            if (closing <= 0 || gap > closing * cast.Length)
                return float.PositiveInfinity;
            var distance = gap / closing;
            if (Vector3.GreaterThanOrEqualAll(Barycentric(cast.At(distance)), new(-Overlap)))
                return distance;
        }
        else if (OffsetFrom(cast.Origin).LengthSquared() < cast.Radius * cast.Radius)
            return 0;

        return cast.Radius > 0 && cast.Length > 0 ? ApproachEdges(cast) : float.PositiveInfinity;
    }

    float ApproachEdges(in Cast cast) =>
        MathF.Min(
            new Segment(A, B).Approach(cast.Origin, cast.Direction, cast.Radius),
            MathF.Min(
                new Segment(B, C).Approach(cast.Origin, cast.Direction, cast.Radius),
                new Segment(C, A).Approach(cast.Origin, cast.Direction, cast.Radius)
            )
        );

    static Vector3 Closer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, second) < Vector3.DistanceSquared(point, first) ? second : first;
}

namespace Veltrana.Engine;

/// <summary>A straight edge. Thickened by a radius it is a capsule, or a sphere when its ends coincide.</summary>
internal readonly record struct Segment(Vector3 From, Vector3 To)
{
    public Vector3 ClosestPoint(Vector3 point)
    {
        var along = To - From;
        var lengthSquared = along.LengthSquared();
        return lengthSquared > 0
            ? From + along * Math.Clamp(Vector3.Dot(point - From, along) / lengthSquared, 0, 1)
            : From;
    }

    /// <summary>How far a ray from outside runs before it is within the radius; infinite if it never is.</summary>
    public float Approach(Vector3 origin, Vector3 direction, float radius) =>
        MathF.Min(
            ApproachSide(origin, direction, radius),
            MathF.Min(ApproachPoint(origin - From, direction, radius), ApproachPoint(origin - To, direction, radius))
        );

    float ApproachSide(Vector3 origin, Vector3 direction, float radius)
    {
        var length = Vector3.Distance(From, To);
        if (length < 1e-6f)
            return float.PositiveInfinity;
        var axis = (To - From) / length;
        var offset = origin - From;
        var across = direction - axis * Vector3.Dot(direction, axis);
        var pace = across.Length();
        if (pace < 1e-6f)
            return float.PositiveInfinity;

        var distance = ApproachPoint(offset - axis * Vector3.Dot(offset, axis), across / pace, radius) / pace;
        var height = Vector3.Dot(offset + direction * distance, axis);
        return height >= 0 && height <= length ? distance : float.PositiveInfinity;
    }

    static float ApproachPoint(Vector3 offset, Vector3 direction, float radius)
    {
        // Measured from the nearest pass: the quadratic's own form loses a small radius at a long range.
        var nearest = -Vector3.Dot(offset, direction);
        var depthSquared = radius * radius - (offset + direction * nearest).LengthSquared();
        return nearest < 0 || depthSquared < 0
            ? float.PositiveInfinity
            : MathF.Max(0, nearest - MathF.Sqrt(depthSquared));
    }
}

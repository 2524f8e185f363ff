namespace Veltrana.Art.Courses;

/// <summary>Plane geometry of the ground plan, where a point is (x, z). Distances are negative inside a shape.</summary>
public static class Outline
{
    public const float Far = 400;

    extension(Vector2 point)
    {
        public Vector3 AtHeight(float height) => new(point.X, height, point.Y);
    }

    public static float Blob(Disc[] discs, Vector2 point, float rounding)
    {
        var distance = Far;
        foreach (var disc in discs)
            distance = Shaping.SmoothMin(distance, disc.Distance(point), rounding);
        return distance;
    }

    /// <summary>The distance to the band that a disc sweeps from each of the stations to the next.</summary>
    public static float Band(Disc[] stations, Vector2 point)
    {
        var distance = Far;
        for (var i = 1; i < stations.Length; i++)
        {
            Disc from = stations[i - 1],
                to = stations[i];
            var along = Along(from.Centre, to.Centre, point);
            var gap =
                Vector2.Distance(point, from.Centre + (to.Centre - from.Centre) * along)
                - Shaping.Mix(from.Radius, to.Radius, along);
            if (gap < distance)
                distance = gap;
        }
        return distance;
    }

    /// <summary>Fills a smooth curve of stations in between hand-placed ones.</summary>
    public static Disc[] Smoothed(Disc[] stations)
    {
        Vector4[] points = [.. stations.Select(disc => new Vector4(disc.Centre, disc.Radius, 0))];
        var steps = (stations.Length - 1) * 5;
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => Shaping.Spline(points, i / (float)steps))
                .Select(p => new Disc(new(p.X, p.Y), p.Z)),
        ];
    }

    /// <summary>The distance to a polyline, and the side: from -1 squarely left of it to 1 squarely right.</summary>
    public static (float Distance, float Side) Beside(Vector2[] line, Vector2 point)
    {
        var nearest = (Distance: float.MaxValue, Side: 0f);
        for (var i = 1; i < line.Length; i++)
        {
            var step = line[i] - line[i - 1];
            var offset = point - line[i - 1] - step * Along(line[i - 1], line[i], point);
            var distance = offset.Length();
            if (distance < nearest.Distance)
                nearest = (distance, Cross(offset, step) / (step.Length() * distance + 1e-4f));
        }
        return nearest;
    }

    public static float Length(IReadOnlyList<Vector2> line) =>
        line.Skip(1).Select((point, i) => Vector2.Distance(point, line[i])).Sum();

    /// <summary>The point that lies a distance along a polyline, or its end.</summary>
    public static Vector2 Walk(IReadOnlyList<Vector2> line, float distance)
    {
        for (var i = 1; i < line.Count; i++)
        {
            var length = Vector2.Distance(line[i - 1], line[i]);
            if (distance <= length)
                return Vector2.Lerp(line[i - 1], line[i], distance / length);
            distance -= length;
        }
        return line[^1];
    }

    public static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[i],
                b = polygon[j];
            if (a.Y < point.Y != b.Y < point.Y && a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X) < point.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The convex polygon that keeps a margin around all the points.</summary>
    public static Vector2[] Around(IEnumerable<Vector2> points, float margin)
    {
        const int Sides = 12;
        return
        [
            .. Enumerable
                .Range(0, Sides)
                .Select(i => Shaping.Compass((i + 0.5f) * MathF.Tau / Sides).XZ)
                .Select(outward => points.MaxBy(point => Vector2.Dot(point, outward)) + outward * margin),
        ];
    }

    public static Vector2 Closest(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Lerp(from, to, Along(from, to, point));

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static float Along(Vector2 from, Vector2 to, Vector2 point) =>
        Shaping.Saturate(Vector2.Dot(point - from, to - from) / (Vector2.DistanceSquared(from, to) + 1e-6f));
}

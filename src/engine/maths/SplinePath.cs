/*
 * Measures the curve once, as running distances at evenly spaced samples, then finds positions by
 * searching that table, so equal shares cover nearly equal lengths.
 */
namespace Veltrana.Engine;

/// <summary>A Catmull-Rom spline through points, addressed by the share of its length.</summary>
public sealed class SplinePath
{
    const int SamplesPerSpan = 12;

    readonly Vector3[] points;
    readonly float[] distances;

    public SplinePath(Vector3[] points)
    {
        // The array is kept, not copied: changing it later would leave the distances stale. It
        // needs at least one point.
        this.points = points;
        distances = new float[(points.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    public float Length => distances[^1];

    public Vector3 At(float share)
    {
        if (share >= 1f || Length == 0f)
            return points[^1];
        var distance = MathF.Max(0f, share) * Length;
        var found = Array.BinarySearch(distances, distance);
        // A miss returns the complement of the next larger entry, so the sample lies between that
        // and the one before, as a fraction.
        return AtSample(
            found >= 0 ? found : ~found - 1 + Maths.InverseLerp(distances[~found - 1], distances[~found], distance)
        );
    }

    Vector3 AtSample(float sample)
    {
        // Sample 18 is span 1 at 0.5.
        var span = (int)(sample / SamplesPerSpan);
        return Maths.CatmullRom(
            Point(span - 1),
            Point(span),
            Point(span + 1),
            Point(span + 2),
            sample / SamplesPerSpan - span
        );
    }

    /// <summary>
    /// Repeating the end points gives the outer spans the neighbours they lack.
    /// </summary>
    Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}

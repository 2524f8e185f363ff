using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>A polygon on the ground, its corners given as world x and z. Heights do not matter to it.</summary>
public sealed class BoundingArea(Vector2[] points)
{
    /// <summary>Metres. Makes an edge that a point stands beside win over one that is only near at its end.</summary>
    const float EndPenalty = 100;

    public bool IsInsideArea(Vector3 pos) => Outline.Contains(points, pos.XZ);

    /// <summary>A point on the outline or just inside it, at the same height.</summary>
    public Vector3 GetClosestAreaPoint(Vector3 pos)
    {
        Log.Var(pos);
        var (corner, previous) = points
            .Select((point, i) => (Corner: point, Previous: points[(i + points.Length - 1) % points.Length]))
            .MinBy(edge => GetPointDistanceFromLineSegment(edge.Corner, edge.Previous, pos.XZ));
        var closest = Outline.Closest(corner, previous, pos.XZ).AtHeight(pos.Y);
        var sideways = new Vector3(previous.Y - corner.Y, 0, corner.X - previous.X).Normalized;
        foreach (var candidate in (ReadOnlySpan<Vector3>)[closest, closest + sideways, closest - sideways])
            if (IsInsideArea(candidate))
                return candidate;
        Log.State("Nothing is inside area, returning original result");
        return closest;
    }

    static float GetPointDistanceFromLineSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var isPastAnEnd = Vector2.Dot(b - a, point - b) > 0 || Vector2.Dot(b - a, point - a) < 0;
        return Vector2.Distance(point, Outline.Closest(a, b, point)) + (isPastAnEnd ? EndPenalty : 0);
    }
}

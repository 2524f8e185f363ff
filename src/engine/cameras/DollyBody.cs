namespace Veltrana.Engine;

/// <summary>Rides a smooth track through points of the world.</summary>
public sealed class DollyBody(params Vector3[] path) : CameraBody
{
    public Vector3[] Path { get; set; } = path;

    /// <summary>From 0 at the first point to 1 at the last, with an equal share for each stretch.</summary>
    public float PathPosition { get; set; }

    public override Vector3 Place(VirtualCamera camera, Damper damper) =>
        Path.Length == 0 ? camera.Node.Position : Spline(Path, PathPosition);

    /// <summary>The Catmull-Rom spline through the points.</summary>
    internal static Vector3 Spline(ReadOnlySpan<Vector3> points, float position)
    {
        if (points.Length == 1)
            return points[0];
        var scaled = Math.Clamp(position, 0, 1) * (points.Length - 1);
        var stretch = Math.Min((int)scaled, points.Length - 2);
        var t = scaled - stretch;
        Vector3 from = points[stretch],
            to = points[stretch + 1],
            chord = to - from;
        var leaving = stretch > 0 ? (to - points[stretch - 1]) / 2 : chord;
        var arriving = stretch + 2 < points.Length ? (points[stretch + 2] - from) / 2 : chord;
        return from + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }
}

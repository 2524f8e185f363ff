namespace Veltrana.Engine;

/// <summary>Stands anywhere on the surface that three orbits span around the follow target.</summary>
public sealed class FreeLookBody(Orbit top, Orbit middle, Orbit bottom) : CameraBody
{
    Vector3 anchor;

    /// <summary>Top, middle, bottom.</summary>
    public Orbit[] Orbits { get; } = [top, middle, bottom];

    /// <summary>From 0 on the bottom orbit to 1 on the top one.</summary>
    public float Vertical
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 0.5f;

    /// <summary>The heading that the camera looks along, in degrees. It does not wrap, so it can be interpolated.</summary>
    public float Horizontal { get; set; }

    /// <summary>
    /// Degrees by which the camera stands short of its heading around the target, so that a composer turning as far
    /// past the target looks along the heading from nearer the line that it looks across.
    /// </summary>
    public float Lead { get; set; }
    public float Damping { get; set; }

    public override Vector3 Place(VirtualCamera camera, Damper damper)
    {
        if (camera.Follow is not { } target)
            return camera.Node.Position;
        anchor = Vector3.Lerp(anchor, target.Position, damper.Share(Damping));
        var offset = DollyBody.Spline([Behind(Orbits[2]), Behind(Orbits[1]), Behind(Orbits[0])], Vertical);
        return anchor + Vector3.Transform(offset, new Bearing(float.DegreesToRadians(Horizontal - Lead), 0).Rotation);
    }

    static Vector3 Behind(Orbit orbit) => new(0, orbit.Height, -orbit.Radius);
}

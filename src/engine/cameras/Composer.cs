namespace Veltrana.Engine;

/// <summary>Turns a camera so that its target sits at a chosen place on the screen, and may zoom to frame it.</summary>
public sealed class Composer
{
    Bearing sight;
    float zoom;

    /// <summary>From 0 at the left edge to 1 at the right.</summary>
    public float ScreenX { get; set; } = 0.5f;

    /// <summary>From 0 at the top edge to 1 at the bottom.</summary>
    public float ScreenY { get; set; } = 0.5f;

    /// <summary>Degrees that the camera turns to the right past its target, whatever the screen's shape.</summary>
    public float Turn { get; set; }

    /// <summary>Added to the target's position, in the world's axes: a rolling ball does not swing it about.</summary>
    public Vector3 TrackedOffset { get; set; }
    public float Damping { get; set; }

    /// <summary>
    /// Above 0, the lens zooms until this many metres around the target, or around a whole target group, span the
    /// screen's width. The camera's own field of view is then the widest that it gets.
    /// </summary>
    public float FrameRadius { get; set; }
    public float MinFieldOfView { get; set; } = 12;

    internal void Aim(ref CameraState state, Node target, Damper damper)
    {
        var aspect = Screen.Width / Screen.Height;
        var subject = target.Position + TrackedOffset;
        var toSubject = subject - state.CorrectedPosition;
        if (FrameRadius > 0)
        {
            var radius = FrameRadius + (target.Get<TargetGroup>()?.Radius ?? 0);
            var framing = float.RadiansToDegrees(2 * MathF.Atan2(radius / aspect, toSubject.Length()));
            state.FieldOfView = zoom = float.Lerp(
                zoom,
                MathF.Min(MathF.Max(framing, MinFieldOfView), state.FieldOfView),
                damper.Share(Damping)
            );
        }
        sight = Bearing.Lerp(sight, Bearing.Of(toSubject), damper.Share(Damping));
        var halfHeight = MathF.Tan(float.DegreesToRadians(state.FieldOfView / 2));
        state.Rotation = (
            BearingThatShows(sight, new((2 * ScreenX - 1) * halfHeight * aspect, (1 - 2 * ScreenY) * halfHeight))
            + new Bearing(float.DegreesToRadians(Turn), 0)
        ).Rotation;
        (state.Subject, state.SubjectPoint) = (target, subject);
    }

    /// <summary>The bearing of a camera that sees the line of sight at a point of its image plane, one metre ahead.</summary>
    static Bearing BearingThatShows(Bearing sight, Vector2 point)
    {
        var ray = Vector3.Normalize(new Vector3(point, 1));
        var (sin, cos) = MathF.SinCos(sight.Pitch);
        var pitch = MathF.Asin(Math.Clamp(sin / float.Hypot(ray.Y, ray.Z), -1, 1)) + MathF.Atan(point.Y);
        return new Bearing(sight.Yaw - MathF.Asin(Math.Clamp(ray.X / MathF.Max(cos, 1e-4f), -1, 1)), pitch);
    }
}

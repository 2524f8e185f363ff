namespace Veltrana.Engine;

/// <summary>Where a virtual camera would put the real one.</summary>
public struct CameraState
{
    public Vector3 Position;

    /// <summary>What extensions add to the position. It does not build up from frame to frame.</summary>
    public Vector3 PositionCorrection;
    public Quaternion Rotation;
    public float FieldOfView;

    /// <summary>The point that is being framed, if any.</summary>
    public Vector3? Subject;

    public readonly Vector3 CorrectedPosition => Position + PositionCorrection;

    /// <summary>Between two states, with a level horizon. A subject that both frame stays in the frame.</summary>
    public static CameraState Blend(in CameraState from, in CameraState to, float weight)
    {
        const float SameSubject = 5;
        var position = Vector3.Lerp(from.CorrectedPosition, to.CorrectedPosition, weight);
        Bearing start = Bearing.Of(from.Rotation),
            end = Bearing.Of(to.Rotation);
        var blended = new CameraState
        {
            Position = position,
            FieldOfView = float.Lerp(from.FieldOfView, to.FieldOfView, weight),
        };
        if (from.Subject is { } first && to.Subject is { } second && Vector3.Distance(first, second) < SameSubject)
        {
            var subject = Vector3.Lerp(first, second, weight);
            var offset = Bearing.Lerp(
                start - Bearing.Of(first - from.CorrectedPosition),
                end - Bearing.Of(second - to.CorrectedPosition),
                weight
            );
            return blended with { Subject = subject, Rotation = (Bearing.Of(subject - position) + offset).Rotation };
        }
        return blended with { Rotation = Bearing.Lerp(start, end, weight).Rotation };
    }
}

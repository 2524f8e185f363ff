namespace Veltrana.Engine;

/// <summary>Where a virtual camera would put the real one.</summary>
public struct CameraState
{
    public Vector3 Position;

    /// <summary>What extensions add to the position. It does not build up from frame to frame.</summary>
    public Vector3 PositionCorrection;
    public Quaternion Rotation;
    public float FieldOfView;

    /// <summary>What is being framed, if anything, and the point that stands for it.</summary>
    public Node? Subject;
    public Vector3 SubjectPoint;

    public readonly Vector3 CorrectedPosition => Position + PositionCorrection;

    /// <summary>Between two states, with a level horizon. It swings around a subject that both frame, never through it.</summary>
    public static CameraState Blend(in CameraState from, in CameraState to, float weight)
    {
        Bearing start = Bearing.Of(from.Rotation),
            end = Bearing.Of(to.Rotation);
        var fieldOfView = float.Lerp(from.FieldOfView, to.FieldOfView, weight);
        if (from.Subject is null || from.Subject != to.Subject)
            return new()
            {
                Position = Vector3.Lerp(from.CorrectedPosition, to.CorrectedPosition, weight),
                Rotation = Bearing.Lerp(start, end, weight).Rotation,
                FieldOfView = fieldOfView,
            };

        Vector3 firstSight = from.SubjectPoint - from.CorrectedPosition,
            secondSight = to.SubjectPoint - to.CorrectedPosition;
        var sight = Bearing.Lerp(Bearing.Of(firstSight), Bearing.Of(secondSight), weight);
        var offCentre = Bearing.Lerp(start - Bearing.Of(firstSight), end - Bearing.Of(secondSight), weight);
        var point = Vector3.Lerp(from.SubjectPoint, to.SubjectPoint, weight);
        var distance = float.Lerp(firstSight.Length(), secondSight.Length(), weight);
        return new()
        {
            Position = point - sight.Rotation * Vector3.UnitZ * distance,
            Rotation = (sight + offCentre).Rotation,
            FieldOfView = fieldOfView,
            Subject = to.Subject,
            SubjectPoint = point,
        };
    }
}

namespace Veltrana.Engine;

/// <summary>Keeps an offset from the follow target, and lags behind its moves.</summary>
public sealed class FollowBody(Vector3 offset, float damping = 0) : CameraBody
{
    Vector3 anchor;

    public Vector3 Offset { get; set; } = offset;
    public float Damping { get; set; } = damping;

    /// <summary>The offset turns with this node's heading. Without one it is in the world's axes.</summary>
    public Node? Heading { get; set; }

    public override Vector3 Place(VirtualCamera camera, Damper damper)
    {
        if (camera.Follow is not { } target)
            return camera.Node.Position;
        anchor = Vector3.Lerp(anchor, target.Position, damper.Share(Damping));
        return anchor
            + (
                Heading is null
                    ? Offset
                    : Vector3.Transform(Offset, (Bearing.Of(Heading.Rotation) with { Pitch = 0 }).Rotation)
            );
    }
}

namespace Veltrana.Game.Flight;

/// <summary>Stops its node from sinking closer to the ground than a distance.</summary>
public sealed class KeepCameraOverGround : Component
{
    public float distance = 0.5f;

    protected override void OnLateUpdate()
    {
        if (
            X.i?.physics.Raycast(Node.Position, -Vector3.Up, 2 * distance) is { Collider: not null } hit
            && hit.Distance < distance
        )
            Node.Position = Node.Position with { Y = hit.Point.Y + distance };
    }
}

namespace Veltrana.Game.Flight;

/// <summary>Hangs high over the course and keeps its first child just above the ground or water under it.</summary>
public sealed class TerrainChildSticker : Component
{
    const float Altitude = 50,
        Reach = 200,
        Clearance = 0.5f;

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public void StickChild(Vector3 pos)
    {
        var (hit, child) = (X.i.physics.RaycastMultiple(pos, Vector3.Down, Reach), Node.GetChild(0));
        if (hit.Point != Vector3.Zero)
            child.Position = child.Position with { Y = hit.Point.Y + Clearance };
    }

    protected override void OnWake() => Node.LocalPosition = Vector3.Up * Altitude;
}

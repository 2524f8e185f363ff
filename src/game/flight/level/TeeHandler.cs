namespace Veltrana.Game.Flight;

/// <summary>The tees of a level: puts them on the ground and sets a pair of markers beside each.</summary>
public sealed class TeeHandler(Node[] tees, Func<Node> teeMarker) : Component
{
    const float MarkerScale = 0.35f;

    /// <summary>Entry n - 1 is tee n. Shootouts are played from the same places.</summary>
    public readonly Node[] tees = tees;

    public void Init()
    {
        if (tees[0].ChildCount > 0)
            return;
        foreach (var tee in tees)
        {
            Snap(tee, above: 0, reach: 100);
            AddMarker(tee, aside: -2.2f, turn: 0);
            AddMarker(tee, aside: 1.8f, turn: 180);
        }
    }

    static void Snap(Node node, float above, float reach)
    {
        if (
            PhysicsWorld.Main.Raycast(
                node.Position + Vector3.Up * above,
                Vector3.Down,
                out var ground,
                reach,
                Layers.TerrainMask
            )
        )
            node.Position = ground.Point;
    }

    void AddMarker(Node tee, float aside, float turn)
    {
        var marker = tee.AddChild(teeMarker());
        marker.LocalPosition = Vector3.Right * aside;
        Snap(marker, above: 1, reach: 4);
        marker.Rotate(0, turn, 0);
        marker.LocalScale = new Vector3(MarkerScale);
    }
}

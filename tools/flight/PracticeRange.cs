/*
 * Builds a scene with a strip of ground, level or tilted sideways, and one cup sunk into it. The
 * height field carries the shape, with one cell replaced by the mesh from CupMesh; a copy on
 * another layer answers what kind of ground it is. PointAt defines the surface, and the heights,
 * tee, cup and mesh all follow it. The constructor also prepares the PhysicsSimulation that
 * predictions run on.
 */
using Veltrana.Contracts;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>An even strip of one kind of ground with a cup in it, on which shots can be measured.</summary>
public sealed class PracticeRange
{
    public const float Height = 10;

    const int Columns = 81,
        Rows = 401,
        CupColumn = 60,
        CupRow = 200,
        CupSides = 16;
    const float CupRadius = 0.12f,
        CupDepth = 0.26f,
        TriggerHeight = 0.15f;

    readonly Scene scene = Scenes.Load("range");
    readonly float fallToTheRight;

    public PracticeRange(string ground = TER_GROUND.FAIRWAY, float fallToTheRight = 0)
    {
        (Ground, this.fallToTheRight) = (ground, fallToTheRight);
        // Heights run row by row, so index % Columns is x; z can be 0 because the slope depends on
        // x alone. With a fall of 0.02, column 50 lies at 10 - 1 = 9.
        float[] heights = [.. Enumerable.Range(0, Columns * Rows).Select(index => PointAt(index % Columns, 0).Y)];
        var terrain = new HeightFieldCollider(heights, Columns) { Patch = new(CupColumn, CupRow, CupMesh()) };
        Put(terrain, Vector3.Zero, Layers.Terrain, Tags.Terrain);
        // The tag is looked up when asked for, so setting Ground later changes the kind of ground
        // without a new range.
        Put(terrain.CopyShape(), Vector3.Zero, Layers.GroundKinds).TagAt = _ => Ground;

        var trigger = new BoxCollider { IsTrigger = true, Size = new(CupRadius, TriggerHeight, CupRadius) };
        // The box's centre is 0.26 - 0.075 = 0.185 below the rim, so it spans 0.11 to 0.26 and a
        // ball has to drop in to touch it.
        CupTrigger = Put(trigger, Cup + Vector3.Down * (CupDepth - TriggerHeight / 2), Layers.Terrain, TER_GROUND.HOLE);
        scene
            .Add(new PhysicsSimulation())
            .PreparePhysicsScene(new LevelAssetsContainer { terrains = [terrain], objHoleCollider = trigger.Node });
    }

    public string Ground { get; set; }
    public Collider CupTrigger { get; }
    /// <summary>
    /// The halves put the cup in the middle of the cell that the patch replaces.
    /// </summary>
    public Vector3 Cup => PointAt(CupColumn + 0.5f, CupRow + 0.5f);

    /// <summary>A spot with the whole length of the range ahead of it, and the cup well aside.</summary>
    public Vector3 Tee => PointAt(20, 10);

    public Vector3 PointAt(float x, float z) => new(x, Height - x * fallToTheRight, z);

    public T Put<T>(T collider, Vector3 position, int layer, string tag = Node.Untagged)
        where T : Collider
    {
        (collider.Node.Position, collider.Node.Layer, collider.Node.Tag) = (position, layer, tag);
        return scene.Add(collider);
    }

    /// <summary>Rings from the square's border to the rim, down the wall and in to the middle of the floor.</summary>
    Mesh CupMesh()
    {
        List<Vector3> vertices = [];
        // The last side repeats the first, so the triangles can reach for the next side without
        // wrapping round.
        for (var side = 0; side <= CupSides; side++)
        {
            var (z, x) = MathF.SinCos(side * MathF.Tau / CupSides);
            // Stretches the circle to the cell's square: 0.5 straight ahead, about 0.707 at 45
            // degrees, where it meets the corner and leaves no gap.
            var toBorder = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(z));
            foreach (
                var (radius, depth) in new[] { (toBorder, 0), (CupRadius, 0), (CupRadius, CupDepth), (0, CupDepth) }
            )
                vertices.Add(PointAt(Cup.X + x * radius, Cup.Z + z * radius) + Vector3.Down * depth);
        }
        // Each side has four vertices, so +4 is the same ring on the next side. The highest index
        // is 15 * 4 + 2 + 5 = 67, the last of the 17 * 4 vertices.
        var corners =
            from side in Enumerable.Range(0, CupSides)
            from ring in Enumerable.Range(0, 3)
            from corner in new[] { 0, 1, 4, 1, 5, 4 }
            select side * 4 + ring + corner;
        return new Mesh { Vertices = [.. vertices], Triangles = [.. corners] };
    }
}

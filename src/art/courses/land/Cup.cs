namespace Veltrana.Art.Courses;

/// <summary>The hole itself: the square of green round the pin, with a round pit in it.</summary>
public static class Cup
{
    public const float Radius = 0.13f,
        Depth = 0.24f;

    /// <summary>A multiple of eight, so that spokes meet the corners of the square.</summary>
    const int Sides = 24;

    /// <summary>The cup as the ball meets it, in place of its square of the ground's height field.</summary>
    public static HeightFieldPatch Patch(Ground ground)
    {
        var mesh = new MeshBuilder();
        mesh.Append(Surround(ground), -ground.Origin.AtHeight(0), 1, Vector3.One);
        mesh.Append(Pit(ground), -ground.Origin.AtHeight(0), 1, Vector3.One);
        return new(ground.PinCell.Column, ground.PinCell.Row, mesh.ToMesh("Cup"));
    }

    /// <summary>The turf between the rim and the edges of the grid square that the pin stands in.</summary>
    internal static MeshBuilder Surround(Ground ground)
    {
        var mesh = new MeshBuilder();
        var cell = ground.PinCell;
        var normal = ground.NormalAt(cell.Column, cell.Row);
        mesh.Sheet(Sides, 1, (side, ring) =>
        {
            var outward = Spoke(side).XZ;
            var reach = ring == 0 ? 0.5f / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y)) : Radius;
            mesh.Vertex(ground.PointAt(ground.Plan.Pin + outward * reach), normal, Vector3.One);
        });
        return mesh;
    }

    /// <summary>Wall and floor: a band of turf, a band of soil, then the white liner darkening downwards.</summary>
    internal static MeshBuilder Pit(Ground ground)
    {
        (float Depth, Vector3 Colour)[] bands =
        [
            (0, ground.Theme["fringe"] * 0.6f),
            (0.008f, ground.Theme["soil"] * 0.7f),
            (0.024f, ground.Theme["soil"] * 0.5f),
            (0.026f, new(0.8f)),
            (0.04f, new(0.55f)),
            (0.06f, new(0.14f)),
            (Depth, new(0.06f)),
        ];
        var mesh = new MeshBuilder();
        var floor = ground.PointAt(ground.Plan.Pin) - Vector3.UnitY * Depth;
        mesh.Sheet(Sides, bands.Length - 1, (side, ring) =>
        {
            var point = ground.PointAt(ground.Plan.Pin + Spoke(side).XZ * Radius) - Vector3.UnitY * bands[ring].Depth;
            mesh.Vertex(
                ring == bands.Length - 1 ? point with { Y = floor.Y } : point,
                -Spoke(side),
                bands[ring].Colour
            );
        });
        mesh.Face(new(0.08f), [.. Enumerable.Range(0, Sides).Select(side => floor + Spoke(-side) * Radius)]);
        return mesh;
    }

    static Vector3 Spoke(int side) => Shaping.Compass(-side * MathF.Tau / Sides);
}

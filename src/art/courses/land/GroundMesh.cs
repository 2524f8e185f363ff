namespace Veltrana.Art.Courses;

/// <summary>Turns the ground's grid into triangles: all of it for the ball, and tile by tile for the eye.</summary>
public static class GroundMesh
{
    const int PatchSize = 16;

    /// <summary>Metres. Tiles hang a skirt this deep, which hides the cracks between levels of detail.</summary>
    const float Skirt = 1.5f;

    public static Mesh Solid(Ground ground)
    {
        var cup = Cup.Surround(ground);
        cup.Append(Cup.Pit(ground), Vector3.Zero, 1, Vector3.One);
        var corners = ground.Heights.Length;
        var (vertices, normals) = (new Vector3[corners + cup.Points.Count], new Vector3[corners + cup.Points.Count]);
        for (var row = 0; row < ground.Rows; row++)
        for (var column = 0; column < ground.Columns; column++)
            (vertices[row * ground.Columns + column], normals[row * ground.Columns + column]) = (
                ground.Corner(column, row),
                ground.NormalAt(column, row)
            );
        cup.Points.CopyTo(vertices, corners);
        cup.Normals.CopyTo(normals, corners);

        var mesh = new Mesh
        {
            Name = "Ground",
            Vertices = vertices,
            Normals = normals,
            Triangles = Patches(ground, [.. cup.Indices.Select(index => index + corners)]),
        };
        MeshCollider.PrepareInPatches(mesh, PatchSize * PatchSize * 2);
        return mesh;
    }

    /// <summary>One tile with a corner every <paramref name="step"/> metres. At 1 it is exactly what the ball meets.</summary>
    public static Mesh Tile(Ground ground, int firstColumn, int firstRow, int step)
    {
        var mesh = new MeshBuilder();
        var cells = Ground.TileSize / step;
        mesh.Sheet(cells + 2, cells + 2, (column, row) =>
        {
            int east = Math.Clamp(column - 1, 0, cells),
                north = Math.Clamp(row - 1, 0, cells);
            var drop = east == column - 1 && north == row - 1 ? 0 : Skirt;
            mesh.Points.Add(ground.Corner(firstColumn + east * step, firstRow + north * step) - Vector3.UnitY * drop);
        });
        if (HoldsCup(ground, firstColumn, firstRow))
        {
            var (column, row) = ground.PinCell;
            mesh.Indices.RemoveRange(((row - firstRow + 1) * (cells + 2) + column - firstColumn + 1) * 6, 6);
            var surround = Cup.Surround(ground);
            mesh.Indices.AddRange(surround.Indices.Select(index => index + mesh.Points.Count));
            mesh.Points.AddRange(surround.Points);
        }
        return mesh.ToMesh("Ground tile");
    }

    public static bool HoldsCup(Ground ground, int firstColumn, int firstRow) =>
        ground.PinCell.Column - firstColumn is >= 0 and < Ground.TileSize
        && ground.PinCell.Row - firstRow is >= 0 and < Ground.TileSize;

    /// <summary>Two of the cup's triangles take the place of its square, so that every patch keeps its size.</summary>
    static int[] Patches(Ground ground, int[] cup)
    {
        var indices = new int[(ground.Columns - 1) * (ground.Rows - 1) * 6 + cup.Length - 6];
        var (at, pinCorner, north) = (0, ground.PinCell.Row * ground.Columns + ground.PinCell.Column, ground.Columns);
        for (var firstRow = 0; firstRow < ground.Rows - 1; firstRow += PatchSize)
        for (var firstColumn = 0; firstColumn < ground.Columns - 1; firstColumn += PatchSize)
        for (var cell = 0; cell < PatchSize * PatchSize; cell++, at += 6)
        {
            var corner = (firstRow + cell / PatchSize) * north + firstColumn + cell % PatchSize;
            ReadOnlySpan<int> square =
            [
                corner,
                corner + north,
                corner + north + 1,
                corner,
                corner + north + 1,
                corner + 1,
            ];
            (corner == pinCorner ? cup.AsSpan(0, 6) : square).CopyTo(indices.AsSpan(at));
        }
        cup.AsSpan(6).CopyTo(indices.AsSpan(at));
        return indices;
    }
}

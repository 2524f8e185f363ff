namespace Veltrana.Art.Courses;

/// <summary>Turns the ground's grid into tiles to draw.</summary>
public static class GroundMesh
{
    /// <summary>Metres. Tiles hang a skirt this deep, which hides the cracks between levels of detail.</summary>
    const float Skirt = 1.5f;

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
}

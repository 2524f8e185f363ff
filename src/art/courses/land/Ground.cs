/*
 * Samples the landform into three arrays, heights, edge distances and clearings, that share one
 * index. The constructor does it in two parallel passes: the first measures every fourth metre,
 * the second fills in the rest and works out the heights. Queries then blend the four corners
 * round a point. Outside the grid `HeightAt` asks the landform itself, while edges and clearings
 * keep the value at the nearest border.
 */
namespace Veltrana.Art.Courses;

/// <summary>A hole's land sampled at every metre. The picture, the colliders and the lies all read this one grid.</summary>
public sealed class Ground
{
    /// <summary>The grid is a whole number of square tiles, each this many metres wide.</summary>
    public const int TileSize = 32;

    /// <summary>
    /// `CoarseStep` must divide `TileSize`, so that the last row and column are coarse samples and
    /// blending has a far corner to read.
    /// </summary>
    const int Margin = 34,
        CoarseStep = 4;

    /// <summary>Further than this from every edge, distances change evenly and need not be measured at each metre.</summary>
    const float ExactWithin = 9;

    readonly Vector4[] edges;
    readonly float[] clearings;

    public Ground(HolePlan plan, CourseTheme theme)
    {
        (Plan, Theme, Landform) = (plan, theme, new Landform(plan, theme));
        // Bounds from x = 10.5 to 110 give low = -23.5 and size 167.5. The origin becomes -24, and
        // six tiles of 32 make 193 columns, the extra one closing the last tile.
        var low = plan.InBounds.Aggregate(Vector2.Min) - new Vector2(Margin);
        var size = plan.InBounds.Aggregate(Vector2.Max) + new Vector2(Margin) - low;
        Origin = new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y));
        Columns = (int)MathF.Ceiling(size.X / TileSize) * TileSize + 1;
        Rows = (int)MathF.Ceiling(size.Y / TileSize) * TileSize + 1;
        Heights = new float[Columns * Rows];
        edges = new Vector4[Heights.Length];
        clearings = new float[Heights.Length];
        // The first pass must be complete before the second, which reads coarse corners from other
        // rows. `FillRow` writes edges and clearings just between those corners, so its rows may
        // run in any order.
        Parallel.For(0, Rows / CoarseStep + 1, row => MeasureCoarseRow(row * CoarseStep));
        Parallel.For(0, Rows, FillRow);
    }

    public HolePlan Plan { get; }
    public CourseTheme Theme { get; }
    public Landform Landform { get; }
    public Vector2 Origin { get; }
    public int Columns { get; }
    public int Rows { get; }
    public Vector2 Size => new(Columns - 1, Rows - 1);

    /// <summary>
    /// The cast rounds towards zero, which is down as long as the pin is not below the origin.
    /// </summary>
    public (int Column, int Row) PinCell => ((int)(Plan.Pin.X - Origin.X), (int)(Plan.Pin.Y - Origin.Y));

    /// <summary>Row after row, x growing along a row.</summary>
    public float[] Heights { get; }

    public bool Covers(Vector2 point) => Vector2.Clamp(point, Origin, Origin + Size) == point;

    /// <summary>
    /// The height index is clamped but the position is not, so a corner past the border keeps the
    /// border's height.
    /// </summary>
    public Vector3 Corner(int column, int row) => new(Origin.X + column, Heights[Index(column, row)], Origin.Y + row);

    public Edges EdgesAt(int column, int row) => new(edges[Index(column, row)]);

    /// <summary>
    /// Height differences span two metres, hence the 2 upwards. Ground that climbs one metre per
    /// metre along x gives (-2, 2, 0) before normalising.
    /// </summary>
    public Vector3 NormalAt(int column, int row) =>
        Vector3.Normalize(
            new(
                Heights[Index(column - 1, row)] - Heights[Index(column + 1, row)],
                2,
                Heights[Index(column, row - 1)] - Heights[Index(column, row + 1)]
            )
        );

    public Vector3 PointAt(Vector2 point) => point.AtHeight(HeightAt(point));

    /// <summary>The height of the triangles themselves: each square is split from its lowest corner to its highest.</summary>
    public float HeightAt(Vector2 point)
    {
        if (!Covers(point))
            return Landform.HeightAt(point);
        var (index, u, v) = Locate(point);
        float first = Heights[index],
            last = Heights[index + Columns + 1];
        // `u > v` picks the triangle with the corner at `index + 1`. With heights 0, 1 and 3 at
        // first, that corner and last, u = 0.75 and v = 0.25 give 0.75 + 0.5 = 1.25. On the
        // diagonal both formulas agree, so there is no seam.
        return u > v
            ? first + (Heights[index + 1] - first) * u + (last - Heights[index + 1]) * v
            : first + (Heights[index + Columns] - first) * v + (last - Heights[index + Columns]) * u;
    }

    public Edges EdgesAt(Vector2 point)
    {
        var (index, u, v) = Locate(point);
        return new Edges(BlendEdges(index, 1, Columns, u, v));
    }

    public float ClearingAt(Vector2 point)
    {
        var (index, u, v) = Locate(point);
        return BlendClearings(index, 1, Columns, u, v);
    }

    /// <summary>
    /// The order of the arms settles overlaps: sand beats green, and fringe beats fairway. Green 2
    /// with Fairway 5 is past the fringe but inside the collar, so it is semi-rough.
    /// </summary>
    public Surface SurfaceAt(Vector2 point) =>
        !Plan.IsInBounds(point)
            ? Surface.OutOfBounds
            : EdgesAt(point) switch
            {
                { Bunker: < 0 } => Surface.Sand,
                { Green: < 0 } => Landform.IsByTheTees(point) ? Surface.Tee : Surface.Green,
                { Green: < Edges.FringeWidth } => Surface.Fringe,
                { Fairway: < 0 } => Surface.Fairway,
                { Fairway: < Edges.SemiRoughWidth } or { Green: < Edges.CollarWidth } => Surface.SemiRough,
                var lie when Theme.IsArid || lie.Water < Theme.Beach => Surface.RoughSand,
                _ => Surface.Rough,
            };

    int Index(int column, int row) => Math.Clamp(row, 0, Rows - 1) * Columns + Math.Clamp(column, 0, Columns - 1);

    (int Index, float U, float V) Locate(Vector2 point)
    {
        var local = Vector2.Clamp(point - Origin, Vector2.Zero, Size);
        // A point on the far border belongs to the last cell with u or v at 1, so the corners one
        // further on stay inside the arrays. With 193 columns, x = 192 gives column 191 and u = 1.
        int column = Math.Min((int)local.X, Columns - 2),
            row = Math.Min((int)local.Y, Rows - 2);
        return (row * Columns + column, local.X - column, local.Y - row);
    }

    /// <summary>
    /// `across` and `down` are index offsets to the far corners, so the same blend serves one-metre
    /// cells and coarse ones.
    /// </summary>
    Vector4 BlendEdges(int index, int across, int down, float u, float v) =>
        Vector4.Lerp(
            Vector4.Lerp(edges[index], edges[index + across], u),
            Vector4.Lerp(edges[index + down], edges[index + down + across], u),
            v
        );

    float BlendClearings(int index, int across, int down, float u, float v) =>
        Shaping.Mix(
            Shaping.Mix(clearings[index], clearings[index + across], u),
            Shaping.Mix(clearings[index + down], clearings[index + down + across], u),
            v
        );

    void MeasureCoarseRow(int row)
    {
        for (var column = 0; column < Columns; column += CoarseStep)
        {
            var point = Origin + new Vector2(column, row);
            var measured = Landform.EdgesAt(point);
            edges[Index(column, row)] = measured.Packed;
            clearings[Index(column, row)] = Landform.ClearingAt(point, measured);
        }
    }

    void FillRow(int row)
    {
        for (var column = 0; column < Columns; column++)
        {
            var index = row * Columns + column;
            var point = Origin + new Vector2(column, row);
            int east = column % CoarseStep,
                north = row % CoarseStep;
            if (east > 0 || north > 0)
            {
                // Column 6, row 9 has its coarse corner at column 4, row 8, with u = 0.5 and v =
                // 0.25. On a coarse line the offset is 0, because the last line has no further
                // corner to read.
                int coarse = index - east - north * Columns,
                    across = east > 0 ? CoarseStep : 0,
                    down = north > 0 ? CoarseStep * Columns : 0;
                float u = east / (float)CoarseStep,
                    v = north / (float)CoarseStep;
                var guess = BlendEdges(coarse, across, down, u, v);
                // One distance near zero is enough to measure all four again, as a blend would
                // blur the outline. Clearings are blended regardless.
                var nearEdge = Vector4.LessThanAny(Vector4.Abs(guess), new Vector4(ExactWithin));
                edges[index] = nearEdge ? Landform.EdgesAt(point).Packed : guess;
                clearings[index] = BlendClearings(coarse, across, down, u, v);
            }
            Heights[index] = Landform.HeightAt(point, new Edges(edges[index]), clearings[index]);
        }
    }
}

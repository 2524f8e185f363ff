/*
 * Answers casts, near-point searches and smooth normals on a grid of heights one metre apart,
 * finding squares by arithmetic instead of a search tree. Cast tries the patch first, then walks
 * the line in stretches and tests the squares under each; SmoothNormal later takes apart the
 * triangle number that Cast reported. Squares are numbered with a full row of columns, although
 * the last column and row start none, so that a square's number is also the index of its least
 * corner in heights.
 */
using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>A grid of heights. Its triangles are numbered two to a square, and then come those of its patch.</summary>
internal sealed class HeightFieldShape : Shape
{
    readonly float[] heights;
    readonly int columns;
    readonly int rows;
    readonly MeshShape? patch;
    /// <summary>
    /// Matches no square while there is no patch, so the loops skip nothing and do not reach for
    /// the patch.
    /// </summary>
    readonly int patchedSquare = -1;

    public HeightFieldShape(float[] heights, int columns, HeightFieldPatch? patch)
    {
        (this.heights, this.columns, rows) = (heights, columns, heights.Length / columns);
        Bounds = new(new(0, heights.Min(), 0), new(columns - 1, heights.Max(), rows - 1));
        if (patch is null)
            return;
        this.patch = new MeshShape(patch.Mesh.Vertices, patch.Mesh.Triangles, patch.Mesh.Normals);
        patchedSquare = patch.Row * columns + patch.Column;
        // Cast walks only the stretch of line within these bounds, and they must also hold a patch
        // that rises above the grid.
        Bounds = Bounds.Including(this.patch.Bounds);
    }

    public override Bounds Bounds { get; }

    /// <summary>
    /// With 3 by 3 heights the grid keeps the numbers 0 to 17, and the patch's triangle 4 is
    /// reported as 22.
    /// </summary>
    int FirstPatchTriangle => heights.Length * 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override bool Cast(Cast cast, out RayHit hit)
    {
        hit = default;
        var found = patch is not null && patch.Cast(cast, out hit);
        if (found)
        {
            // From here a grid triangle replaces the patch's hit only if it is no farther away.
            cast.Shorten(hit.Distance);
            hit = hit with { Triangle = hit.Triangle + FirstPatchTriangle };
        }

        var (entry, exit) = cast.StretchWithin(Bounds);
        // The distance in which the cast covers one metre of ground, so that a stretch spans few
        // squares: direction (0.6, -0.8, 0) gives 1.67. The lower limit keeps a vertical cast from
        // dividing by zero and lets it finish in one stretch.
        var stride = 1 / MathF.Max(cast.Direction.XZ.Length(), 1e-6f);
        var nearest = -1;
        // Length is read again on each pass, so a hit ends the walk once the next stretch would
        // start beyond it. A line that misses the bounds has its entry after its exit and takes no
        // step.
        for (var from = MathF.Max(0, entry); from <= MathF.Min(exit, cast.Length); from += stride)
            CastOnSquares(ref cast, cast.BoundsBetween(from, MathF.Min(from + stride, cast.Length)), ref nearest);
        if (nearest >= 0)
            hit = TriangleAt(nearest).Describe(cast, nearest);
        return found || nearest >= 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets)
    {
        var (left, near) = SquareAt(center - new Vector3(reach));
        var (right, far) = SquareAt(center + new Vector3(reach));
        for (var row = near; row <= far; row++)
        for (var square = row * columns + left; square <= row * columns + right; square++)
        {
            if (square == patchedSquare)
            {
                patch!.AddNearPoints(center, reach, offsets);
                continue;
            }
            TriangleAt(square * 2).AddNearPoint(center, reach, offsets);
            TriangleAt(square * 2 + 1).AddNearPoint(center, reach, offsets);
        }
    }

    public override Vector3? SmoothNormal(int triangle, Vector3 weights)
    {
        if (triangle >= FirstPatchTriangle)
            return patch?.SmoothNormal(triangle - FirstPatchTriangle, weights);
        var (a, b, c) = TriangleAt(triangle);
        // The blend is not of unit length; Collider.SmoothNormal normalizes it.
        return NormalAt(a) * weights.X + NormalAt(b) * weights.Y + NormalAt(c) * weights.Z;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CastOnSquares(ref Cast cast, in Bounds stretch, ref int nearest)
    {
        var (left, near) = SquareAt(stretch.Min);
        var (right, far) = SquareAt(stretch.Max);
        for (var row = near; row <= far; row++)
        for (var square = row * columns + left; square <= row * columns + right; square++)
        {
            // The stretch already includes the cast's radius and margin, so a square whose highest
            // corner is below it cannot be touched.
            if (square == patchedSquare || TopOf(square) < stretch.Min.Y)
                continue;
            for (var index = square * 2; index < square * 2 + 2; index++)
                if (cast.StopAt(TriangleAt(index)))
                    nearest = index;
        }
    }

    (int Column, int Row) SquareAt(Vector3 point) =>
        (Math.Clamp((int)point.X, 0, columns - 2), Math.Clamp((int)point.Z, 0, rows - 2));

    float TopOf(int square) =>
        float.MaxNative(
            float.MaxNative(heights[square], heights[square + 1]),
            float.MaxNative(heights[square + columns], heights[square + columns + 1])
        );

    /// <summary>
    /// Even and odd numbers are the two halves of a square: with 10 columns, triangle 25 is the odd
    /// half of square 12, at column 2 of row 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Triangle TriangleAt(int index)
    {
        var square = index / 2;
        var (row, column) = Math.DivRem(square, columns);
        return new(
            new(column, heights[square], row),
            index % 2 == 0
                ? new(column + 1, heights[square + 1], row)
                : new(column, heights[square + columns], row + 1),
            new(column + 1, heights[square + columns + 1], row + 1)
        );
    }

    /// <summary>
    /// Takes the slope from the neighbours on both sides, two metres apart: ground that rises 1 per
    /// metre along x gives (-2, 2, 0) before normalizing. At the border HeightAt repeats the edge's
    /// height, which halves that slope.
    /// </summary>
    Vector3 NormalAt(Vector3 corner)
    {
        var (column, row) = ((int)corner.X, (int)corner.Z);
        var across = HeightAt(column - 1, row) - HeightAt(column + 1, row);
        var along = HeightAt(column, row - 1) - HeightAt(column, row + 1);
        return Vector3.Normalize(new(across, 2, along));
    }

    float HeightAt(int column, int row) =>
        heights[Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1)];
}

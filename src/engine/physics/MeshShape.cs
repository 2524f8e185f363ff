/*
 * Finds where casts and balls meet a triangle mesh, using a BoundsTree built once in the
 * constructor to narrow down the triangles. A triangle's number is its place in indices, three
 * entries to each; Cast puts it in the hit, and SmoothNormal looks up the corners' normals by it.
 * The arrays are kept, not copied, so a vertex changed later would no longer match the tree's
 * boxes.
 */
using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>A surface of triangles with their search tree.</summary>
internal class MeshShape : Shape
{
    readonly Vector3[] vertices;
    readonly int[] indices;
    readonly Vector3[] normals;
    readonly BoundsTree tree;

    public MeshShape(Vector3[] vertices, int[] indices, Vector3[] normals)
    {
        this.normals = normals;
        this.vertices = vertices;
        this.indices = indices;
        var boxes = new Bounds[indices.Length / 3];
        // TriangleAt reads the vertices and indices fields, so they must be set before this.
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = TriangleAt(i).Bounds;
        tree = new BoundsTree(boxes);
    }

    public override Bounds Bounds => tree.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override bool Cast(Cast cast, out RayHit hit)
    {
        var (nearest, cursor) = (-1, 0);
        // The tree gets the cast as shortened so far, and an empty leaf ends the search.
        while (tree.NextLeaf(cast, ref cursor) is { IsEmpty: false } leaf)
        {
            foreach (var index in leaf)
            {
                var triangle = TriangleAt(index);
                // StopAt shortens the cast, so a later triangle wins only if it is as near or
                // nearer.
                if (cast.Touches(triangle.Bounds) && cast.StopAt(triangle))
                    nearest = index;
            }
        }
        hit = nearest < 0 ? default : TriangleAt(nearest).Describe(cast, nearest);
        return nearest >= 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets)
    {
        // A cast of length 0 is a ball, which lets the same tree search serve here.
        var ball = new Cast(center, Vector3.UnitY, reach, 0);
        var cursor = 0;
        while (tree.NextLeaf(ball, ref cursor) is { IsEmpty: false } leaf)
        {
            foreach (var index in leaf)
            {
                var triangle = TriangleAt(index);
                if (ball.Touches(triangle.Bounds))
                    triangle.AddNearPoint(center, reach, offsets);
            }
        }
    }

    public override Vector3? SmoothNormal(int triangle, Vector3 weights) =>
        normals.Length == 0
            ? null
            : normals[indices[triangle * 3]] * weights.X
                + normals[indices[triangle * 3 + 1]] * weights.Y
                + normals[indices[triangle * 3 + 2]] * weights.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Triangle TriangleAt(int index) =>
        new(vertices[indices[index * 3]], vertices[indices[index * 3 + 1]], vertices[indices[index * 3 + 2]]);
}

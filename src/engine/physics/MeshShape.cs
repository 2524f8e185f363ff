using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>A surface of triangles with their search tree.</summary>
internal class MeshShape : Shape
{
    readonly Vector3[] vertices;
    readonly int[] indices;
    readonly BoundsTree tree;

    public MeshShape(Vector3[] vertices, int[] indices)
    {
        this.vertices = vertices;
        this.indices = indices;
        var boxes = new Bounds[indices.Length / 3];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = TriangleAt(i).Bounds;
        tree = new BoundsTree(boxes);
    }

    public override Bounds Bounds => tree.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override bool Cast(Cast cast, out RayHit hit)
    {
        var (nearest, cursor) = (-1, 0);
        while (tree.NextLeaf(cast, ref cursor) is { IsEmpty: false } leaf)
        {
            foreach (var index in leaf)
            {
                var triangle = TriangleAt(index);
                if (!cast.Touches(triangle.Bounds))
                    continue;
                var distance = triangle.Approach(cast);
                if (distance <= cast.Length)
                {
                    cast.Shorten(distance);
                    nearest = index;
                }
            }
        }
        hit = nearest < 0 ? default : Describe(cast, nearest);
        return nearest >= 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets)
    {
        var ball = new Cast(center, Vector3.UnitY, reach, 0);
        var cursor = 0;
        while (tree.NextLeaf(ball, ref cursor) is { IsEmpty: false } leaf)
        {
            foreach (var index in leaf)
            {
                var triangle = TriangleAt(index);
                if (!ball.Touches(triangle.Bounds))
                    continue;
                var offset = triangle.OffsetFrom(center);
                if (offset.LengthSquared() <= reach * reach)
                    offsets.Add(offset);
            }
        }
    }

    RayHit Describe(in Cast cast, int index)
    {
        var triangle = TriangleAt(index);
        var center = cast.At(cast.Length);
        var offset = cast.Radius > 0 ? triangle.OffsetFrom(center) : Vector3.Zero;
        return new RayHit
        {
            Point = center + offset,
            Normal = offset == Vector3.Zero ? triangle.NormalToward(cast.Origin) : -Vector3.Normalize(offset),
            Distance = cast.Length,
            Triangle = index,
            Barycentric = triangle.Barycentric(center + offset),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Triangle TriangleAt(int index) =>
        new(vertices[indices[index * 3]], vertices[indices[index * 3 + 1]], vertices[indices[index * 3 + 2]]);
}

using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>A bounding-volume tree over numbered boxes: a mesh's triangles, or a layer's colliders.</summary>
internal sealed class BoundsTree
{
    const int LeafSize = 4;

    // Branches lie in depth-first order, so a search needs no stack: it goes on to the next or skips to `End`.
    readonly List<Branch> growing = [];
    readonly Branch[] branches;
    readonly int[] items;

    public BoundsTree(Bounds[] boxes)
    {
        items = [.. Enumerable.Range(0, boxes.Length)];
        growing.Capacity = boxes.Length;
        if (boxes.Length > 0)
            Grow(boxes, Array.ConvertAll(boxes, box => box.Center), 0, boxes.Length);
        branches = [.. growing];
        growing.Clear();
        growing.TrimExcess();
    }

    public Bounds Bounds => branches.Length > 0 ? branches[0].Bounds : default;

    /// <summary>The items of the next leaf that the cast touches, or none at the end. Start the cursor at 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<int> NextLeaf(in Cast cast, ref int cursor)
    {
        var all = branches;
        for (var at = cursor; at < all.Length; )
        {
            ref readonly var branch = ref all[at];
            if (!cast.Touches(branch.Bounds))
                at = branch.End;
            else if (branch.Count == 0)
                at++;
            else
            {
                cursor = at + 1;
                return items.AsSpan(branch.First, branch.Count);
            }
        }
        return [];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Bounds Grow(Bounds[] boxes, Vector3[] centers, int first, int count)
    {
        var at = growing.Count;
        growing.Add(default);
        var bounds = Bounds.Empty;
        if (count <= LeafSize)
        {
            foreach (var item in items.AsSpan(first, count))
                bounds = bounds.Including(boxes[item]);
            growing[at] = new(bounds, at + 1, first, count);
            return bounds;
        }

        var lower = Split(centers.AsSpan(first, count), items.AsSpan(first, count));
        bounds = Grow(boxes, centers, first, lower);
        bounds = bounds.Including(Grow(boxes, centers, first + lower, count - lower));
        growing[at] = new(bounds, growing.Count, first, 0);
        return bounds;
    }

    /// <summary>Moves the items of the longest axis's lower half to the front, and counts them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static int Split(Span<Vector3> centers, Span<int> items)
    {
        var spread = Bounds.Empty;
        foreach (var center in centers)
            spread = spread.Including(center);
        var size = spread.Max - spread.Min;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var middle = spread.Center[axis];

        var lower = 0;
        for (var i = 0; i < centers.Length; i++)
        {
            if (Unsafe.Add(ref centers[i].X, axis) >= middle)
                continue;
            (centers[i], centers[lower]) = (centers[lower], centers[i]);
            (items[i], items[lower]) = (items[lower], items[i]);
            lower++;
        }
        return lower == 0 || lower == centers.Length ? centers.Length / 2 : lower;
    }

    readonly record struct Branch(Bounds Bounds, int End, int First, int Count);
}

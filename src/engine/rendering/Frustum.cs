/*
 * Six clip planes are taken once from a matrix, then boxes are tested against them.
 */
using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

/// <summary>The six planes around what a projection shows.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    /// <param name="toClip">World to clip space, with depth from 0 to 1.</param>
    public Frustum(Matrix4x4 toClip)
    {
        // Vectors multiply from the left, so each clip coordinate is a dot product with a column.
        var columns = Matrix4x4.Transpose(toClip);
        planes[0] = columns.W + columns.X;
        planes[1] = columns.W - columns.X;
        planes[2] = columns.W + columns.Y;
        planes[3] = columns.W - columns.Y;
        // Depth starts at 0, not -W, so Z alone is the near plane.
        planes[4] = columns.Z;
        planes[5] = columns.W - columns.Z;
    }

    public bool Touches(Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            // Tests the corner farthest along the normal; only the sign counts, so planes stay
            // unnormalized.
            if (Vector3.Dot(normal, bounds.Center) + Vector3.Dot(Vector3.Abs(normal), bounds.Extents) + plane.W < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }
}

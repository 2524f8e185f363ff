/*
 * Supplies a box's corners and triangles to the mesh shape, and adds a solid inside to what would
 * be only a surface.
 */
namespace Veltrana.Engine;

/// <summary>A solid box: twelve faces and what is between them.</summary>
internal sealed class BoxShape(Bounds box) : MeshShape(Corners(box), Faces, [])
{
    // csharpier-ignore
    static readonly int[] Faces =
    [
        0, 1, 2, 1, 3, 2,  4, 6, 5, 5, 6, 7,  0, 4, 1, 1, 4, 5,
        2, 3, 6, 3, 7, 6,  0, 2, 4, 2, 6, 4,  1, 5, 3, 3, 5, 7,
    ];

    public override bool Contains(Vector3 point) => Bounds.Overlaps(new Bounds(point, point));

    /// <summary>
    /// Faces relies on this order, with x slowest and z fastest: corner 5 is greatest x, least y,
    /// greatest z.
    /// </summary>
    static Vector3[] Corners(Bounds box) =>
        [
            .. from x in new[] { box.Min.X, box.Max.X }
            from y in new[] { box.Min.Y, box.Max.Y }
            from z in new[] { box.Min.Z, box.Max.Z }
            select new Vector3(x, y, z),
        ];
}

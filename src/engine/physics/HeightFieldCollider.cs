namespace Veltrana.Engine;

/// <summary>
/// Ground given as heights at every metre, row after row with x growing along a row, from its node's position. Each
/// square is split from its least corner to its greatest. It needs no search tree, and is never scaled.
/// </summary>
public sealed class HeightFieldCollider(float[] heights, int columns) : Collider
{
    public HeightFieldPatch? Patch { get; init; }

    public override Collider CopyShape() => new HeightFieldCollider(heights, columns) { Patch = Patch };

    private protected override Shape BuildShape(Vector3 scale) => new HeightFieldShape(heights, columns, Patch);
}

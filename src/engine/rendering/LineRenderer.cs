/*
 * Supplies RibbonRenderer, which builds the strip, with an editable list of points.
 */
namespace Veltrana.Engine;

/// <summary>A line through points of the world.</summary>
public sealed class LineRenderer(Material material) : RibbonRenderer(material)
{
    public List<Vector3> Points { get; } = [];

    protected override List<Vector3> Path => Points;

    /// <summary>
    /// Copies them, so later changes to the source don't show.
    /// </summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}

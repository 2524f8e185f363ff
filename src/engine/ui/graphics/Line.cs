/*
 * Stamps a circle at each point, which rounds the ends and joints, and joins neighbours with quads
 * from the same sprite, so one Use serves the whole line.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>A smooth-edged line through points of the widget's own space.</summary>
public class Line : Graphic
{
    public List<Vector2> Points { get; } = [];
    public float Thickness { get; set; } = 4;

    internal override void Draw(UiDrawList list)
    {
        list.SetTint(Color);
        list.Use(Sprites.Circle, new Vector2(Thickness * RasterScale(list)), Sprites.Circle.NativeSize);
        for (var i = 0; i < Points.Count; i++)
        {
            list.Quad(new Box(Points[i], Points[i]).Grow(Thickness / 2), Box.Unit);
            // Equal neighbours have no direction, and normalising a zero vector gives NaN.
            if (i > 0 && Points[i] != Points[i - 1])
                DrawSegment(list, Points[i - 1], Points[i]);
        }
    }

    void DrawSegment(UiDrawList list, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from) * Thickness / 2;
        var side = new Vector2(-along.Y, along.X);
        // Both ends sample the circle's middle column, so its soft rim becomes the segment's two
        // long edges.
        list.Vertex(from - side, Anchor.Bottom);
        list.Vertex(to - side, Anchor.Bottom);
        list.Vertex(to + side, Anchor.Top);
        list.Vertex(from + side, Anchor.Top);
    }
}

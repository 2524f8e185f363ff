using System.Runtime.InteropServices;

namespace Veltrana.Engine;

/// <summary>A strip through points that turns its face to the camera. u runs along it, v across.</summary>
public abstract class RibbonRenderer(Material material) : StreamRenderer(material)
{
    /// <summary>In metres.</summary>
    public float Width { get; set; } = 1;

    /// <summary>A factor of the width, from the start (0) to the end (1).</summary>
    public Curve? WidthCurve { get; set; }

    /// <summary>
    /// Beyond this distance from the camera the strip grows, so that it gets no thinner on screen. 0: it never does.
    /// </summary>
    public float HoldWidthBeyond { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor of the colour, from the start (0) to the end (1).</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>The metres that one repeat of the texture covers. 0 stretches it over the whole strip.</summary>
    public float TextureLength { get; set; }

    /// <summary>In the world, from the start to the end.</summary>
    protected abstract List<Vector3> Path { get; }

    public override bool IsEmpty => Width <= 0 || Path.Count < 2;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var point in Path)
                bounds = bounds.Including(point);
            return bounds.Grown(Width);
        }
    }

    public override void Build(in RenderView view, List<StreamVertex> triangles)
    {
        var points = CollectionsMarshal.AsSpan(Path);
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        StreamVertex lastLeft = default,
            lastRight = default;
        var side = FirstSide(points, view.Position);
        var travelled = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[Math.Max(i - 1, 0)];
            travelled += Vector3.Distance(before, points[i]);
            var share = travelled / length;
            var sight = points[i] - view.Position;
            var across = Vector3.Cross(points[Math.Min(i + 1, points.Length - 1)] - before, sight);
            if (across.LengthSquared() > 1e-10f)
                side = Vector3.Normalize(i > 0 && Vector3.Dot(across, side) < 0 ? -across : across);

            var halfWidth = side * WidthAt(share, sight.Length()) / 2;
            var color = Gradient is null ? Color : Color * Gradient.Evaluate(share);
            var u = TextureLength > 0 ? travelled / TextureLength : share;
            StreamVertex left = new(points[i] - halfWidth, new(u, 0), color),
                right = new(points[i] + halfWidth, new(u, 1), color);
            if (i > 0)
                AddQuad(triangles, lastLeft, lastRight, right, left);
            (lastLeft, lastRight) = (left, right);
        }
    }

    /// <summary>Across the first stretch that has a length: a trail that has stood still begins with one that has none.</summary>
    static Vector3 FirstSide(ReadOnlySpan<Vector3> points, Vector3 eye)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var across = Vector3.Cross(points[i] - points[i - 1], points[i - 1] - eye);
            if (across.LengthSquared() > 1e-10f)
                return Vector3.Normalize(across);
        }
        return Vector3.UnitY;
    }

    float WidthAt(float share, float distance) =>
        Width
        * (WidthCurve?.Evaluate(share) ?? 1)
        * (HoldWidthBeyond > 0 ? MathF.Max(1, distance / HoldWidthBeyond) : 1);
}

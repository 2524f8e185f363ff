namespace Veltrana.Art;

/// <summary>Gathers coloured triangles into a mesh.</summary>
/// <remarks>Given the counts it will hold, it makes its lists that long at once rather than growing them by copies.</remarks>
public sealed class MeshBuilder(int vertices = 0, int indices = 0)
{
    public List<Vector3> Points { get; } = new(vertices);
    public List<Vector3> Normals { get; } = new(vertices);
    public List<Color> Colours { get; } = new(vertices);
    public List<Vector2> Uvs { get; } = new(vertices);
    public List<int> Indices { get; } = new(indices);

    public int Vertex(Vector3 point, Vector3 normal, Vector3 colour, Vector2 uv = default, float alpha = 1)
    {
        Points.Add(point);
        Normals.Add(normal);
        Colours.Add(Color.From(new Vector4(colour, alpha)));
        Uvs.Add(uv);
        return Points.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat convex face, its corners clockwise.</summary>
    public void Face(Vector3 colour, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Cross(corners[2] - corners[0], corners[^1] - corners[1]);
        if (corners.Length == 3)
            normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        var first = Points.Count;
        foreach (var corner in corners)
            Vertex(corner, Vector3.Normalize(normal), colour);
        for (var i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
    }

    /// <summary>A sheet of quads. Seen from its front, columns run to the right and rows upwards.</summary>
    public void Sheet(int columns, int rows, Action<int, int> addVertex)
    {
        var first = Points.Count;
        Points.EnsureCapacity(first + (columns + 1) * (rows + 1));
        Indices.EnsureCapacity(Indices.Count + columns * rows * 6);
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
            addVertex(column, row);
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var corner = first + row * (columns + 1) + column;
            Quad(corner, corner + columns + 1, corner + columns + 2, corner + 1);
        }
    }

    /// <summary>A smooth tube along points whose W is the radius. It is painted by side and by share of its length.</summary>
    public void Tube(Vector4[] path, int sides, int rings, Func<int, float, Vector3> paint) =>
        Sheet(sides, rings, (side, ring) =>
        {
            var along = ring / (float)rings;
            var centre = Shaping.Spline(path, along);
            var step = Shaping.Spline(path, along + 0.01f) - Shaping.Spline(path, along - 0.01f);
            var axis = step.AsVector3().Normalized;
            var outward = Quaternion.FromTo(Vector3.UnitY, axis) * Shaping.Compass(-side * MathF.Tau / sides);
            var normal = (outward * step.AsVector3().Length() - axis * step.W).Normalized;
            Vertex(centre.AsVector3() + outward * centre.W, normal, paint(side, along));
        });

    public void Ball(Vector3 centre, Vector3 radii, Vector3 colour, int sides = 12) =>
        Sheet(sides, sides / 2, (side, ring) =>
        {
            var tilt = ring * MathF.PI / (sides / 2);
            var outward =
                Shaping.Compass(-side * MathF.Tau / sides) * MathF.Sin(tilt) - Vector3.UnitY * MathF.Cos(tilt);
            Vertex(centre + outward * radii, (outward / radii).Normalized, colour);
        });

    /// <summary>
    /// Flat faces round an upright axis, through pairs of half width and height from the bottom up. Four sides make
    /// boxes and roofs; <paramref name="depth"/> stretches the shape along z.
    /// </summary>
    public void Prism(
        Vector3 foot,
        int sides,
        float depth,
        Vector3 colour,
        params ReadOnlySpan<(float HalfWidth, float Height)> profile
    )
    {
        var stretch = new Vector3(1, 0, depth) / MathF.Cos(MathF.PI / sides);
        Vector3 Corner(float side, (float HalfWidth, float Height) ring) =>
            foot
            + Shaping.Compass(side * MathF.Tau / sides) * stretch * MathF.Max(ring.HalfWidth, 0.01f)
            + Vector3.UnitY * ring.Height;
        for (var ring = 1; ring < profile.Length; ring++)
        for (var side = 0.5f; side < sides; side++)
            Face(
                colour,
                Corner(side + 1, profile[ring - 1]),
                Corner(side + 1, profile[ring]),
                Corner(side, profile[ring]),
                Corner(side, profile[ring - 1])
            );
    }

    /// <summary>Adds a moved, scaled and tinted copy of other triangles.</summary>
    public void Append(MeshBuilder other, Vector3 offset, float scale, Vector3 tint, float normalScale = 1)
    {
        var first = Points.Count;
        for (var i = 0; i < other.Points.Count; i++)
            Vertex(
                offset + other.Points[i] * scale,
                other.Normals[i] * normalScale,
                other.Colours[i].Rgb * tint,
                other.Uvs[i],
                other.Colours[i].A
            );
        foreach (var index in other.Indices)
            Indices.Add(first + index);
    }

    public Mesh ToMesh(string name) =>
        new()
        {
            Name = name,
            Vertices = [.. Points],
            Normals = [.. Normals],
            Colors = [.. Colours],
            Uvs = [.. Uvs],
            Triangles = [.. Indices],
        };
}

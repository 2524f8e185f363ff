namespace Veltrana.Art.Courses;

/// <summary>The coarse land round a hole's ground, out to the foot of the mountains.</summary>
public sealed class Outfield
{
    const float Step = 16,
        Reach = 900,
        Growth = 1.22f;

    /// <summary>Metres by which its innermost ring dips under the ground.</summary>
    const float Tuck = 6;

    readonly Ground ground;
    readonly Vector3[] corners;

    public Outfield(Ground ground)
    {
        this.ground = ground;
        Columns = Lines(ground.Origin.X, ground.Size.X, Reach);
        Rows = Lines(ground.Origin.Y, ground.Size.Y, Reach);
        corners =
        [
            .. from z in Rows
            from x in Columns
            select ground.PointAt(new(x, z)) - Vector3.UnitY * (IsUnderGround(new(x, z)) ? Tuck : 0.05f),
        ];

        var mesh = new MeshBuilder();
        for (var row = 0; row < Rows.Length - 1; row++)
        for (var column = 0; column < Columns.Length - 1; column++)
        {
            int near = row * Columns.Length + column,
                far = near + Columns.Length;
            if (!IsUnderGround(corners[near].XZ) || !IsUnderGround(corners[far + 1].XZ))
                mesh.Quad(near, far, far + 1, near + 1);
        }
        Mesh = new Mesh
        {
            Name = "Outfield",
            Vertices = corners,
            Triangles = [.. mesh.Indices],
        }.RecalculateNormals();
    }

    public float[] Columns { get; }
    public float[] Rows { get; }
    public Mesh Mesh { get; }

    /// <summary>Evenly spaced lines across a span, and ever wider ones on both sides of it.</summary>
    public static float[] Lines(float start, float length, float reach)
    {
        List<float> beyond = [];
        for (float gap = Step, distance = Step; distance < reach; gap *= Growth, distance += gap)
            beyond.Add(distance);
        return
        [
            .. beyond.Select(distance => start - distance).Reverse(),
            .. Enumerable.Range(0, (int)(length / Step) + 1).Select(i => start + i * Step),
            .. beyond.Select(distance => start + length + distance),
        ];
    }

    /// <summary>A point of the surface at shares u and v across a cell.</summary>
    public Vector3 PointIn(int column, int row, float u, float v)
    {
        int near = row * Columns.Length + column,
            far = near + Columns.Length;
        return Vector3.Lerp(
            Vector3.Lerp(corners[near], corners[near + 1], u),
            Vector3.Lerp(corners[far], corners[far + 1], u),
            v
        );
    }

    bool IsUnderGround(Vector2 point) => ground.Covers(point - Vector2.One) && ground.Covers(point + Vector2.One);
}

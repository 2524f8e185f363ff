/*
 * Samples shapes given as functions of u and v, both from 0 to 1, into the vertex and triangle
 * lists of one mesh. A caller first sets the space, the skin binding and the gloss, which hold for
 * later shapes until changed, then adds shapes. Ball and Tube only wrap their arguments in a shape
 * function and leave the work to Surface. Surface adds a grid of vertices, finds which way is out,
 * then lays triangles to match. ToMesh copies out what has gathered so far.
 */
namespace Veltrana.Art.Golfers;

/// <summary>Builds one mesh from smooth surfaces. Vertex colour holds baked shade, and its alpha the gloss.</summary>
internal sealed class Sculptor
{
    readonly List<Vector3> positions = [],
        normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<Weights> weights = [];
    readonly List<int> triangles = [];
    Joint frame = Skeleton.Level;
    /// <summary>
    /// Until In is called, points stay where they are given and belong wholly to bone 0, the
    /// pelvis.
    /// </summary>
    Func<Vector3, Weights> binding = _ => default;

    public float Gloss { get; set; } = 0.06f;

    /// <summary>What follows is given in a joint's space and bound by where in that space it lies.</summary>
    public void In(Joint space, Func<Vector3, Weights> bind) => (frame, binding) = (space, bind);

    public void In(Joint space, Bone bone) => In(space, _ => new(bone));

    /// <summary>A direction from the top (polar 0) and from the front (azimuth 0) towards the right, in radians.</summary>
    public static Vector3 Direction(float azimuth, float polar) =>
        new(MathF.Sin(azimuth) * MathF.Sin(polar), MathF.Cos(polar), MathF.Cos(azimuth) * MathF.Sin(polar));

    /// <summary>The azimuth of u, whose seam is at the back.</summary>
    public static float Around(float u) => (u - 0.5f) * MathF.Tau;

    /// <summary>Powers below 1 square a circle off.</summary>
    public static float Squared(float value, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);

    public void Surface(
        int columns,
        int rows,
        Func<float, float, Vector3> shape,
        Mapping mapping,
        Func<float, float, float>? shade = null
    )
    {
        int first = positions.Count;
        // Compares the two ends of a row at v 0.4, because at a pole the ends meet even on an open
        // surface.
        bool closed = Vector3.Distance(shape(0, 0.4f), shape(1, 0.4f)) < 1e-4f;
        // Both ends are included, so 10 columns and 6 rows give 11 × 7 = 77 vertices. A closed
        // surface has two vertices at each seam point, one for u 0 and one for u 1.
        for (int row = 0; row <= rows; row++)
        for (int column = 0; column <= columns; column++)
        {
            float u = (float)column / columns,
                v = (float)row / rows;
            var point = shape(u, v);
            float light = shade?.Invoke(u, v) ?? 1;
            positions.Add(frame.At(point));
            normals.Add(frame.Rotation * Normal(shape, u, v, 0.5f / columns, 0.5f / rows, closed));
            uvs.Add(mapping(u, v));
            colors.Add(new Color(light, light, light, Gloss));
            // The binding sees the point in the joint's space, not the placed one stored in
            // positions.
            weights.Add(binding(point));
        }
        // TurnOutwards runs before Stitch, as an argument, and needs the whole grid to be in the
        // lists by then.
        Stitch(first, columns, rows, TurnOutwards(first));
    }

    public void Ball(
        Vector3 centre,
        Vector3 radii,
        Mapping mapping,
        int detail = 10,
        Quaternion? turn = null,
        float squareness = 1,
        float shade = 1
    ) =>
        Surface(
            detail,
            detail * 2 / 3,
            (u, v) =>
            {
                var round = Direction(Around(u), v * MathF.PI);
                var boxy = new Vector3(
                    Squared(round.X, squareness),
                    Squared(round.Y, squareness),
                    Squared(round.Z, squareness)
                );
                // Squaring comes before the radii, so the ball still reaches exactly its radii
                // along its axes. The turn is about its own centre.
                return centre + (turn ?? Quaternion.Identity) * (boxy * radii);
            },
            mapping,
            (_, _) => shade
        );

    /// <summary>A tube through points whose w is the radius, flattened along <paramref name="across"/>, which it must not run along.</summary>
    public void Tube(
        Vector4[] path,
        Vector3 across,
        Mapping mapping,
        int sides = 10,
        int ringsPerKey = 2,
        float flatten = 1,
        Func<float, float, float>? shade = null
    ) =>
        Surface(
            sides,
            (path.Length - 1) * ringsPerKey,
            (u, v) =>
            {
                var point = Spline.Along(path, v);
                var heading = Vector3.Normalize(
                    (Spline.Along(path, v + 0.02f) - Spline.Along(path, v - 0.02f)).AsVector3()
                );
                // If heading and across were parallel the cross product would be zero, and
                // normalizing it would give NaN.
                var aside = Vector3.Normalize(Vector3.Cross(heading, across));
                var (sin, cos) = MathF.SinCos(Around(u));
                // Cross(aside, heading) is the part of across at right angles to the heading, so u
                // 0.5 faces across and the seam lies opposite. A spline may dip below zero near a
                // key of radius 0, hence the Max.
                return point.AsVector3()
                    + (aside * sin + Vector3.Cross(aside, heading) * cos * flatten) * MathF.Max(0, point.W);
            },
            mapping,
            shade
        );

    public Mesh ToMesh() =>
        new()
        {
            Vertices = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
            Skin = [.. weights.Select(weight => weight.ToSkin())],
            Triangles = [.. triangles],
        };

    static Vector3 Normal(Func<float, float, Vector3> shape, float u, float v, float stepU, float stepV, bool closed)
    {
        // With 10 columns the step is 0.05, so u 0 looks at 0.95 and 0.05, and so does u 1. Both
        // seam vertices thus get the same normal and no crease shows.
        float Column(float at) => closed ? at - MathF.Floor(at) : Math.Clamp(at, 0, 1);
        // A pole has no direction around it, so look from just beside it.
        float beside = Math.Clamp(v, stepV / 4, 1 - stepV / 4);
        var around = shape(Column(u + stepU), beside) - shape(Column(u - stepU), beside);
        var along = shape(u, MathF.Min(1, v + stepV)) - shape(u, MathF.Max(0, v - stepV));
        // The sign depends on which way the shape runs with u and v, so it may point inwards until
        // TurnOutwards has judged the surface.
        var normal = Vector3.Cross(around, along);
        return normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    /// <summary>Flips the newest surface's normals if they point at its middle, and says whether it did.</summary>
    bool TurnOutwards(int first)
    {
        var middle = positions[first..].Aggregate(Vector3.Add) / (positions.Count - first);
        // The sum decides for the surface as a whole, so a few hollow spots cannot turn their own
        // normals against the rest.
        float outwards = 0;
        for (int i = first; i < positions.Count; i++)
            outwards += Vector3.Dot(normals[i], positions[i] - middle);
        if (outwards >= 0)
            return false;
        for (int i = first; i < positions.Count; i++)
            normals[i] = -normals[i];
        return true;
    }

    void Stitch(int first, int columns, int rows, bool flipped)
    {
        // Swapping the two steps reverses the winding but keeps the same diagonal. With 10
        // columns, the first cell gives 0, 1, 11 and 1, 12, 11, or flipped 0, 11, 1 and 11, 12, 1.
        // Winding and normals must flip together.
        var (across, down) = flipped ? (columns + 1, 1) : (1, columns + 1);
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            int corner = first + row * (columns + 1) + column;
            triangles.AddRange(
                corner,
                corner + across,
                corner + down,
                corner + across,
                corner + across + down,
                corner + down
            );
        }
    }
}

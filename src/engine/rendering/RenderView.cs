namespace Veltrana.Engine;

/// <summary>One pass over the world: from where, through what lens, of which layers.</summary>
public readonly record struct RenderView
{
    /// <summary>Reflections make do with coarser models.</summary>
    const float MirrorDetail = 0.3f;

    public RenderView(Vector3 position, Quaternion rotation, Matrix4x4 projection)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        ViewProjection =
            Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation))
            * projection;
    }

    public Vector3 Position { get; init; }
    public Vector3 Right { get; init; }
    public Vector3 Up { get; init; }
    public Vector3 Forward { get; init; }

    /// <summary>World to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; init; }
    public int CullingMask { get; init; } = ~0;
    public Lighting Lighting { get; init; } = Lighting.Current;

    /// <summary>The height of the level mirror that this view looks into, if any.</summary>
    public float? MirrorHeight { get; init; }

    /// <summary>Whether the top row is drawn first, as textures keep it.</summary>
    public bool IsFlipped { get; init; }

    public RenderView Flipped() =>
        this with
        {
            ViewProjection = ViewProjection * Matrix4x4.CreateScale(1, -1, 1),
            IsFlipped = !IsFlipped,
        };

    public float DetailDistance => Quality.DetailDistance * (MirrorHeight is null ? 1 : MirrorDetail);

    /// <summary>What a level mirror shows, pixel for pixel where this view sees the mirror.</summary>
    public RenderView Mirrored(float height)
    {
        var mirror = Matrix4x4.CreateReflection(new Plane(Vector3.UnitY, -height));
        return this with
        {
            Position = Vector3.Transform(Position, mirror),
            Right = Vector3.TransformNormal(Right, mirror),
            Up = Vector3.TransformNormal(Up, mirror),
            Forward = Vector3.TransformNormal(Forward, mirror),
            ViewProjection = mirror * ViewProjection,
            MirrorHeight = height,
        };
    }
}

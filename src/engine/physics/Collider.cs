namespace Veltrana.Engine;

/// <summary>A shape that rays, sweeps and rolling spheres meet, on its node's layer and under its node's tag.</summary>
public abstract class Collider : Component
{
    ColliderLayer? layer;
    Shape? shape;
    Vector3 shapeScale;
    Vector3 position;
    Quaternion rotation;
    bool isTurned;
    bool isPlaced;
    Bounds bounds;

    public event Action<Collider>? TriggerEntered;
    public event Action<Collider>? TriggerExited;

    /// <summary>A trigger stops nothing: it reports the spheres that enter and leave it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Gives each point of the surface (in world space) a tag of its own, in place of the node's.</summary>
    public Func<Vector3, string>? TagAt { get; set; }

    internal bool HasMoved { get; private set; }
    internal bool BelongsToBody { get; set; }

    public Bounds Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance) =>
        Cast(Engine.Cast.Along(origin, direction, 0, maxDistance), out hit);

    /// <summary>The surface's smoothed normal at one of this collider's hits; null where it has no vertex normals.</summary>
    public Vector3? SmoothNormal(in RayHit hit) =>
        Place().SmoothNormal(hit.Triangle, hit.Barycentric) is { } normal ? TurnOut(normal.Normalized) : null;

    /// <summary>A new solid collider of the same shape, on no node yet.</summary>
    public abstract Collider CopyShape();

    internal bool Cast(in Cast cast, out RayHit hit)
    {
        var placed = Place();
        var local = new Cast(TurnIn(cast.Origin - position), TurnIn(cast.Direction), cast.Radius, cast.Length);
        hit = default;
        var isInside = placed.Contains(local.Origin);
        if (isInside ? cast.Radius == 0 : !placed.Cast(local, out hit))
            return false;

        hit =
            cast.Radius > 0 && hit.Distance == 0
                ? new RayHit { Collider = this, Normal = -cast.Direction }
                : hit with
                {
                    Collider = this,
                    Point = position + TurnOut(hit.Point),
                    Normal = TurnOut(hit.Normal),
                };
        return true;
    }

    internal bool Overlaps(Vector3 center, float radius) => Cast(new Cast(center, Vector3.UnitY, radius, 0), out _);

    internal void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets)
    {
        var first = offsets.Count;
        Place().AddNearPoints(TurnIn(center - position), reach, offsets);
        for (var i = first; isTurned && i < offsets.Count; i++)
            offsets[i] = TurnOut(offsets[i]);
    }

    internal void ReportEntry(Collider other) => TriggerEntered?.Invoke(other);

    internal void ReportExit(Collider other) => TriggerExited?.Invoke(other);

    protected override void OnAttach()
    {
        Node.Moved += OnMoved;
        Node.LayerChanged += OnLayerChanged;
    }

    protected override void OnEnable() => Join();

    protected override void OnDisable() => Leave();

    void OnLayerChanged()
    {
        if (layer is not null)
            Join();
    }

    void OnMoved()
    {
        if (isPlaced && !HasMoved && layer is not null)
        {
            HasMoved = true;
            layer.Refresh();
        }
        isPlaced = false;
    }

    private protected abstract Shape BuildShape(Vector3 scale);

    private protected void Reshape<T>(ref T property, T value)
    {
        property = value;
        shape = null;
        isPlaced = false;
        layer?.Refresh();
    }

    void Join()
    {
        Leave();
        layer = Node.Scene!.Physics.Layer(Node.Layer);
        layer.Add(this);
    }

    void Leave()
    {
        layer?.Remove(this);
        layer = null;
    }

    Shape Place()
    {
        if (isPlaced)
            return shape!;
        var scale = Node.WorldScale;
        if (shape is null || Vector3.DistanceSquared(scale, shapeScale) > 1e-8f)
            (shape, shapeScale) = (BuildShape(scale), scale);
        (position, rotation) = (Node.Position, Node.Rotation);
        isTurned = !rotation.IsIdentity;
        bounds = shape.Bounds.Transformed(Matrix4x4.CreateFromQuaternion(rotation) with { Translation = position });
        isPlaced = true;
        return shape;
    }

    Vector3 TurnIn(Vector3 vector) => isTurned ? Vector3.Transform(vector, Quaternion.Conjugate(rotation)) : vector;

    Vector3 TurnOut(Vector3 vector) => isTurned ? Vector3.Transform(vector, rotation) : vector;
}

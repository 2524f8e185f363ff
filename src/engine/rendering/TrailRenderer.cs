namespace Veltrana.Engine;

/// <summary>A streak that starts at its node and ends where the node was some time ago.</summary>
public sealed class TrailRenderer(Material material) : RibbonRenderer(material)
{
    readonly List<Vector3> points = [];
    readonly List<double> times = [];

    /// <summary>In seconds.</summary>
    public float Lifespan { get; set; } = 1;

    /// <summary>The least distance between two of its points, in metres.</summary>
    public float Spacing { get; set; } = 0.1f;

    protected override List<Vector3> Path => points;

    public void Clear()
    {
        points.Clear();
        times.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        // The first point rides on the node, and is left behind once it is far enough from the second. It is also
        // left behind when the node stops or sets off again, so that a stay is a stretch of no length: the tail then
        // runs out where the node stood, instead of creeping towards it for ever.
        var isStill = points.Count > 0 && points[0] == Node.Position;
        if (
            points.Count < 2
            || Vector3.Distance(points[0], points[1]) >= Spacing
            || isStill != (points[0] == points[1])
        )
        {
            points.Insert(0, default);
            times.Insert(0, default);
        }
        (points[0], times[0]) = (Node.Position, Time.Now);
        ShortenTail(Time.Now - Lifespan);
    }

    void ShortenTail(double oldest)
    {
        while (times.Count > 1 && times[^2] <= oldest)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }
        if (times.Count < 2 || times[^1] >= oldest)
            return;
        points[^1] = Vector3.Lerp(points[^1], points[^2], (float)((oldest - times[^1]) / (times[^2] - times[^1])));
        times[^1] = oldest;
    }
}

namespace Veltrana.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> EnabledRenderers = [];
    int slot;

    public static IReadOnlyList<Renderer> All => EnabledRenderers;

    public Material Material { get; set; } = null!;

    /// <summary>Drawn while the middle of its bounds is at least this far from the camera.</summary>
    public float MinDistance { get; set; }

    /// <summary>Drawn while the middle of its bounds is nearer than this. Levels of detail share their limits.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;
    public bool InReflections { get; set; } = true;

    /// <summary>In the world.</summary>
    public abstract Bounds Bounds { get; }
    public abstract bool IsEmpty { get; }

    protected override void OnEnable()
    {
        slot = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        var last = EnabledRenderers[slot] = EnabledRenderers[^1];
        last.slot = slot;
        EnabledRenderers.RemoveAt(EnabledRenderers.Count - 1);
    }
}

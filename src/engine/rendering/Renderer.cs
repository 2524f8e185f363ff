namespace Veltrana.Engine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> enabledRenderers = [];
    int slot;

    public static IReadOnlyList<Renderer> All => enabledRenderers;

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
        slot = enabledRenderers.Count;
        enabledRenderers.Add(this);
    }

    protected override void OnDisable()
    {
        var last = enabledRenderers[slot] = enabledRenderers[^1];
        last.slot = slot;
        enabledRenderers.RemoveAt(enabledRenderers.Count - 1);
    }
}

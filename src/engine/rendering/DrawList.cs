namespace Veltrana.Engine;

/// <summary>The renderers that one view sees, in the order in which they are drawn.</summary>
public sealed class DrawList
{
    readonly List<Entry> entries = [];

    public IReadOnlyList<Entry> Entries => entries;

    public void Collect(in RenderView view)
    {
        entries.Clear();
        var frustum = new Frustum(view.ViewProjection);
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (
                (view.CullingMask & 1 << renderer.Node.Layer) == 0
                || renderer.IsEmpty
                || view.MirrorHeight is not null && !IsMirrored(renderer)
            )
                continue;
            var bounds = renderer.Bounds;
            var distance = Vector3.Distance(bounds.Center, view.Position);
            var detail = distance / view.DetailDistance;
            if (detail >= renderer.MinDistance && detail < renderer.MaxDistance && frustum.Touches(bounds))
                entries.Add(new Entry(renderer, bounds, renderer.Material.Queue, distance));
        }
        entries.Sort(
            static (a, b) =>
                a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
                : a.Queue < RenderQueue.Sky ? a.Distance.CompareTo(b.Distance)
                : b.Distance.CompareTo(a.Distance)
        );
    }

    /// <summary>Lets go of the renderers, so that an unloaded level can be collected.</summary>
    public void Clear() => entries.Clear();

    static bool IsMirrored(Renderer renderer) =>
        renderer.InReflections && renderer is not MeshRenderer { Reflection: not null };

    /// <summary>A renderer with what was measured to place it in the list.</summary>
    public readonly record struct Entry(Renderer Renderer, Bounds Bounds, int Queue, float Distance);
}

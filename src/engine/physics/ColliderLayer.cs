namespace Veltrana.Engine;

/// <summary>The colliders of one layer: those that stand still in a search tree, those that move in a list.</summary>
internal sealed class ColliderLayer
{
    readonly List<Collider> all = [];
    readonly List<Collider> moving = [];
    Collider[] still = [];
    BoundsTree? tree;

    public void Add(Collider collider)
    {
        all.Add(collider);
        Refresh();
    }

    public void Remove(Collider collider)
    {
        all.Remove(collider);
        Refresh();
    }

    /// <summary>Lets go of the tree; the next search builds it again.</summary>
    public void Refresh()
    {
        tree = null;
        still = [];
        moving.Clear();
    }

    public void AddCandidates(in Cast cast, List<Collider> candidates)
    {
        if (all.Count == 0)
            return;
        tree ??= Build();

        var cursor = 0;
        while (tree.NextLeaf(cast, ref cursor) is { IsEmpty: false } leaf)
            foreach (var index in leaf)
                if (cast.Touches(still[index].Bounds))
                    candidates.Add(still[index]);
        foreach (var collider in moving)
            if (cast.Touches(collider.Bounds))
                candidates.Add(collider);
    }

    BoundsTree Build()
    {
        moving.AddRange(all.Where(collider => collider.HasMoved));
        still = [.. all.Where(collider => !collider.HasMoved)];
        return new BoundsTree(Array.ConvertAll(still, collider => collider.Bounds));
    }
}

using System.Runtime.CompilerServices;

namespace Veltrana.Desktop;

/// <summary>The GPU's copies of things of the engine. A copy is freed once its original has been collected.</summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> create)
    where TSource : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TSource, TCopy> copies = [];
    readonly List<(WeakReference<TSource> Source, TCopy Copy)> made = [];
    int sweptAt;

    public TCopy this[TSource source]
    {
        get
        {
            if (copies.TryGetValue(source, out var copy))
                return copy;
            copies.Add(source, copy = create(source));
            made.Add((new(source), copy));
            return copy;
        }
    }

    /// <summary>Each copy whose source still lives, with its source.</summary>
    public void ForEachLive(Action<TSource, TCopy> visit)
    {
        foreach (var (source, copy) in made)
            if (source.TryGetTarget(out var alive))
                visit(alive, copy);
    }

    /// <summary>Frees the copy of a source that will not be drawn again, or is copied anew if it is.</summary>
    public void Release(TSource source)
    {
        if (!copies.TryGetValue(source, out var copy))
            return;
        copies.Remove(source);
        made.RemoveAll(entry => entry.Copy == copy);
        copy.Dispose();
    }

    public void Sweep()
    {
        if (sweptAt == GC.CollectionCount(0))
            return;
        sweptAt = GC.CollectionCount(0);
        for (var i = made.Count - 1; i >= 0; i--)
        {
            if (made[i].Source.TryGetTarget(out _))
                continue;
            made[i].Copy.Dispose();
            made.RemoveAt(i);
        }
    }
}

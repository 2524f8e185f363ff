namespace Veltrana.Desktop;

/// <summary>
/// Where the kept world is out of date behind the interface. A rectangle drawn again is cut out of it exactly, so that
/// what a frame drew is not taken for stale by the next one, as it would be in a few merged rectangles.
/// </summary>
sealed class StaleWorld
{
    /// <summary>Past this many, a new part is merged with the one nearest it: a little more is drawn again, once.</summary>
    const int MostParts = 16;

    readonly List<PixelBox> parts = [],
        cut = [];

    public PixelBox Picture { get; private set; }

    public void Clear(int width, int height)
    {
        Picture = new(0, 0, width, height);
        parts.Clear();
    }

    public void AddWhole()
    {
        parts.Clear();
        parts.Add(Picture);
    }

    public void Add(PixelBox box)
    {
        box = box.Intersect(Picture);
        if (box.IsEmpty)
            return;
        // A figure that stands behind the interface goes stale in the same place frame after frame.
        foreach (var part in parts)
        {
            if (part.Intersect(box) == box)
                return;
        }
        if (parts.Count < MostParts)
        {
            parts.Add(box);
            return;
        }
        var (nearest, least) = (0, long.MaxValue);
        for (var i = 0; i < parts.Count; i++)
        {
            var waste = parts[i].Union(box).Area - parts[i].Area;
            if (waste < least)
                (nearest, least) = (i, waste);
        }
        parts[nearest] = parts[nearest].Union(box);
    }

    public bool Touches(PixelBox box)
    {
        foreach (var part in parts)
            if (!part.Intersect(box).IsEmpty)
                return true;
        return false;
    }

    /// <summary>
    /// Adds to <paramref name="stale"/> the bounds of what is stale in each piece of the rectangle outside all of the
    /// hiding ones.
    /// </summary>
    public void FindOutside(PixelBox box, List<PixelBox> hiding, List<PixelBox> stale)
    {
        cut.Clear();
        cut.Add(box);
        foreach (var hidden in hiding)
            PixelBox.Subtract(cut, hidden);
        foreach (var piece in cut)
        {
            PixelBox bounds = default;
            foreach (var part in parts)
            {
                var overlap = part.Intersect(piece);
                if (!overlap.IsEmpty)
                    bounds = bounds.IsEmpty ? overlap : bounds.Union(overlap);
            }
            if (!bounds.IsEmpty)
                stale.Add(bounds);
        }
    }

    /// <summary>Whether any part of the rectangle outside all of the hiding ones is stale.</summary>
    public bool TouchesOutside(PixelBox box, List<PixelBox> hiding)
    {
        if (!Touches(box))
            return false;
        cut.Clear();
        cut.Add(box);
        foreach (var hidden in hiding)
            PixelBox.Subtract(cut, hidden);
        foreach (var piece in cut)
            if (Touches(piece))
                return true;
        return false;
    }

    /// <summary>Takes a rectangle that was drawn again out of every part.</summary>
    public void Remove(PixelBox redrawn)
    {
        cut.Clear();
        cut.AddRange(parts);
        parts.Clear();
        PixelBox.Subtract(cut, redrawn);
        foreach (var piece in cut)
            Add(piece);
    }
}

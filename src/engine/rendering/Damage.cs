namespace Veltrana.Engine;

/// <summary>A rectangle of whole pixels, from the top left, with its far edges outside it.</summary>
public readonly record struct PixelBox(int MinX, int MinY, int MaxX, int MaxY)
{
    public int Width => MaxX - MinX;
    public int Height => MaxY - MinY;
    public long Area => (long)Width * Height;
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    public PixelBox Union(PixelBox other) =>
        new(
            Math.Min(MinX, other.MinX),
            Math.Min(MinY, other.MinY),
            Math.Max(MaxX, other.MaxX),
            Math.Max(MaxY, other.MaxY)
        );

    public PixelBox Intersect(PixelBox other) =>
        new(
            Math.Max(MinX, other.MinX),
            Math.Max(MinY, other.MinY),
            Math.Min(MaxX, other.MaxX),
            Math.Min(MaxY, other.MaxY)
        );

    /// <summary>The whole pixels that a rectangle in fractions of pixels touches.</summary>
    public static PixelBox Around(float minX, float minY, float maxX, float maxY) =>
        new(
            (int)Math.Clamp(MathF.Floor(minX), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Floor(minY), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Ceiling(maxX), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Ceiling(maxY), int.MinValue / 2, int.MaxValue / 2)
        );
}

/// <summary>
/// The pixels of a picture that differ from the last one drawn into it: a few rectangles, or the whole of it. A frame
/// redraws only these and keeps the rest of the last one.
/// </summary>
/// <param name="mostRectangles">
/// Past this many, the two whose union adds the fewest pixels are merged. More cost a pass over what they show each;
/// fewer cost pixels that had not changed.
/// </param>
public sealed class Damage(int mostRectangles = Damage.MostRectangles)
{
    public const int MostRectangles = 4;

    /// <summary>Past this share of the picture, one pass over all of it costs less than the rectangles.</summary>
    const float WholeShare = 0.9f;

    readonly List<PixelBox> rectangles = [],
        pieces = [];
    readonly PixelBox[] whole = [default];
    PixelBox picture;

    public bool IsWhole { get; private set; } = true;

    /// <summary>All of the picture.</summary>
    public PixelBox Picture => picture;
    public bool IsEmpty => !IsWhole && rectangles.Count == 0;

    /// <summary>What to redraw: the whole picture when it is whole.</summary>
    public ReadOnlySpan<PixelBox> Rectangles =>
        IsWhole ? whole : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rectangles);

    /// <summary>Starts a frame of a picture of this size, with nothing changed.</summary>
    public void Clear(int width, int height)
    {
        picture = whole[0] = new(0, 0, width, height);
        rectangles.Clear();
        IsWhole = false;
    }

    public void AddWhole()
    {
        rectangles.Clear();
        IsWhole = true;
    }

    public void Add(Damage other)
    {
        if (other.IsWhole)
            AddWhole();
        else
            foreach (var rectangle in other.rectangles)
                Add(rectangle);
    }

    public void Add(PixelBox changed)
    {
        if (IsWhole)
            return;
        changed = changed.Intersect(picture);
        if (changed.IsEmpty)
            return;
        // A rectangle that meets another is merged with it, and the merged one may meet more.
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            if (!rectangles[i].Intersect(changed).IsEmpty)
            {
                changed = changed.Union(rectangles[i]);
                rectangles.RemoveAt(i);
                i = rectangles.Count;
            }
        }
        rectangles.Add(changed);
        if (rectangles.Count > mostRectangles)
            MergeCheapestPair();
        long area = 0;
        foreach (var rectangle in rectangles)
            area += rectangle.Area;
        if (area > WholeShare * picture.Area)
            AddWhole();
    }

    /// <summary>Adds the parts of a rectangle that lie outside all of the given ones.</summary>
    public void AddOutside(PixelBox changed, List<PixelBox> hidden)
    {
        pieces.Clear();
        if (!changed.IsEmpty)
            pieces.Add(changed);
        foreach (var cover in hidden)
        {
            for (var i = pieces.Count - 1; i >= 0; i--)
            {
                var piece = pieces[i];
                var overlap = piece.Intersect(cover);
                if (overlap.IsEmpty)
                    continue;
                pieces.RemoveAt(i);
                pieces.Add(piece with { MaxY = overlap.MinY });
                pieces.Add(piece with { MinY = overlap.MaxY });
                pieces.Add(overlap with { MinX = piece.MinX, MaxX = overlap.MinX });
                pieces.Add(overlap with { MinX = overlap.MaxX, MaxX = piece.MaxX });
                pieces.RemoveAll(static part => part.IsEmpty);
            }
        }
        foreach (var piece in pieces)
            Add(piece);
    }

    public bool Touches(PixelBox box)
    {
        if (IsWhole)
            return !box.Intersect(picture).IsEmpty;
        foreach (var rectangle in rectangles)
            if (!rectangle.Intersect(box).IsEmpty)
                return true;
        return false;
    }

    /// <summary>Takes out the rectangles that lie wholly within the given one.</summary>
    public void Remove(PixelBox redrawn)
    {
        if (IsWhole && redrawn.Intersect(picture) == picture)
            Clear(picture.Width, picture.Height);
        else
            for (var i = rectangles.Count - 1; i >= 0; i--)
                if (rectangles[i].Intersect(redrawn) == rectangles[i])
                    rectangles.RemoveAt(i);
    }

    /// <summary>Merges the two rectangles whose union adds the fewest pixels that had not changed.</summary>
    void MergeCheapestPair()
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < rectangles.Count; i++)
        for (var j = i + 1; j < rectangles.Count; j++)
        {
            var waste = rectangles[i].Union(rectangles[j]).Area - rectangles[i].Area - rectangles[j].Area;
            if (waste < best)
                (best, first, second) = (waste, i, j);
        }
        var merged = rectangles[first].Union(rectangles[second]);
        rectangles.RemoveAt(second);
        rectangles.RemoveAt(first);
        Add(merged);
    }
}

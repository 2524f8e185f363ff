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

    /// <summary>
    /// Writes the parts of this rectangle outside another, above, below, left and right of it, those that are not empty,
    /// and gives how many: none where it lies within the other, and itself where they do not meet.
    /// </summary>
    public int Outside(PixelBox other, Span<PixelBox> parts)
    {
        var overlap = Intersect(other);
        if (overlap.IsEmpty)
        {
            parts[0] = this;
            return 1;
        }
        var count = 0;
        Span<PixelBox> sides =
        [
            this with
            {
                MaxY = overlap.MinY,
            },
            this with
            {
                MinY = overlap.MaxY,
            },
            overlap with
            {
                MinX = MinX,
                MaxX = overlap.MinX,
            },
            overlap with
            {
                MinX = overlap.MaxX,
                MaxX = MaxX,
            },
        ];
        foreach (var side in sides)
            if (!side.IsEmpty)
                parts[count++] = side;
        return count;
    }

    /// <summary>Replaces each rectangle that meets the taken one with its at most four parts outside it.</summary>
    public static void Subtract(List<PixelBox> boxes, PixelBox taken)
    {
        Span<PixelBox> outside = stackalloc PixelBox[4];
        for (var i = boxes.Count - 1; i >= 0; i--)
        {
            var box = boxes[i];
            if (box.Intersect(taken).IsEmpty)
                continue;
            boxes.RemoveAt(i);
            foreach (var part in outside[..box.Outside(taken, outside)])
                boxes.Add(part);
        }
    }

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
    readonly Stack<PixelBox> adding = [];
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
        adding.Push(changed);
        while (adding.TryPop(out var box))
            Place(box, merging: false);
        while (rectangles.Count > mostRectangles)
            MergeCheapestPair();
        long area = 0;
        foreach (var rectangle in rectangles)
            area += rectangle.Area;
        if (area > WholeShare * picture.Area)
            AddWhole();
    }

    /// <summary>
    /// Adds a rectangle to the others, which never overlap. One that meets another is merged with it where their union
    /// costs few pixels that had not changed, and the merged one may meet more; otherwise only its parts outside the other
    /// are added, so that a small change at the edge of a large one, as a shine's strip below the golfer, does not draw
    /// again all that lies between them.
    /// </summary>
    void Place(PixelBox box, bool merging)
    {
        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            var other = rectangles[i];
            var overlap = other.Intersect(box);
            if (overlap.IsEmpty)
                continue;
            if (merging || IsCheapToMerge(other, box, overlap))
            {
                box = box.Union(other);
                rectangles.RemoveAt(i);
                i = rectangles.Count;
                continue;
            }
            Span<PixelBox> outside = stackalloc PixelBox[4];
            foreach (var part in outside[..box.Outside(other, outside)])
                adding.Push(part);
            return;
        }
        rectangles.Add(box);
    }

    /// <summary>Whether the union of two rectangles that meet adds no more pixels that had not changed than the smaller holds.</summary>
    static bool IsCheapToMerge(PixelBox one, PixelBox other, PixelBox overlap) =>
        one.Union(other).Area - (one.Area + other.Area - overlap.Area) <= Math.Min(one.Area, other.Area);

    /// <summary>Adds the parts of a rectangle that lie outside all of the given ones.</summary>
    public void AddOutside(PixelBox changed, List<PixelBox> hidden)
    {
        pieces.Clear();
        if (!changed.IsEmpty)
            pieces.Add(changed);
        foreach (var cover in hidden)
            PixelBox.Subtract(pieces, cover);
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
        // Whatever the union meets is merged into it, so that there are fewer rectangles after than before.
        Place(merged, merging: true);
    }
}

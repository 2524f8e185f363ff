/*
 * Draws an image as tinted quads in a draw list. Draw sets the tint, then picks one of three
 * paths: a plain rectangle, nine slices, or a whole picture that may be cropped or letterboxed.
 * Each path selects its source with Use before it emits vertices, and all of them honour the fill
 * settings. Two sizes remembered between draws decide when a fitted sprite is painted again.
 */
namespace Veltrana.Engine.Widgets;

public partial class Image
{
    /// <summary>A fitted sprite of more pixels than this is stretched, not repainted, while its size is changing.</summary>
    const float CheapArea = 40_000;

    Vector2 lastSize;
    Vector2 paintedSize;

    internal override void Draw(UiDrawList list)
    {
        var box = new Box(Corner, Corner + LaidOutSize);
        // The bleed widens the visibility test, so a shadow still shows when its rectangle has
        // just left the view.
        if ((Sprite == null && !IsSolid) || box.IsEmpty || Color.A <= 0 || !list.Shows(box.Grow(Sprite?.Bleed ?? 0)))
            return;
        var (top, bottom) = Gradient ?? (Color.White, Color.White);
        list.SetTint(Color * top, Color * bottom, box, Additive);
        if (Sprite == null)
        {
            list.Use(null, null);
            DrawFilled(list, box, Box.Unit);
        }
        else if (Sprite.IsSliced)
            DrawSliced(list, Sprite, box);
        else
            DrawWhole(list, Sprite, box);
    }

    void DrawWhole(UiDrawList list, Sprite sprite, Box box)
    {
        var shown = ShownSize(sprite, box.Size);
        var centre = box.At(Anchor.Center);
        // Only Cover overflows the box, so the texture is cropped, not the quad: a 200 by 100
        // sprite in a 100 by 100 box keeps 0.25 to 0.75 of its width.
        if (shown.X > box.Size.X + 1 || shown.Y > box.Size.Y + 1)
        {
            list.Use(sprite, shown * RasterScale(list), sprite.NativeSize);
            var half = box.Size / shown / 2;
            DrawFilled(list, box, sprite.Region.Part(new(Anchor.Center - half, Anchor.Center + half)));
            return;
        }
        // Call this once per draw, since each call counts towards the frames of rest that it waits
        // for.
        var scale = RasterScale(list);
        var drawing = sprite.IsFitted ? PaintedSize(shown, scale) : sprite.NativeSize;
        // A drawing 100 wide with a bleed of 10 gives 1.2, which enlarges both raster and quad
        // about the same centre.
        var bled = Vector2.One + new Vector2(2 * sprite.Bleed) / drawing;
        var raster = list.Use(sprite, (sprite.IsFitted ? drawing : shown) * bled * scale, drawing);
        var area = new Box(centre - shown * bled / 2, centre + shown * bled / 2);
        if (raster == null)
            DrawFilled(list, area, sprite.Region);
        else if (raster.Outline is { } outline && FillMethod == FillMethod.None && sprite.Region == Raster.Upright)
            // A picture that is clear over most of its rectangle is drawn, and changes, only where it shows.
            list.Polygon(list.SnapToPixels(area, raster), sprite.Region, outline, raster.Size);
        else
            DrawFilled(list, list.SnapToPixels(area, raster), sprite.Region);
    }

    Vector2 ShownSize(Sprite sprite, Vector2 room)
    {
        if (sprite.IsFitted || Fit == ImageFit.Stretch)
            return room;
        var ratio = room / sprite.NativeSize;
        return sprite.NativeSize * (Fit == ImageFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y));
    }

    /// <summary>
    /// Keeps the earlier painting size while the widget is resizing, until two draws agree, the
    /// picture is small, or the change is over a fifth: from 100 wide, 120 strays by 0.17 and is
    /// stretched, 130 by 0.23 and is repainted. The first draw strays from zero, so it paints at
    /// once.
    /// </summary>
    Vector2 PaintedSize(Vector2 size, float scale)
    {
        const float MostStretch = 0.2f;
        size = Vector2.Max(Vector2.One, Vector2.Round(size));
        var strayed = ((size - paintedSize) / size).Length() > MostStretch;
        if (size == lastSize || strayed || size.X * size.Y * scale * scale < CheapArea)
            paintedSize = size;
        lastSize = size;
        return paintedSize;
    }

    void DrawSliced(UiDrawList list, Sprite sprite, Box box)
    {
        var bleed = new Vector2(sprite.Bleed);
        var source = sprite.NativeSize + 2 * bleed;
        list.Use(sprite, source * RasterScale(list), sprite.NativeSize);
        box = box.Grow(sprite.Bleed);
        var (lower, upper) = (sprite.Borders.LowerLeft + bleed, sprite.Borders.UpperRight + bleed);
        var room = box.Size / Vector2.Max(lower + upper, Vector2.One);
        // Borders that do not fit shrink together: 20 and 20 in a box 30 wide are scaled by 0.75,
        // leaving the middle empty instead of letting the edges cross.
        var squeeze = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + lower * squeeze, box.Max - upper * squeeze, box.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, lower / source, Vector2.One - upper / source, Vector2.One];
        // Taken from the whole box, so that the fill edge runs straight through all nine cells.
        var filled = box.Part(FilledPart);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            DrawCut(list, Cell(edges, x, y), sprite.Region.Part(Cell(cuts, x, y)), filled);

        static Box Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            new(new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y));
    }

    /// <summary>
    /// Trims the texture in the same proportion as the box, so a partial fill uncovers the picture
    /// without squashing it. Empty cells return before the division by their size.
    /// </summary>
    static void DrawCut(UiDrawList list, Box box, Box uv, Box keep)
    {
        var kept = box.Intersect(keep);
        if (!kept.IsEmpty)
            list.Quad(kept, uv.Part(new((kept.Min - box.Min) / box.Size, (kept.Max - box.Min) / box.Size)));
    }

    Box FilledPart =>
        FillMethod switch
        {
            FillMethod.FromLeft => new(Vector2.Zero, new(FillAmount, 1)),
            FillMethod.FromRight => new(new(1 - FillAmount, 0), Vector2.One),
            FillMethod.FromBottom => new(Vector2.Zero, new(1, FillAmount)),
            FillMethod.FromTop => new(new(0, 1 - FillAmount), Vector2.One),
            _ => Box.Unit,
        };

    void DrawFilled(UiDrawList list, Box box, Box uv)
    {
        if (FillMethod == FillMethod.FromLeft && FillSlant > 0 && FillAmount is > 0 and < 1)
        {
            // Half the lean goes to each side: at a fill of 0.5 and a slant of 1, a 200 by 100 box
            // gets its foot at 0.25 and its head at 0.75.
            var lean = FillSlant * box.Size.Y / box.Size.X / 2;
            Vector2 foot = new(Math.Max(0, FillAmount - lean), 0),
                head = new(Math.Min(1, FillAmount + lean), 1);
            foreach (var corner in UiDrawList.Corners)
            {
                var point =
                    corner.X == 0 ? corner
                    : corner.Y == 0 ? foot
                    : head;
                list.Vertex(box.At(point), uv.At(point));
            }
            return;
        }
        if (FillMethod is not (FillMethod.Clockwise or FillMethod.Anticlockwise))
        {
            DrawCut(list, box, uv, box.Part(FilledPart));
            return;
        }
        // The square's corners lie at odd eighths of a turn, so longer steps would cut them off.
        // Vertices go in fours, hence the repeated last point of each triangle.
        const float Eighth = 1f / 8;
        for (var turn = 0f; turn < FillAmount; turn += Eighth)
        {
            var to = EdgeAt(Math.Min(turn + Eighth, FillAmount));
            foreach (var point in (ReadOnlySpan<Vector2>)[Anchor.Center, EdgeAt(turn), to, to])
                list.Vertex(box.At(point), uv.At(point));
        }
    }

    /// <summary>Where a clock's hand meets the edge of the unit square.</summary>
    Vector2 EdgeAt(float turns)
    {
        // Sine serves as x, so that zero turns points up; dividing by the larger part stretches
        // the hand to the edge, and an eighth clockwise lands on (1, 1).
        var (x, y) = MathF.SinCos(MathF.Tau * (FillMethod == FillMethod.Clockwise ? turns : -turns));
        return Anchor.Center + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }
}

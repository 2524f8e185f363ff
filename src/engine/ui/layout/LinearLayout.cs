/*
 * Sizes and places children in a line, with one code path for both directions: axis 0 is x, axis 1
 * is y, and lengths are indexed by axis. Measuring and placing both rebuild the shared cell list
 * from the children. Widths are settled before heights are asked for, since a child's height
 * depends on its width. Along the line, Share divides the room and GiveWay shrinks cells when it
 * runs out; across it, each child is fitted by itself.
 */
using System.Runtime.InteropServices;

namespace Veltrana.Engine.Widgets;

/// <summary>What rows and columns share: children one after another along an axis.</summary>
public abstract class LinearLayout : Layout
{
    /// <summary>
    /// The axis that the children follow: 0 for x, 1 for y.
    /// </summary>
    readonly int along;
    readonly List<(Widget Child, Vector2 Size)> cells = [];

    private protected LinearLayout(int along) => this.along = along;

    public float Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    Span<(Widget Child, Vector2 Size)> Cells => CollectionsMarshal.AsSpan(cells);
    int Across => 1 - along;
    float Gaps => Spacing * Math.Max(0, cells.Count - 1);

    private protected override float ContentWidth()
    {
        CollectCells();
        return Extent(0);
    }

    private protected override float ContentHeight(float width)
    {
        SizeCells(width);
        return Extent(1);
    }

    private protected override void PlaceChildren()
    {
        SizeCells(Inner.X);
        FitCells(1, Inner.Y);
        // Lead places the whole run within the free room: with 100 free it starts at 0, 50 or 100
        // for a lead of 0, 0.5 or 1.
        var next = (Inner[along] - Extent(along)) * Lead[along];
        foreach (var (child, size) in cells)
        {
            var corner = (Inner - size) * Lead;
            corner[along] = next;
            child.TakeSlot(InnerCorner + corner, size);
            next += size[along] + Spacing;
        }
    }

    void CollectCells()
    {
        cells.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
            if (ContentChild(i) is { } child)
                cells.Add((child, new(child.WantedWidth(), 0)));
    }

    /// <summary>
    /// Leaves each cell with its final width and the height wanted at that width. Heights are not
    /// yet fitted to any room; PlaceChildren does that.
    /// </summary>
    void SizeCells(float width)
    {
        CollectCells();
        FitCells(0, width);
        foreach (ref var cell in Cells)
            cell.Size.Y = cell.Child.WantedHeight(cell.Size.X);
    }

    float Extent(int axis)
    {
        var (sum, largest) = (Gaps, 0f);
        foreach (var (_, size) in cells)
            (sum, largest) = (sum + size[axis], Math.Max(largest, size[axis]));
        return axis == along ? sum : largest;
    }

    void FitCells(int axis, float room)
    {
        if (axis == along)
        {
            Share(room - Gaps);
            return;
        }
        foreach (ref var cell in Cells)
            cell.Size[axis] = LengthAcross(cell.Child, cell.Size[axis], room);
    }

    float LengthAcross(Widget child, float wanted, float room)
    {
        // In a column aligned to the horizontal centre, a child that can expand takes the full
        // width unless its width is fixed. With any other alignment it keeps the width that it
        // wants, up to the room.
        var expands = along == 1 && Alignment.X == Anchor.Center.X && !child.IsFixed(0) && child.Expands(0);
        if (child.StretchAcross || child.IsStretched(Across) || expands)
            return Math.Min(room, child.MaxSize[Across]);
        return child.IsFixed(Across) ? wanted : Math.Min(wanted, room);
    }

    /// <summary>
    /// Flexible children share what the others leave. When nothing is left, those that can shrink give way: first
    /// what a least length adds to their content, so that a short text's padding goes before a long text shrinks,
    /// then all alike.
    /// </summary>
    void Share(float room)
    {
        var (weights, shrinkable) = (0f, 0f);
        foreach (var (child, size) in cells)
        {
            weights += WeightOf(child);
            if (WeightOf(child) > 0)
                continue;
            // Only cells without weight use up room by their own length; the length that a
            // flexible child wanted is overwritten below.
            room -= size[along];
            shrinkable += GivesWay(child) ? size[along] : 0;
        }
        if (room < 0 && shrinkable > 0)
            GiveWay(-room, shrinkable);
        // With 300 left, weights of 1 and 2 get 100 and 200. When nothing is left they fall to
        // their least length.
        foreach (ref var cell in Cells)
            if (WeightOf(cell.Child) is > 0 and var weight)
                cell.Size[along] = Math.Max(cell.Child.MinSize[along], Math.Max(0, room) * weight / weights);
    }

    /// <summary>
    /// Two cells of 100 with spares of 30 and 10 must lose 60. The spares go first, leaving 70 and
    /// 90; the other 20 come off the remaining 160, a scale of 0.875, which gives 61.25 and 78.75,
    /// or 140 in all.
    /// </summary>
    void GiveWay(float excess, float shrinkable)
    {
        // Short lists use the stack to avoid an allocation; the limit bounds how much stack a long
        // one could take.
        Span<float> spares = cells.Count <= 64 ? stackalloc float[cells.Count] : new float[cells.Count];
        var spare = 0f;
        for (var i = 0; i < cells.Count; i++)
            spare += spares[i] = WeightOf(cells[i].Child) == 0 && GivesWay(cells[i].Child) ? Spare(cells[i]) : 0;
        var given = Math.Min(excess, spare);
        var rest = shrinkable - given;
        var scale = rest > 0 ? Math.Max(0, 1 - (excess - given) / rest) : 1;
        for (var i = 0; i < cells.Count; i++)
        {
            ref var cell = ref Cells[i];
            if (WeightOf(cell.Child) > 0 || !GivesWay(cell.Child))
                continue;
            var length = cell.Size[along] - (spare > 0 ? spares[i] * given / spare : 0);
            cell.Size[along] = length * scale;
        }
    }

    /// <summary>How much longer than its content a least length keeps a cell.</summary>
    float Spare((Widget Child, Vector2 Size) cell)
    {
        var (child, size) = cell;
        if (child.MinSize[along] <= 0)
            return 0;
        // Measured afresh from the content and padding, because the cell's size may already
        // include the least length.
        var content =
            along == 0
                ? child.MeasureWidth() + child.Padding.Total.X
                : child.MeasureHeight(size.X - child.Padding.Total.X) + child.Padding.Total.Y;
        return Math.Max(0, size[along] - Math.Min(child.MaxSize[along], content));
    }

    /// <summary>
    /// An explicit weight wins; a child stretched along the line counts as 1. A weight above 0
    /// keeps a child out of the shrinking in GiveWay.
    /// </summary>
    float WeightOf(Widget child) =>
        child.FlexWeight > 0 ? child.FlexWeight
        : child.IsStretched(along) ? 1
        : 0;

    bool GivesWay(Widget child) => !child.IsFixed(along) && child.Shrinks(along);
}

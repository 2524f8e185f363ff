namespace Veltrana.Engine.Widgets;

/// <summary>Children in equal cells, row by row.</summary>
public class Grid : Layout
{
    public Grid() => Alignment = Anchor.Top;

    public int Columns
    {
        get;
        set => Relayout(ref field, value);
    } = 1;
    public Vector2 Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>An axis left at <see cref="Widget.Auto"/> follows the largest child.</summary>
    public Vector2 CellSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(Auto);

    /// <summary>
    /// Set, the columns share the width that the grid is given, less the spacing between them, and each cell is this many
    /// times as high as it is wide. <see cref="CellSize"/> is then not used.
    /// </summary>
    public float? CellAspect
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>
    /// With <see cref="CellAspect"/>, a cell's width from the width that the grid is given, in place of an equal share
    /// of it.
    /// </summary>
    public Func<float, float>? CellWidthFrom
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>With <see cref="CellAspect"/>, the spacing on both axes from the width that the grid is given.</summary>
    public Func<float, float>? SpacingFrom
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>With <see cref="CellAspect"/>, the room above the first row and below the last, from the grid's width.</summary>
    public Func<float, float>? EndsFrom
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>With <see cref="CellAspect"/>, each child is scaled to the width of its cell, as a card of a fixed design is.</summary>
    public bool ScalesChildren
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The width of a cell when the columns share a width.</summary>
    public static float SharedCellWidth(float width, int columns, float spacing) =>
        Math.Max(0, (width - spacing * (columns - 1)) / columns);

    /// <summary>Whether a last row that is not full is centred.</summary>
    public bool CentresLastRow
    {
        get;
        set => Relayout(ref field, value);
    }

    private protected override float ContentWidth() => CellAspect is null ? Extent(out _, out _).X : 0;

    private protected override float ContentHeight(float width) => Extent(out _, out _, width).Y;

    private protected override void PlaceChildren()
    {
        var corner = InnerCorner + (Inner - Extent(out var cell, out var count, Inner.X)) * Lead;
        corner.Y += EndsFor(Inner.X);
        var spacing = SpacingFor(Inner.X);
        for (int i = 0, placed = 0; i < Node.Children.Count; i++)
        {
            if (ContentChild(i) is not { } child)
                continue;
            var (row, column) = Math.DivRem(placed++, Columns);
            var empty = CentresLastRow ? Math.Max(0, (row + 1) * Columns - count) : 0;
            var upperLeft = corner + (cell + spacing) * new Vector2(column + empty / 2f, row);
            if (CellAspect is null || !ScalesChildren)
                child.TakeSlot(upperLeft, cell);
            else
                FitToCell(child, upperLeft, cell);
        }
    }

    float EndsFor(float width) =>
        CellAspect is not null && EndsFrom is { } rule && float.IsFinite(width) ? rule(width) : 0;

    Vector2 SpacingFor(float width) =>
        CellAspect is not null && SpacingFrom is { } rule && float.IsFinite(width) ? new(rule(width)) : Spacing;

    // The child keeps the size that it was designed at, and is scaled about its pivot to the cell's width.
    static void FitToCell(Widget child, Vector2 upperLeft, Vector2 cell)
    {
        var width = child.WantedWidth();
        var designed = new Vector2(width, child.WantedHeight(width));
        if (width <= 0)
        {
            child.TakeSlot(upperLeft, cell);
            return;
        }
        child.TakeSlot(upperLeft + (cell - designed) * new Vector2(child.Pivot.X, 1 - child.Pivot.Y), designed);
        child.Node.LocalScale = new(cell.X / width, cell.X / width, 1);
    }

    Vector2 Extent(out Vector2 cell, out int count, float width = float.NaN)
    {
        (cell, count) = (Vector2.Zero, 0);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (ContentChild(i) is not { } child)
                continue;
            count++;
            if (CellAspect is { } aspect && float.IsFinite(width))
            {
                var shared = CellWidthFrom?.Invoke(width) ?? SharedCellWidth(width, Columns, Spacing.X);
                cell = new(shared, shared * aspect);
                continue;
            }
            var wanted = float.IsNaN(CellSize.X) ? child.WantedWidth() : CellSize.X;
            cell = Vector2.Max(cell, new(wanted, float.IsNaN(CellSize.Y) ? child.WantedHeight(wanted) : CellSize.Y));
        }
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        var spacing = SpacingFor(width);
        return count == 0 ? Vector2.Zero : (cell + spacing) * cells - spacing + new Vector2(0, 2 * EndsFor(width));
    }
}

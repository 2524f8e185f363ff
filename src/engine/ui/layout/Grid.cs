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

    /// <summary>Whether a last row that is not full is centred.</summary>
    public bool CentresLastRow
    {
        get;
        set => Relayout(ref field, value);
    }

    private protected override float ContentWidth() => Extent(out _, out _).X;

    private protected override float ContentHeight(float width) => Extent(out _, out _).Y;

    private protected override void PlaceChildren()
    {
        var corner = InnerCorner + (Inner - Extent(out var cell, out var count)) * Lead;
        for (int i = 0, placed = 0; i < Node.Children.Count; i++)
        {
            if (ContentChild(i) is not { } child)
                continue;
            var (row, column) = Math.DivRem(placed++, Columns);
            var empty = CentresLastRow ? Math.Max(0, (row + 1) * Columns - count) : 0;
            child.TakeSlot(corner + (cell + Spacing) * new Vector2(column + empty / 2f, row), cell);
        }
    }

    Vector2 Extent(out Vector2 cell, out int count)
    {
        (cell, count) = (Vector2.Zero, 0);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (ContentChild(i) is not { } child)
                continue;
            var width = float.IsNaN(CellSize.X) ? child.WantedWidth() : CellSize.X;
            cell = Vector2.Max(cell, new(width, float.IsNaN(CellSize.Y) ? child.WantedHeight(width) : CellSize.Y));
            count++;
        }
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        return count == 0 ? Vector2.Zero : (cell + Spacing) * cells - Spacing;
    }
}

namespace Veltrana.Game.Customisation;

/// <summary>
/// Where the cards of a wardrobe list sit. A card's design is scaled to the band that the list gives it, which it fills
/// in one or two rows with equal gaps above, between and below; the columns run from a fixed margin at the left.
/// </summary>
public readonly record struct CardListMeasures(Vector2 Card, float Gap, int Rows)
{
    /// <summary>At each end of the list, before the first column and after the last.</summary>
    public const float EndMargin = 15;

    /// <summary>Less room than this for each gap leaves the design at its own size.</summary>
    const float LeastGap = 15;

    public static CardListMeasures For(float band, Vector2 design, int rows)
    {
        var stacked = design.Y * rows;
        var scale =
            stacked > band ? band / stacked
            : stacked + LeastGap * (rows + 1) < band ? band / (stacked + LeastGap * (rows + 1))
            : 1;
        var card = design * scale;
        return new(card, (band - rows * card.Y) / (rows + 1), rows);
    }

    /// <summary>The middle of the card at this place, from the top left of the list's content; columns fill top first.</summary>
    public Vector2 Centre(int order)
    {
        var (column, row) = Math.DivRem(order, Rows);
        return new(EndMargin + Card.X / 2 + column * (Card.X + Gap), -(Gap + Card.Y / 2 + row * (Card.Y + Gap)));
    }

    /// <summary>A single row ends at its last card; a list of two rows keeps one more gap after its last column.</summary>
    public float ContentWidth(int count)
    {
        var columns = (int)MathF.Ceiling((float)count / Rows);
        return columns * (Card.X + Gap) - (Rows == 1 && columns > 0 ? Gap : 0) + 2 * EndMargin;
    }
}

namespace Veltrana.Game.Rewards;

/// <summary>Where reward cards lie: in centred rows from the top.</summary>
public static class RewardLayout
{
    const int maxCardsInRow = 3;
    static readonly Vector2 GapShare = new(1 / 7f, 1 / 8f);

    /// <summary>The fewer the cards, the larger they are shown.</summary>
    public static float CardScale(int cards) =>
        cards switch
        {
            1 => 2.1f,
            <= 4 => 1.55f,
            <= 6 => 1.28f,
            _ => 1.14f,
        };

    /// <summary>The cards' middles, from the middle of the area's top edge. Too many rows run out at the bottom.</summary>
    public static Vector2[] GetCardPositions(int cards, Vector2 cardSize, float areaHeight)
    {
        var perRow = cards switch
        {
            1 => 1,
            <= 4 => 2,
            _ => maxCardsInRow,
        };
        var step = cardSize + cardSize * GapShare;
        var rows = (cards + perRow - 1) / perRow;
        var margin = Math.Max(0f, (areaHeight - cardSize.Y - (rows - 1) * step.Y) / 2);
        return [.. Enumerable.Range(0, cards).Select(Place)];

        Vector2 Place(int index)
        {
            var (row, column) = Math.DivRem(index, perRow);
            var inRow = Math.Min(perRow, cards - row * perRow);
            return new((column - (inRow - 1) / 2f) * step.X, -margin - cardSize.Y / 2 - row * step.Y);
        }
    }
}

namespace Veltrana.Game.Store;

/// <summary>A tour offer's three to six items, laid out as stacks of cards that fan away from the middle.</summary>
public sealed partial class TourSpecialOfferItemGroup(OfferBundle bundle, int cardsToDisplay) : View
{
    const int HighestStack = 4;

    (float X, float Y, float Scale)[] Slots =>
        bundle.Data.items.Count switch
        {
            3 when cardsToDisplay > 2 => [(-12, 0, 1.15f), (-270, -20, 0.82f), (285, -20, 0.82f)],
            3 => [(0, 0, 1.25f), (-272, -20, 0.9f), (276, -20, 0.9f)],
            4 => [(-92, 25, 0.78f), (92, 25, 0.78f), (-290, -50, 0.72f), (290, -50, 0.72f)],
            5 => [(-12, 0, 1.2f), (-265, 105, 0.68f), (275, 105, 0.68f), (-265, -105, 0.68f), (275, -105, 0.68f)],
            6 =>
            [
                (-240, 105, 0.68f),
                (0, 105, 0.68f),
                (240, 105, 0.68f),
                (-240, -105, 0.68f),
                (0, -105, 0.68f),
                (240, -105, 0.68f),
            ],
            var count => throw new InvalidDataException($"A tour offer has no layout for {count} items"),
        };

    /// <summary>A tier with as many items as the one before looks richer by one more card on each stack.</summary>
    public static IEnumerable<int> StackHeights(IEnumerable<int> itemCounts)
    {
        var (height, previous) = (1, -1);
        foreach (var count in itemCounts)
        {
            (height, previous) = (Math.Min(HighestStack, count == previous ? height + 1 : height), count);
            yield return height;
        }
    }
}

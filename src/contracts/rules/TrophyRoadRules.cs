namespace Veltrana.Contracts;

/// <summary>Finds tours on the trophy road, which lists them from tour 0.</summary>
public static class TrophyRoadRules
{
    /// <summary>The tour whose range holds the count; none beyond the end of the road.</summary>
    public static TrophyRoadData? TourHolding(IEnumerable<TrophyRoadData> road, int trophies) =>
        road.FirstOrDefault(tour => tour.requiredTrophies[0] <= trophies && trophies < tour.requiredTrophies[^1]);

    public static TrophyRoadData TourOrLast(IReadOnlyList<TrophyRoadData> road, int tourId) =>
        road.FirstOrDefault(tour => tour.tourId == tourId) ?? road[^1];

    /// <summary>The count that opens tour 1. Whoever has reached it never falls below.</summary>
    public static int Floor(IReadOnlyList<TrophyRoadData> road) => road[1].requiredTrophies[0];
}

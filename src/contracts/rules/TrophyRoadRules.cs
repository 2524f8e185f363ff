namespace Veltrana.Contracts;

/// <summary>Finds tours on the trophy road, which lists them from tour 0.</summary>
public static class TrophyRoadRules
{
    /// <summary>The tour whose range holds the count; none beyond the end of the road.</summary>
    public static TrophyRoadData? TourHolding(IEnumerable<TrophyRoadData> road, int trophies) =>
        road.FirstOrDefault(tour => tour.requiredTrophies[0] <= trophies && trophies < tour.requiredTrophies[^1]);

    /// <summary>The tour whose range holds the count; the last beyond the end of the road.</summary>
    public static TrophyRoadData TourAt(IReadOnlyList<TrophyRoadData> road, int trophies) =>
        TourHolding(road, trophies) ?? road[^1];

    /// <summary>How far through a tour a count is, from 0 to 1.</summary>
    public static float Progress(TrophyRoadData tour, float trophies) =>
        Math.Clamp(
            (trophies - tour.requiredTrophies[0]) / Math.Max(1, tour.requiredTrophies[^1] - tour.requiredTrophies[0]),
            0,
            1
        );

    /// <summary>Which of a tour's thresholds unlocks a row. Only a tour without VIP rewards has a row at its first.</summary>
    public static int ThresholdIndex(TrophyRoadData tour, int row) => tour.VIPRewards.Length > 0 ? row + 1 : row;

    public static IEnumerable<TrophyRoadPlace> Places(TrophyRoadData tour) =>
        tour
            .basicRewards.Select((_, row) => new TrophyRoadPlace(tour, row, IsVip: false))
            .Concat(tour.VIPRewards.Select((_, row) => new TrophyRoadPlace(tour, row, IsVip: true)));

    public static TrophyRoadData TourOrLast(IReadOnlyList<TrophyRoadData> road, int tourId) =>
        road.FirstOrDefault(tour => tour.tourId == tourId) ?? road[^1];

    /// <summary>The count that opens tour 1. Whoever has reached it never falls below.</summary>
    public static int Floor(IReadOnlyList<TrophyRoadData> road) => road[1].requiredTrophies[0];

    /// <summary>What a loss of so many trophies leaves: never less than the floor once the player has left tour 0.</summary>
    public static int TrophiesAfterLosing(IReadOnlyList<TrophyRoadData> road, int trophies, int lost, int maxTour) =>
        Math.Max(trophies - lost, LowestAfterLoss(road, maxTour));

    /// <summary>What a loss of so many trophies takes, and what the result tells: none of those below the floor.</summary>
    public static int TrophiesLost(IReadOnlyList<TrophyRoadData> road, int trophies, int lost, int maxTour) =>
        Math.Clamp(trophies - LowestAfterLoss(road, maxTour), 0, Math.Max(0, lost));

    static int LowestAfterLoss(IReadOnlyList<TrophyRoadData> road, int maxTour) => maxTour > 0 ? Floor(road) : 0;
}

namespace Veltrana.Game.Tournaments;

/// <summary>How many wins still lie between a player and a tour, as the locked menu buttons count them.</summary>
public static class TrophyRoadWins
{
    /// <summary>
    /// From the tour two before the goal, the wins to the next tour's first border and then across that tour from its
    /// second border; from the tour just before, the wins to the goal's first border; from any other tour, none.
    /// A tour missing from the road counts its borders and its trophies per win as 0. A count already past a border
    /// comes out as computed; <see cref="ForLockedButton"/> is what a locked button shows.
    /// </summary>
    public static int ToReach(IReadOnlyList<TrophyRoadData> roads, int goalTour, int tour, int trophies)
    {
        var (before, last, goal) = (Road(goalTour - 2), Road(goalTour - 1), Road(goalTour));
        int goalFrom = Border(goal, 0);
        if (tour == goalTour - 2)
            return Wins(Border(last, 0) - trophies, before) + Wins(goalFrom - Border(last, 1), last);
        return tour == goalTour - 1 ? Wins(goalFrom - trophies, last) : 0;

        TrophyRoadData? Road(int id) => roads.FirstOrDefault(road => road.tourId == id);
    }

    /// <summary>
    /// A locked button always asks for one win at least: a count at or below 0 (trophies past the border before the
    /// promotion has come in, or a road without the goal tour) would read "-2 more wins to unlock".
    /// </summary>
    public static int ForLockedButton(IReadOnlyList<TrophyRoadData> roads, int goalTour, int tour, int trophies) =>
        Math.Max(1, ToReach(roads, goalTour, tour, trophies));

    static int Border(TrophyRoadData? road, int index) => road?.requiredTrophies.ElementAtOrDefault(index) ?? 0;

    // A tour that grants no trophies for a win would need endless wins; it counts as one trophy a win.
    static int Wins(int missing, TrophyRoadData? road) =>
        (int)Math.Ceiling(missing / (double)Math.Max(1, road?.trophiesForWin ?? 0));
}

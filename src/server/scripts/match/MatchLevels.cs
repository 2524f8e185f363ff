namespace Veltrana.Server.Scripts;

/// <summary>
/// The holes that matchmaking gives a player of a tour: one of the courses of his tour, from its tee. A rematch keeps
/// the hole of the tour that both golfers were matched in, which the last result may have moved him out of by one, so a
/// hole of the tour on either side of his own is also his to play.
/// </summary>
public static class MatchLevels
{
    public static bool CouldBeGiven(Economy economy, int tour, int levelId)
    {
        if (economy.FindLevel(levelId) == null)
            return false;
        var level = LevelId.FromId(levelId);
        var tours = economy.Tours;
        for (int near = tour - 1; near <= tour + 1; near++)
        {
            // The first tour plays the course and tee of the one after it.
            var played = tours[Math.Clamp(near, 1, tours.Count - 1)];
            if (played.Tee == level.Tee && played.Courses.Contains(level.Tour))
                return true;
        }
        return false;
    }
}

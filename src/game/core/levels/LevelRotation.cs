/*
 * Maps a player's tour and number of games played to a level through the rotation tables of the
 * title data. GetNormalLevel and GetLevelNum both rely on NextLevel, which settles the real tour,
 * the tee and then the level. Other methods convert between ids, names and their parts, or look a
 * level up by id. Whatever reads the title data throws until it has been loaded.
 */
namespace Veltrana.Game.Core;

/// <summary>Names levels and chooses the next one. A "tour" here is the player's position, from 1; it plays a real tour's course.</summary>
public static class LevelRotation
{
    static LevelPlayFabData Levels => PlayFabGameData.levelData ?? throw NotLoaded();
    static LevelRotationPlayFabData Rotation => PlayFabGameData.levelRotationData ?? throw NotLoaded();

    public static int GetLevel(string name) => LevelId.FromName(name).Id;

    public static string GetLevel(int id) => LevelId.FromId(id).Name;

    /// <summary>Tour, level and tee index (0 to 2).</summary>
    public static int[] GetLevelData(int id)
    {
        var (tour, level, tee) = LevelId.FromId(id);
        return [tour, level, tee - 1];
    }

    public static string GetNormalLevel(int tour, int gamesPlayed) => NextLevel(tour, gamesPlayed).Name;

    /// <summary>Real tour, level and tee number (1 to 3).</summary>
    public static int[] GetLevelNum(int tour, int gamesPlayed)
    {
        var (realTour, level, tee) = NextLevel(tour, gamesPlayed);
        return [realTour, level, tee];
    }

    /// <summary>A shootout hole of the same course and tee; the drawn hole itself only when there is no other.</summary>
    public static int GetShootoutLevel(int levelId)
    {
        var drawn = LevelId.FromId(levelId);
        // Goes through the tour's level numbers with the drawn tour and tee kept. An id that the
        // level data lacks drops out, as does a hole that is no shootout.
        var others = Enumerable
            .Range(1, LevelId.LevelsInTour)
            .Select(level => (drawn with { Level = level }).Id)
            .Where(id => id != levelId && Find(id) is { shootout: true })
            .ToList();
        return others.Count == 0 ? levelId : Rng.Pick(others);
    }

    public static int GetLevelPar(int id) =>
        Find(id)?.par ?? throw new ArgumentException($"There is no level {id}.", nameof(id));

    /// <summary>
    /// A world tour runs through several real tours and any other has just one. The list is a new
    /// one, so a caller that changes it leaves the rotation data alone.
    /// </summary>
    public static List<int> GetRealTours(int tour) =>
        IsWorldTour(tour, out var worldTour)
            ? [.. Rotation.worldTourOrder[worldTour - 1].data]
            : [Rotation.tourOrder[IndexOf(tour)]];

    /// <summary>
    /// Positions past the end of tourOrder are world tours: with 10 entries there, tour 12 is world
    /// tour 2. For other tours wTour is -1.
    /// </summary>
    public static bool IsWorldTour(int tour, out int wTour)
    {
        var isWorldTour = tour > Rotation.tourOrder.Count;
        wTour = isWorldTour ? tour - Rotation.tourOrder.Count : -1;
        return isWorldTour;
    }

    static LevelId NextLevel(int tour, int gamesPlayed)
    {
        var realTour = InTurn(GetRealTours(tour), gamesPlayed);
        // The tee depends on the player's position, but the row in that tee's table depends on the
        // real tour. Both count from 1, hence the shift to an index.
        var tee = Rotation.teeOrder[IndexOf(tour)];
        var table = tee switch
        {
            1 => Rotation.levelRotationTee1,
            2 => Rotation.levelRotationTee2,
            3 => Rotation.levelRotationTee3,
            _ => null,
        };
        return new(realTour, table == null ? 0 : InTurn(table[realTour - 1].data, gamesPlayed), tee);
    }

    /// <summary>
    /// Wraps in both directions: of 3 entries, turn 4 takes index 1 and turn -1 takes index 2. The
    /// count is added because % keeps the sign of a negative turn. The cycle must not be empty.
    /// </summary>
    static int InTurn(List<int> cycle, int turn) => cycle[(turn % cycle.Count + cycle.Count) % cycle.Count];

    /// <summary>
    /// Tour 0 and below count as the first.
    /// </summary>
    static int IndexOf(int tour) => Math.Max(tour - 1, 0);

    static LevelInfo? Find(int id) => Levels.levels.Find(level => level.id == id);

    static InvalidOperationException NotLoaded() => new("The title data has not been loaded yet.");
}

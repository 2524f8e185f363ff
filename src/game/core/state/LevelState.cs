/*
 * Keeps a hole's records in one list, in the order they were added, and answers questions by
 * filtering it by type. A shot is added when it begins, and AppendLatestShotData fills in its
 * outcome later. A shootout record opens a new section, to which ShotsOfHole and FirstShot look
 * back.
 */
namespace Veltrana.Game.Core;

/// <summary>The history of a hole, which both devices keep alike and from which a reconnecting one is restored.</summary>
public sealed class LevelState
{
    public List<LevelStateData> levelData = [];

    /// <summary>
    /// True also before the first shot, as zero is even.
    /// </summary>
    public bool IsShotNumEven => Shots.Count() % 2 == 0;
    public LevelStateShotData? LastShot => Shots.LastOrDefault();

    IEnumerable<LevelStateShotData> Shots => levelData.OfType<LevelStateShotData>();

    /// <summary>The shots since the last shootout began, or all of them.</summary>
    public LevelStateShotData[] ShotsOfHole() =>
        [
            .. levelData
                .Skip(levelData.FindLastIndex(record => record is LevelStateShootoutData))
                .OfType<LevelStateShotData>(),
        ];

    public void Add(LevelStateData record) => levelData.Add(record);

    public void AddShootoutData(int levelId) =>
        Add(new LevelStateShootoutData(levelData.OfType<LevelStateShootoutData>().Count() + 1, levelId));

    public void AppendLatestShotData(
        Vector3 lastPos,
        float shotDistance,
        float holeDistance,
        bool perfect,
        bool timedOut,
        bool outOfBounds,
        bool waterHazard,
        bool holed,
        GameMode mode
    )
    {
        // Changes the stored record itself, and throws if no shot of this mode has been added.
        var shot = Shots.Last(record => record.gameMode == mode);
        (shot.endPosition, shot.shotDistance, shot.holeDistance) = (lastPos, shotDistance, holeDistance);
        (shot.perfectShot, shot.holed) = (perfect, holed);
        (shot.timedOut, shot.outOfBounds, shot.waterHazard) = (timedOut, outOfBounds, waterHazard);
    }

    public bool FirstShot()
    {
        // In a shootout exactly one record must follow the marker: with the marker at index 5,
        // only a count of 7 gives true. Without one, no classic shot or a single one will do.
        var shootout = levelData.FindLastIndex(record => record is LevelStateShootoutData);
        return shootout >= 0
            ? shootout == levelData.Count - 2
            : Shots.Count(shot => shot.gameMode == GameMode.CLASSIC) < 2;
    }
}

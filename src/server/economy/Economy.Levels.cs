/*
 * Builds a level for each hole at each tee, with winds that depend on the tee and the course's
 * place in the table, and publishes them with the rotation of the tours. AddLevels reads Tours, so
 * those come first. Levels refer to winds by id, which is the wind's index in the list that
 * AddWinds extends.
 */
namespace Veltrana.Server;

/// <summary>The holes from each tee, their winds, and the order in which the tours play them.</summary>
public sealed partial class Economy
{
    const float CalmestShare = 0.35f;
    const float WindDeviation = 0.5f;

    /// <summary>
    /// The third quarter runs from 135 through 180 to -135, so its end is less than its start.
    /// </summary>
    static readonly (float From, float To)[] WindQuarters = [(-45, 45), (45, 135), (135, -135), (-135, -45)];

    readonly LevelPlayFabData levelData = new();

    public IReadOnlyList<LevelInfo> Levels => levelData.levels;

    public LevelInfo? FindLevel(int id) => levelData.levels.Find(level => level.id == id);

    void AddLevels()
    {
        var tees = ReadTable("economy/tees.txt");
        var courses = ReadTable("courses/levels.tsv").GroupBy(hole => hole.Int("course")).ToList();
        foreach (var tee in tees)
        foreach (var (index, course) in courses.Index())
        {
            // The position runs from 0 at the first course to 1 at the last: with five courses,
            // the second gets 0.25. The holes of a course at one tee share the same four winds.
            int[] winds = AddWinds(tee.Along("wind", index / (courses.Count - 1f)));
            levelData.levels.AddRange(
                course.Select(hole => new LevelInfo
                {
                    id = new LevelId(course.Key, hole.Int("hole"), tee.Int("tee")).Id,
                    tour = course.Key,
                    teeIdx = tee.Int("tee") - 1,
                    par = hole.Int("par"),
                    shootout = hole.Int("shootout") == 1,
                    @long = hole.Int("long") == 1,
                    windIds = winds,
                })
            );
        }
        AddTitleData("LEVELS", levelData);

        // Tour 0 is left out. Tours with one course and those with several go to separate lists,
        // while teeOrder covers both in tour order.
        var played = Tours.Skip(1).ToList();
        AddTitleData(
            "LEVEL_ROTATION",
            new LevelRotationPlayFabData
            {
                tourOrder = [.. played.Where(tour => tour.Courses.Length == 1).Select(tour => tour.Courses[0])],
                worldTourOrder =
                [
                    .. played
                        .Where(tour => tour.Courses.Length > 1)
                        .Select(tour => new NestedList { data = [.. tour.Courses] }),
                ],
                teeOrder = [.. played.Select(tour => tour.Tee)],
                levelRotationTee1 = Rotation(tees[0]),
                levelRotationTee2 = Rotation(tees[1]),
                levelRotationTee3 = Rotation(tees[2]),
            }
        );

        // Repeats the tee's holes once for each course. The callers pick tees by row, so the order
        // of the table's first three rows matters.
        List<NestedList> Rotation(TableRow tee) =>
            [.. courses.Select(_ => new NestedList { data = [.. tee.Ints("holes")] })];
    }

    /// <summary>
    /// Adds one wind for each quarter and returns the new ids: 0 to 3 on the first call, 4 to 7 on
    /// the next. A strongest wind of 10 gives 3.5 as the calmest.
    /// </summary>
    int[] AddWinds(float strongest)
    {
        var winds = levelData.winds;
        foreach (var (from, to) in WindQuarters)
            winds.Add(
                new()
                {
                    id = winds.Count,
                    props =
                    [
                        from,
                        to,
                        MathF.Round(strongest * CalmestShare, 1),
                        MathF.Round(strongest, 1),
                        WindDeviation,
                    ],
                }
            );
        return [.. winds.TakeLast(WindQuarters.Length).Select(wind => wind.id)];
    }
}

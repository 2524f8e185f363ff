/*
 * Compares the start of a replay's first shot with the tee in the hole's plan, and hands that test
 * to StoreWalk for one tour.
 */
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Looks through tour 8 for a replay that does not start on its level's tee.</summary>
static class CloudReplayBadLevelCheck
{
    /// <summary>
    /// ToursOf files the second tees of course 2 under tour 2 + 6 = 8.
    /// </summary>
    const int Tour = 8,
        Course = 2,
        Tee = 2;
    const float ToleranceMetres = 3;

    /// <summary>
    /// Hole 1 is at index 0.
    /// </summary>
    static readonly Vector2[] tees =
    [
        .. Enumerable
            .Range(1, CourseFiles.HolesPerCourse)
            .Select(hole => HolePlan.Parse(Resources.ReadText(CourseFiles.Hole(Course, hole))).Tees[Tee - 1]),
    ];

    public static Task Run() => StoreWalk.FlagBroken(Tour, StartsOnTee);

    /// <summary>
    /// Height is ignored, and a first shot without flight samples fails.
    /// </summary>
    static bool StartsOnTee(ReplayDataInternal replay) =>
        replay.replayData[0].ballFlightData is { times.Count: > 0 } drive
        && Vector2.Distance(drive.GetSample(0).Position.XZ, tees[LevelId.FromName(replay.lvlName).Level - 1])
            <= ToleranceMetres;
}

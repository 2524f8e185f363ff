/*
 * Checks putt trails by running the preview and then the real putt from the same start, first on
 * ranges of one ground, then around the cup of each listed hole. TrailFault does the comparing and
 * returns a description instead of asserting, so the range test expects null while the course test
 * can gather the faults of many putts. Preview steps the frames until the simulation reports that
 * it is over.
 */
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Flight;
using Veltrana.Tools;

namespace Veltrana.Journeys.Flight;

/// <summary>
/// A putt's trail is the putt itself: the ball stops where the trail ends, or the trail said that it rolls on, and it
/// drops where the trail lit the cup.
/// </summary>
[Collection(InProcess.Name)]
public sealed class PuttTrailTests : RangeTest
{
    /// <summary>Seconds, as the putt guide asks.</summary>
    const float PreviewSeconds = 3;

    /// <summary>Metres.</summary>
    const float SamePlace = 0.01f;

    [Theory]
    [InlineData(TER_GROUND.GREEN, 0, 0, 1.5f)]
    [InlineData(TER_GROUND.GREEN, 0, 0, 3.5f)]
    [InlineData(TER_GROUND.GREEN, 0.03f, 0, 2)]
    [InlineData(TER_GROUND.GREEN, 0.03f, 90, 2.5f)]
    [InlineData(TER_GROUND.GREEN, 0.03f, -90, 3)]
    [InlineData(TER_GROUND.FRINGE, 0, 0, 2)]
    [InlineData(TER_GROUND.FAIRWAY, 0.02f, 45, 3)]
    [InlineData(TER_GROUND.ROUGH, 0, 0, 4)]
    public void On_one_kind_of_ground_a_putt_stops_where_its_trail_ends(
        string ground,
        float fallToTheRight,
        float yaw,
        float power
    )
    {
        Reopen(ground, fallToTheRight);
        Assert.Null(TrailFault(Practice, () => Practice.Place(Range.Tee, yaw), power));
    }

    [Fact]
    public void Around_every_cup_a_putt_stops_where_its_trail_ends_and_drops_where_it_lit_the_cup()
    {
        // Faults are collected so that one run names each failing putt, not just the first.
        List<string> faults = [];
        foreach (var name in CourseFiles.All.Select(hole => $"T{hole.Course}L{hole.Hole}T1"))
        {
            var hole = new PracticeHole(name);
            foreach (var side in (int[])[0, 120, 240])
            foreach (var metres in (float[])[2, 4, 9])
            foreach (var power in (float[])[1.5f, 2.5f, 4])
            {
                // Turns a forward vector about the cup. At 120 degrees and 2 m, the start is about
                // 1.73 m along X and -1 m along Z from it. Each hole gets 3 x 3 x 3 = 27 putts.
                var start = hole.Cup + Quaternion.Euler(0, side, 0) * Vector3.Forward * metres;
                if (TrailFault(hole.Practice, () => hole.Drop(start), power) is { } fault)
                    faults.Add($"{name}, {metres} m from {side} degrees at {power}: {fault}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>How the putt went otherwise than its trail said; null when it did not.</summary>
    static string? TrailFault(PracticeBall practice, Action place, float power)
    {
        place();
        var (trail, rollsOn, events) = Preview(practice, power);
        // Placed again so that the putt starts exactly where its preview did.
        place();
        var end = practice.Putt(power);
        var putt = practice.Ball.puttData!;
        var path = Enumerable.Range(0, putt.times.Count).Select(index => putt.GetSample(index).Position).ToList();

        var isLit = events.Contains(PUTT_EVENT.HIT);
        // Checked first, because the cup decides where a holed ball ends.
        if (isLit != (end == ShotEnd.Holed))
            return $"the trail {(isLit ? "lit" : "missed")} the cup, and the putt ended {end}";
        // A trail cut off by time can't be compared with the resting place. The putt must instead
        // last longer than the preview, 4200 ms being 4.2 s, and have a sample within 1 cm of the
        // trail's end.
        if (rollsOn)
            return putt.times[^1] / 1000f > PreviewSeconds && path.Exists(place => IsSame(place, trail[^1]))
                ? null
                : $"the trail ended at {trail[^1]} saying that the ball rolls on, which it did not along it";
        return IsSame(trail[^1], practice.Position)
            ? null
            : $"the trail ended at {trail[^1]}, the ball at {practice.Position}";
    }

    static bool IsSame(Vector3 one, Vector3 other) => Vector3.Distance(one, other) <= SamePlace;

    static (List<Vector3> Trail, bool RollsOn, List<PUTT_EVENT> Events) Preview(PracticeBall practice, float power)
    {
        practice.Player.ActiveClubPower = power;
        var (physics, trail, events) = (PhysicsSimulation.I, new List<Vector3>(), new List<PUTT_EVENT>());
        // Null means still running, which keeps an unfinished preview apart from one that ended
        // with false.
        bool? rollsOn = null;
        physics.SetPuttAction(events.Add);
        physics.SetPuttingBallParameters(practice.Ball);
        physics.SimulateShot(
            practice.Preview.GetLaunchVector(),
            PreviewSeconds,
            (position, _) => trail.Add(position),
            goesOn => rollsOn = goesOn
        );
        practice.StepUntil(() => rollsOn is not null);
        // The simulation is shared and the caller reads events only after the putt, so a handler
        // left in place could still add to the list.
        physics.SetPuttAction(null);
        return (trail, rollsOn!.Value, events);
    }
}

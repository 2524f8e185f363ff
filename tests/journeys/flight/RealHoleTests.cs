/*
 * Hits balls on the holes listed in CourseFiles.All, each opened as a PracticeHole by its level
 * name. Two tests sweep these holes and put what goes wrong into the shared faults list, which
 * they assert on only after the last hole, so one run names each bad hole. xUnit makes a new
 * instance for each test, so neither sweep sees the other's faults. The third test plays one
 * scripted shot and putt instead.
 */
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Tools;

namespace Veltrana.Journeys.Flight;

[Collection(InProcess.Name)]
public sealed class RealHoleTests : RangeTest
{
    /// <summary>Over the 54 holes this makes ten thousand.</summary>
    const int ShotsOnEachHole = 186;

    readonly List<string> faults = [];

    /// <summary>
    /// Course 1, hole 4 gives "T1L4T1"; the last T1 is the same for each hole.
    /// </summary>
    static IEnumerable<string> Levels => CourseFiles.All.Select(hole => $"T{hole.Course}L{hole.Hole}T1");

    [Fact]
    public void No_random_shot_falls_through_the_ground_or_fails_to_end()
    {
        // The fixed seed lets a reported shot be played again. A draw from Rng added or removed
        // anywhere below changes the shots after it.
        Rng.Seed(6);
        HashSet<ShotEnd> ends = [];
        foreach (var name in Levels)
        {
            var hole = new PracticeHole(name);
            for (var shot = 0; shot < ShotsOnEachHole; shot++)
            {
                // Shots 0, 3, 6 and so on start near the cup, which makes 62 of the 186 on a hole.
                var end = HitAtRandom(hole, nearTheCup: shot % 3 == 0);
                ends.Add(end);
                if (
                    end == ShotEnd.Never
                    || !StaysAboveGround(hole.Practice.Ball.flightData!)
                    || !StaysAboveGround(hole.Practice.Ball.rollData!)
                )
                    faults.Add($"{name} shot {shot}: {end} at {hole.Practice.Position}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        // Order sorts by enum value, so the expected list has to stand in that order. The test
        // also fails when the random shots no longer reach one of these four ends.
        Assert.Equal([ShotEnd.AtRest, ShotEnd.Holed, ShotEnd.InWater, ShotEnd.OutOfBounds], ends.Order());
    }

    [Fact]
    public void A_short_putt_drops_from_every_side_of_every_cup_also_as_the_other_device_sees_it()
    {
        foreach (var name in Levels)
        {
            var hole = new PracticeHole(name);
            for (var side = 0; side < 360; side += 60)
            {
                // Six starts on a circle of 1.5 round the cup, at 0, 60 and on to 300 degrees.
                var start = hole.Cup + Quaternion.Euler(0, side, 0) * Vector3.Forward * 1.5f;
                hole.Drop(start);
                var end = hole.Practice.Putt(power: 1.1f);
                // The replay has to begin where the putt began. The putt's data is read after this
                // drop, so dropping the ball must leave it in place.
                hole.Drop(start);
                if (
                    end != ShotEnd.Holed
                    || hole.Practice.ReplayPutt(Helpers.TrimPuttData(hole.Practice.Ball.puttData!)) != end
                )
                    faults.Add($"{name} from {side} degrees: {end}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_tutorial_s_drive_turns_over_once_and_leaves_the_real_ball_a_putt()
    {
        var hole = new PracticeHole("T1L4T1");
        var (practice, root) = (hole.Practice, hole.Practice.Ball.ballParentTr);
        hole.Drop(hole.Tee);
        practice.Take(power: 60, loft: 17, spin: 150);
        var canned = AnimatedBallController.Create(practice.Player, root, root.AddChild("Holder"));
        List<string> events = [];
        canned.InitOnLevelStart();
        canned.SetExternalOnHalfArc(() => events.Add("top"));
        canned.SetExternalOnBallStop(() => events.Add("stop"));

        canned.LaunchBall(() => events.Add("off"));
        canned.ActuallyLaunchBall();
        practice.StepUntil(() => events.Contains("stop"));
        canned.ResetEverythingAfterBallStop();
        // The ground is looked up again where the ball now lies, because the assertion below reads
        // CurrGround.
        practice.Ball.ForceCheckGround();

        // A second turn at the top would add another "top" and fail here.
        Assert.Equal(["off", "top", "stop"], events);
        Assert.Equal(GROUND.GREEN, practice.Ball.CurrGround);
        Assert.Equal(ShotEnd.Holed, practice.Putt(power: 1.8f));
    }

    static ShotEnd HitAtRandom(PracticeHole hole, bool nearTheCup)
    {
        Vector3 place;
        // Draws again until the ground at the place lies above the water level, so no shot starts
        // in water.
        do
        {
            var around = nearTheCup ? hole.Cup : Vector3.Lerp(hole.Tee, hole.Cup, Rng.Value);
            place = around + Rng.InsideUnitSphere * (nearTheCup ? 12 : 70);
        } while (PracticeHole.GroundAt(place).Point.Y <= Landform.WaterLevel);

        var (practice, player) = (hole.Practice, hole.Practice.Player);
        hole.Drop(place, offLine: Rng.Range(-1f, 1f) * (nearTheCup ? 2 : 120));
        practice.Take(Rng.Range(1f, nearTheCup ? 12 : 72), Rng.Range(10f, 55f), Rng.Range(-80f, 540f));
        (player.windAngleGlobal, player.windSpeedGlobal) = (Rng.Range(0f, 360f), Rng.Range(0f, 8f));
        player.horizontalSpinOffset = Rng.Range(-250f, 250f);
        return practice.Hit();
    }

    /// <summary>
    /// Tests the recorded samples only, not the path between them. A sample that is not finite
    /// fails; one with no collider at its place passes, as there is no ground to fall through.
    /// </summary>
    static bool StaysAboveGround(BallFlightData record) =>
        Enumerable
            .Range(0, record.times.Count)
            .Select(index => record.GetSample(index).Position)
            .All(position =>
                float.IsFinite(position.Length())
                && !(PracticeHole.GroundAt(position) is { Collider: not null } ground && ground.Point.Y > position.Y)
            );
}

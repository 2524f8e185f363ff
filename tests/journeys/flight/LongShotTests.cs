/*
 * Plays full shots on a practice range and checks where the ball lands, runs and stops, and how
 * that agrees with the preview. The base class leaves a ball on the tee with a shot of power 57.4,
 * loft 17 and spin 150 taken, so a test that goes straight to Practice.Hit() plays that shot.
 * Results are then read from Ball and Practice.Position. A further shot from the tee needs
 * Practice.Place first, and Reopen replaces the range and the ball together.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Tools;

namespace Veltrana.Journeys.Flight;

[Collection(InProcess.Name)]
public sealed class LongShotTests : RangeTest
{
    /// <summary>
    /// Looked up through Practice on each use, because Reopen swaps in another PracticeBall; a
    /// stored reference would go on pointing at the ball of the closed range.
    /// </summary>
    BallController Ball => Practice.Ball;

    [Theory]
    [InlineData(57.4f, 17, 150, 200)]
    [InlineData(65.8f, 17, 150, 250)]
    [InlineData(26.4f, 42, 220, 70)]
    public void A_calm_shot_carries_its_distance_and_lands_on_the_marker(
        float power,
        float loft,
        float spin,
        float yards
    )
    {
        Practice.Place(Range.Tee, yaw: 5);
        Practice.Take(power, loft, spin);
        // Both previews are worked out while the ball still lies on the tee. The fast one may miss
        // the real landing by 2.5 m, the main one by only 0.3 m.
        Practice.Preview.SimulateMain();
        var fastLanding = Practice.Preview.SimulateFastMain();

        Assert.Equal(ShotEnd.AtRest, Practice.Hit());

        Assert.Equal(yards, Helpers.MToYd(Vector3.Distance(Range.Tee, Ball.FirstHitPosition)), 0.5f);
        Near(Ball.FirstHitPosition, Practice.Preview.hitPointMain, 0.3f);
        Near(Ball.FirstHitPosition, fastLanding, 2.5f);
        // The preview's last point is held against the roll's first sample, the place where flight
        // gives way to roll.
        Near(Ball.rollData!.GetSample(0).Position, Practice.Preview.calculatedPositions[^1], 0.6f);
    }

    [Fact]
    public void The_ball_runs_less_the_softer_the_ground_and_sand_stops_it()
    {
        string[] grounds = [TER_GROUND.FAIRWAY, TER_GROUND.SEMIROUGH, TER_GROUND.ROUGH, TER_GROUND.SAND];
        // ToList plays the four shots once and in order. Left lazy, the query would reopen the
        // range and hit again each time an assertion read it.
        var runs = grounds
            .Select(ground =>
            {
                Reopen(ground);
                Practice.Hit();
                return Practice.Position.Z - Ball.FirstHitPosition.Z;
            })
            .ToList();

        Assert.Equal(runs.OrderDescending(), runs);
        Assert.InRange(runs[0], 12, 25);
        Assert.InRange(runs[^1], 0, 1);
        // Ball now belongs to the range opened last, which is the sand one.
        Assert.Equal(GROUND.SAND, Ball.CurrGround);
    }

    [Fact]
    public void A_head_wind_has_half_the_strength_and_the_ball_s_resistance_counts()
    {
        var calm = Carry(0, 0);
        var gain = Carry(0, 4) - calm;
        Assert.InRange(gain, 3, 10);
        // Angle 0 helps the ball along Z and 180 opposes it. If a wind of 4 adds 6 m from behind,
        // it may take only 3 m from the front.
        Assert.Equal(-gain / 2, Carry(180, 4) - calm, 0.3f);

        // Changed only after the other carries are measured. At 50, a wind of 8 has to add just
        // what a wind of 4 added before.
        Practice.Player.currentBallParams.windRes = 50;
        Assert.Equal(calm + gain, Carry(0, 8), 0.01f);

        float Carry(float angle, float speed)
        {
            Practice.Place(Range.Tee);
            (Practice.Player.windAngleGlobal, Practice.Player.windSpeedGlobal) = (angle, speed);
            Practice.Hit();
            return Ball.FirstHitPosition.Z;
        }
    }

    [Fact]
    public void A_tree_kills_the_ball_while_the_preview_marks_it_and_flies_on()
    {
        // The first simulation only finds a point on the path to put the tree at; the second,
        // after the tree is there, is the one under test.
        Practice.Preview.SimulateMain();
        var crown = Practice.Preview.calculatedPositions[60];
        Range.Put(new SphereCollider { Radius = 3 }, crown, Layers.Trees);

        Practice.Preview.SimulateMain();
        Practice.Hit();

        Assert.True(Practice.Preview.hitTree);
        Near(crown, Practice.Preview.calculatedPositions[Practice.Preview.treeHitPoint], 4.5f);
        Assert.True(Practice.Preview.hitPointMain.Z > crown.Z + 100);
        // The preview lands over 100 m past the crown, while the real ball ends at most 35 m past
        // it.
        Assert.InRange(Practice.Position.Z, crown.Z, crown.Z + 35);
    }

    [Fact]
    public void Water_ends_the_shot_and_the_camera_is_warned()
    {
        Range.Put(new BoxCollider { IsTrigger = true, Size = new(60, 4, 60) }, Range.PointAt(20, 190), Layers.Water);
        (bool, bool, bool)? warning = null;
        // Starting from null, the equality below also proves that the callback ran.
        Ball.SetExternalCameraChanges((outOfBounds, water, slow) => warning = (outOfBounds, water, slow));

        Assert.Equal(ShotEnd.InWater, Practice.Hit());

        Assert.Equal((false, true, false), warning);
        Assert.InRange(Practice.Position.Y, PracticeRange.Height, PracticeRange.Height + 2);
    }

    [Fact]
    public void Passing_the_flag_is_shown_slowly_without_changing_the_shot()
    {
        // The undisturbed shot comes first, since it supplies both the time to beat and the
        // landing point on which the zone is centred.
        var usual = TimedShot();
        Range.Put(
            new SphereCollider { IsTrigger = true, Radius = 4 },
            Ball.FirstHitPosition,
            Layers.Terrain,
            Tags.Slow
        );
        List<string> events = [];
        Ball.SetExternalSlowDownEvents(() => events.Add("slow"), () => events.Add("fast"));

        var slowed = TimedShot();

        Assert.Equal(["slow", "fast"], events);
        Assert.True(slowed.Seconds > usual.Seconds + 1.5);
        Near(usual.End, slowed.End, 0.01f);

        (double Seconds, Vector3 End) TimedShot()
        {
            var start = Time.Now;
            Practice.Place(Range.Tee);
            Practice.Hit();
            return (Time.Now - start, Practice.Position);
        }
    }

    [Fact]
    public void A_slow_zone_that_the_sweep_meets_behind_the_ground_is_not_entered()
    {
        Practice.Place(Range.Tee);
        Practice.Hit();
        var usual = Practice.Position;
        // The sphere's top lies 4.05 - 4 = 0.05 m below the first hit position, close enough for a
        // sweep to reach it beyond the ground.
        Range.Put(
            new SphereCollider { IsTrigger = true, Radius = 4 },
            Ball.FirstHitPosition - new Vector3(0, 4.05f, 0),
            Layers.Terrain,
            Tags.Slow
        );
        List<string> events = [];
        Ball.SetExternalSlowDownEvents(() => events.Add("slow"), () => events.Add("fast"));

        Practice.Place(Range.Tee);
        Practice.Hit();

        Assert.Empty(events);
        Near(usual, Practice.Position, 0.01f);
    }

    [Fact]
    public void The_other_device_sees_the_thinned_shot_stay_above_ground_and_end_in_the_same_place()
    {
        Practice.Hit();
        var rest = Practice.Position;
        Practice.Place(Range.Tee);
        (Ball.flightData, Ball.rollData) = (
            Helpers.TrimFlightData(Ball.flightData!),
            Helpers.TrimRollData(Ball.rollData!)
        );
        // Added to the existing delegate, so the frame is still stepped and the height is then
        // checked after each step.
        Practice.StepFrame += () => Assert.True(Practice.Position.Y > PracticeRange.Height);

        Ball.LaunchBallWithFlightDataOverride(null);

        Assert.Equal(ShotEnd.AtRest, Practice.Release());
        Near(rest, Practice.Position, 0.02f);
    }

    [Fact]
    public void The_other_device_waits_for_a_roll_that_comes_after_the_flight_and_ends_where_the_shooter_did()
    {
        Practice.Take(power: 57.4f, loft: 12, spin: 0);
        Practice.Hit();
        var rest = Practice.Position;
        var (flight, roll) = (Helpers.TrimFlightData(Ball.flightData!), Helpers.TrimRollData(Ball.rollData!));
        // Without a real distance to roll, the test could pass even if the late roll were ignored.
        Assert.True(Vector3.Distance(roll.GetSample(0).Position, rest) > 1, "The shot has no roll to wait for.");
        Practice.Place(Range.Tee);
        (Ball.flightData, Ball.rollData) = (flight, null);
        // The roll comes a second after the flight has been played out, as from a relay that is slow for a moment.
        var (step, frames) = (Practice.StepFrame, (int)((new RecordedPath(flight).Length + 1) / Time.FixedStep));
        // The old delegate is kept in step, as calling Practice.StepFrame from in here would
        // recurse without end. The count passes zero once and then goes negative, so the roll is
        // handed over a single time.
        Practice.StepFrame = () =>
        {
            step();
            if (--frames == 0)
                Ball.TakeRoll(roll);
        };

        Ball.LaunchBallWithFlightDataOverride(null, rollIsComing: true);

        Assert.Equal(ShotEnd.AtRest, Practice.Release());
        Near(rest, Practice.Position, 0.02f);
    }

    [Fact]
    public void A_shot_that_meets_nothing_is_out_of_bounds_and_still_sends_a_roll()
    {
        Practice.Place(Range.Tee, yaw: 180);

        Assert.Equal(ShotEnd.OutOfBounds, Practice.Hit());
        // Even with no run to show, the roll record exists and holds exactly one sample.
        Assert.Single(Ball.rollData!.times);
    }

    [Fact]
    public void A_drive_into_a_near_bank_does_not_pass_under_the_ground()
    {
        // A negative fall makes the ground rise to the right, and yaw 90 turns the shot that way,
        // straight into the slope.
        Reopen(TER_GROUND.ROUGH, fallToTheRight: -0.6f);
        Practice.Place(Range.Tee, yaw: 90);

        Practice.Hit();

        Assert.Equal(Range.PointAt(Practice.Position.X, 0).Y, Practice.Position.Y, 0.1f);
    }

    [Fact]
    public void A_roll_off_the_marked_ground_is_not_thrown_backward()
    {
        Range.Ground = "unmarked";
        Practice.Hit();

        Assert.True(Practice.Position.Z >= Ball.rollData!.GetSample(0).Position.Z - 0.01f);
        Assert.Equal(GROUND.OUT_OF_BOUNDS, Ball.CurrGround);
    }

    [Fact]
    public void A_short_chip_waits_for_its_long_roll_and_can_drop()
    {
        Reopen(TER_GROUND.GREEN);
        Practice.Place(Range.Cup + Vector3.Back * 0.9f);
        Practice.Take(power: 3, loft: 8, spin: 0);
        Assert.Equal(ShotEnd.Holed, Practice.Hit());
    }

    [Fact]
    public void The_ball_moves_evenly_between_fixed_steps()
    {
        // Launched by hand instead of through Hit, which plays the shot to its end, so that the
        // test can step the frames itself.
        Practice.WorkOutShot();
        Ball.ActuallyLaunchBall();
        var places = Enumerable
            .Range(0, 60)
            .Select(_ =>
            {
                FrameLoop.Step(1 / 60.0);
                return Practice.Position.Z;
            })
            .ToList()[20..];

        // Dropping the first 20 of 60 frames leaves 40 places and 39 moves. A ball that moved only
        // on fixed steps would stand still in some frames, making the minimum 0 and failing the
        // check.
        var moves = places.Zip(places.Skip(1), (from, to) => to - from).ToList();
        Assert.True(moves.Max() < moves.Min() * 1.15f);
    }
}

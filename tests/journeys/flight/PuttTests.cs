/*
 * Rolls putts on a green and compares three tellings of the same stroke: the preview, the putt
 * itself and its replay from the recorded data. StartPreview only begins a simulation; its
 * callbacks fill the fields as frames are stepped, so a test waits for isPreviewOver before
 * reading a finished preview. The ball must be placed and the power set before the launch vector
 * is taken.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Tools;

namespace Veltrana.Journeys.Flight;

[Collection(InProcess.Name)]
public sealed class PuttTests : RangeTest
{
    readonly List<PUTT_EVENT> events = [];
    readonly List<Vector3> previewed = [];
    bool isPreviewOver;

    /// <summary>
    /// The base constructor has already opened a default range, which this replaces with a green.
    /// </summary>
    public PuttTests() => Reopen(TER_GROUND.GREEN);

    [Theory]
    [InlineData(1.1f, 0, ShotEnd.AtRest)]
    [InlineData(1.4f, 0, ShotEnd.Holed)]
    [InlineData(1.4f, 0.06f, ShotEnd.Holed)]
    [InlineData(1.8f, 0.08f, ShotEnd.AtRest)]
    [InlineData(3, 0, ShotEnd.AtRest)]
    public void A_putt_drops_or_not_as_its_preview_said_on_both_devices(float power, float aside, ShotEnd expected)
    {
        var start = Range.Cup + new Vector3(aside, 0, -3);
        Practice.Place(start);
        StartPreview(power);
        Practice.StepUntil(() => isPreviewOver);
        // Exactly one event is expected. The putt of 1.8 started 0.08 m aside must report SLOW,
        // though it passes over the cup's edge.
        Assert.Equal([expected == ShotEnd.Holed ? PUTT_EVENT.HIT : PUTT_EVENT.SLOW], events);

        Assert.Equal(expected, Practice.Putt(power));

        Practice.Place(start);
        Assert.Equal(expected, Practice.ReplayPutt(Helpers.TrimPuttData(Practice.Ball.puttData!)));
    }

    [Fact]
    public void A_firm_putt_over_the_edge_of_the_cup_lips_out()
    {
        Practice.Place(Range.Cup + new Vector3(0.08f, 0, -3));
        Practice.Putt(1.8f);
        // Starting 0.08 m to the right and ending over 0.2 m to the left means that the cup turned
        // the ball.
        Assert.True(Practice.Position.X < Range.Cup.X - 0.2f);
    }

    [Fact]
    public void A_putt_breaks_downhill_along_its_preview_and_comes_to_rest()
    {
        Reopen(TER_GROUND.GREEN, fallToTheRight: 0.03f);
        StartPreview(2);
        Practice.StepUntil(() => isPreviewOver);

        Practice.Putt(2);

        Assert.InRange(Practice.Position.X - Range.Tee.X, 0.3f, 1.2f);
        Near(previewed[^1], Practice.Position, 0.3f);
        // Sample times are in milliseconds, so the putt lasts from 2 to 4.5 seconds.
        Assert.InRange(Practice.Ball.puttData!.times[^1], 2000, 4500);
    }

    [Fact]
    public void A_running_preview_is_ended_and_leaves_the_putt_alone()
    {
        Practice.Putt(2);
        var undisturbed = Practice.Ball.puttData!;
        Practice.Place(Range.Tee);
        StartPreview(3);

        // No frames are stepped after StartPreview, so it is this call that has to end the
        // preview.
        Practice.WorkOutPutt(2);

        Assert.True(isPreviewOver);
        Assert.Equal(undisturbed.compressedZ, Practice.Ball.puttData!.compressedZ);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0.99f, 1)]
    public void Only_a_full_putt_may_stray_beyond_the_putter_s_reach(float swing, int lines)
    {
        // A fixed seed makes the 20 strokes repeat from run to run.
        Rng.Seed(1);
        (Practice.Player.currentPutter.effectiveDistance, Practice.Player.powerMultiplier) = (8, swing);
        var sides = Enumerable
            .Range(0, 20)
            .Select(_ =>
            {
                Practice.Place(Range.Tee);
                Practice.Putt(4);
                // Rounding to 0.1 m counts a drift of 0.04 m as straight (0), while -0.3 m gives
                // -1. Three distinct values thus mean left, straight and right.
                return MathF.Sign(MathF.Round(Practice.Position.X - Range.Tee.X, 1));
            });
        Assert.Equal(lines, sides.Distinct().Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_putt_record_with_no_path_still_ends_the_shot(int samples)
    {
        var record = BallFlightData.CreateEmpty();
        if (samples > 0)
            record.AddSample(0, Practice.Position, Vector3.Zero);
        Assert.Equal(ShotEnd.AtRest, Practice.ReplayPutt(record));
    }

    void StartPreview(float power)
    {
        Practice.Player.ActiveClubPower = power;
        var physics = PhysicsSimulation.I;
        physics.SetPuttAction(events.Add);
        physics.SetPuttingBallParameters(Practice.Ball);
        physics.SimulateShot(
            Practice.Preview.GetLaunchVector(),
            3,
            (position, _) => previewed.Add(position),
            _ => isPreviewOver = true
        );
    }
}

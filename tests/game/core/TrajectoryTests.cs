/*
 * Checks how flights are packed and thinned: a position and a rotation in one number, times as
 * 16-bit milliseconds, and samples dropped without losing the points that shape the path. Path
 * builds the flights for these tests and for PeerBytesTests.
 */
namespace Veltrana.Game.Tests;

public class TrajectoryTests
{
    [Theory]
    [InlineData(0, 0, 140737471578112)]
    [InlineData(1.5, 90, 155836965093112)]
    public void A_pair_packs_in_the_base_that_replays_use(float position, float rotation, ulong packed)
    {
        // Both numbers fit 8388607 + position × 10000 + 16777215 × (8388607 + rotation × 10000);
        // 1.5 adds 15000 and 90 adds 900000 × 16777215.
        Assert.Equal(packed, Helpers.EncodeFloats(position, rotation));
        Assert.Equal((position, rotation), Helpers.DecodeFloats(packed));
    }

    [Theory]
    [InlineData(0.0005, 0)]
    [InlineData(0.0015, 2)]
    [InlineData(70, 65535)]
    [InlineData(-1, 0)]
    public void Times_round_to_even_milliseconds_and_clamp(float seconds, int expected) =>
        Assert.Equal(expected, Helpers.CompressFloat(seconds));

    [Fact]
    public void A_thinned_flight_keeps_its_bounce_its_tops_and_its_end()
    {
        var flight = Path(120, i => new(i, i <= 60 ? -Math.Abs(i - 32) : -Math.Abs(i - 91), 0));
        flight.AddHit(0.013f, BallFlightData.SlowZoneEntered);
        flight.AddHit(0.060f, BallFlightData.GroundHit);

        var thinned = Helpers.TrimFlightData(flight);

        // Every fifth sample is kept up to the bounce at 60 and every sixth after it, plus the
        // tops at 32 and 91 and the end at 119. The hit at 13 keeps its time but no sample.
        Assert.Equal(
            [0, 5, 10, 15, 20, 25, 30, 32, 35, 40, 45, 50, 55, 60, 66, 72, 78, 84, 90, 91, 96, 102, 108, 114, 119],
            thinned.times
        );
        Assert.Equal(flight.hitTimes, thinned.hitTimes);
    }

    [Fact]
    public void A_flight_may_end_on_its_bounce()
    {
        var flight = Path(3, i => new(i, 0, 0));
        flight.AddHit(0.002f, BallFlightData.GroundHit);
        Assert.Equal([0, 1, 2], Helpers.TrimFlightData(flight).times);
    }

    [Fact]
    public void The_last_sample_is_added_only_when_its_x_differs()
    {
        // A roll keeps every second sample and a putt every fourth.
        Assert.Equal([0, 2, 4, 5], Helpers.TrimRollData(Path(6, i => new(i, 0, 0))).times);
        Assert.Equal([0, 2, 4], Helpers.TrimRollData(Path(6, i => new(0, 0, i))).times);
        Assert.Equal([0, 4, 5], Helpers.TrimPuttData(Path(6, i => new(i, 0, 0))).times);
    }

    /// <summary>Sample i is at i milliseconds.</summary>
    internal static BallFlightData Path(int samples, Func<int, Vector3> position)
    {
        var data = BallFlightData.CreateEmpty();
        for (var i = 0; i < samples; i++)
            data.AddSample(i / 1000f, position(i), Vector3.Zero);
        return data;
    }
}

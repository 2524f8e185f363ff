/*
 * Pins how a pull's length becomes the power of a swing or a putt, and how its direction turns a
 * putt. The expected numbers fix each curve's scale and the limits where it goes flat.
 */
using Veltrana.Game.Hud;

namespace Veltrana.Game.Tests;

public class PullTests
{
    [Theory]
    [InlineData(-50, false, 0)]
    [InlineData(200, false, 0.5f)]
    [InlineData(600, false, 1.5f)]
    [InlineData(900, false, 1.5f)]
    [InlineData(500, true, 1.5f)]
    public void A_swing_grows_with_the_pull(float length, bool isTutorial, float power) =>
        Assert.Equal(power, Pull.SwingPower(length, isTutorial), 0.001f);

    /// <summary>
    /// Range takes a start and a count, so this covers 390 to 434, compared without a tolerance.
    /// </summary>
    [Fact]
    public void Around_a_full_pull_the_power_is_exactly_one() =>
        Assert.All(Enumerable.Range(390, 45), length => Assert.Equal(1, Pull.SwingPower(length, isTutorial: false)));

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(125, 0.5f)]
    [InlineData(266.25f, 1.05f)]
    [InlineData(500, 1.1f)]
    public void A_putt_stops_at_the_putters_overpower(float length, float power) =>
        Assert.Equal(power, Pull.PuttPower(length, overpower: 10), 0.001f);

    /// <summary>
    /// Measured from straight down, a pull of 45 degrees turns the putt by 11.781 and one of 90
    /// degrees by twice that.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, -100, 0)]
    [InlineData(100, -100, -11.781f)]
    [InlineData(-100, 0, 23.562f)]
    public void A_putt_goes_away_from_the_side_pulled_to(float x, float y, float degrees) =>
        Assert.Equal(degrees, Pull.PuttAngle(new(x, y)), 0.001f);
}

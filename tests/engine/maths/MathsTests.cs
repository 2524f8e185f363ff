/*
 * Checks rotations by comparing what they do rather than their numbers, since different Euler
 * angles can give one rotation, and checks how a curve reads past its last key.
 */
using CsCheck;

namespace Veltrana.Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation() =>
        Gen.Select(Gen.Float[-360, 360], Gen.Float[-360, 360], Gen.Float[-360, 360])
            .Sample(
                (x, y, z) =>
                {
                    var rotation =
                        Quaternion.AngleAxis(y, Vector3.Up)
                        * Quaternion.AngleAxis(x, Vector3.Right)
                        * Quaternion.AngleAxis(z, Vector3.Forward);
                    return Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.5f;
                }
            );

    [Fact]
    public void A_quarter_turn_about_y_looks_right()
    {
        Assert.InRange(Vector3.Distance(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward), 0f, 1e-5f);
        Assert.Equal(90f, Quaternion.LookRotation(Vector3.Right).EulerAngles.Y, 1e-3f);
    }

    [Theory]
    [InlineData(WrapMode.Clamp, 4f)]
    [InlineData(WrapMode.Loop, 1f)]
    [InlineData(WrapMode.PingPong, 3f)]
    public void A_curve_wraps_beyond_its_last_key_and_refuses_a_second_key_at_one_time(WrapMode mode, float expected)
    {
        // The line rises 2 a second, and 2.5 lies 0.5 past its end: Clamp holds 4, Loop reads at
        // 0.5 and gives 1, PingPong reads back at 1.5 and gives 3.
        var curve = Curve.Linear((0f, 0f), (2f, 4f));
        curve.PostWrap = mode;

        Assert.Equal(-1, curve.AddKey(2f, 9f));
        Assert.Equal(expected, curve.Evaluate(2.5f), 1e-4f);
    }
}

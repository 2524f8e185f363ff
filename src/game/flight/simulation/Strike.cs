/*
 * Works out a ball's launch from the values a golfer has set for the active, next or previous
 * club. The three factories differ only in which of the player's values they read; all pass
 * through WithChosenSpin, which bends loft and speed by the vertical spin, and From then resolves
 * the angles into a velocity. A strike is immutable, so an adjustment returns a new one.
 */
namespace Veltrana.Game.Flight;

/// <summary>How one of a golfer's three clubs would send the ball off. Angles are degrees.</summary>
/// <param name="SpinPower">What the chosen spin does to the launch speed.</param>
public readonly record struct Strike(
    float Power,
    float Loft,
    float Spin,
    float SpinPower = 1,
    float Yaw = 0,
    float SideSpin = 0
)
{
    public static Strike OfActiveClub(PlayerController player) =>
        new Strike(
            player.ActiveClubPower,
            player.ActiveClubLoft,
            player.ActiveSpin + player.VerticalSpin,
            Yaw: player.SpinAngleThing,
            SideSpin: player.HorizontalSpin
        ).WithChosenSpin(player, player.ActiveClub, player.VerticalSpinNormalized);

    public static Strike OfNextClub(PlayerController player) =>
        new Strike(
            player.NextVirtualClubPower,
            player.NextVirtualClubLoft,
            player.NextVirtualSpin + player.VerticalSpinNextVirtual,
            Yaw: player.SpinAngleThingNextVirtual,
            SideSpin: player.HorizontalSpinNextVirtual
        ).WithChosenSpin(player, player.NextVirtualClub!, player.NextVerticalSpinVirtualNormalized);

    public static Strike OfPreviousClub(PlayerController player) =>
        new Strike(
            player.PrevVirtualClubPower,
            player.PrevVirtualClubLoft,
            player.PrevVirtualSpin + player.VerticalSpinPrevVirtual,
            Yaw: player.SpinAngleThingPrevVirtual,
            SideSpin: player.HorizontalSpinPrevVirtual
        ).WithChosenSpin(player, player.PrevVirtualClub!, player.PrevVerticalSpinVirtualNormalized);

    public Strike Lofted(float degrees) => this with { Loft = Loft + degrees };

    /// <summary>
    /// The velocity's length is SpinPower * Power whatever the angles: at power 10, loft 30, yaw 0
    /// and SpinPower 1 it is 5 up and about 8.7 ahead.
    /// </summary>
    public BallMotion From(Vector3 position, Quaternion frame)
    {
        var (rise, run) = MathF.SinCos(Loft * Maths.DegToRad);
        var (right, ahead) = MathF.SinCos(Yaw * Maths.DegToRad);
        var level = SpinPower * run * Power;
        return new BallMotion
        {
            Position = position,
            Frame = frame,
            Velocity = new(right * level, SpinPower * rise * Power, ahead * level),
            Spin = Spin,
            SideSpin = SideSpin,
        };
    }

    Strike WithChosenSpin(PlayerController player, Club club, float share)
    {
        // A NaN or infinite share would spread into loft and velocity, so it counts as no chosen
        // spin.
        share = float.IsFinite(share) ? share : 0;
        var power = player.spinPowerMultiplier.Evaluate(share);
        // The club scales only the curve's departure from 1: a curve value of 1.2 with a club
        // value of 0.5 gives 1.1. At share 0 the curve's own value stands.
        if (share != 0)
            power = 1 + (power - 1) * club.clubType.GetValueForSpin();
        return Lofted(player.spinLoftAdjust.Evaluate(share)) with { SpinPower = power };
    }
}

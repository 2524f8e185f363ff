/*
 * Gathers what a shot depends on: the balls, the club in hand and its neighbours, spin, wind and
 * loft adjustments. Most members are plain state set from outside, and the derived properties read
 * it afresh each time, so changing a club or the wind shows at once.
 */
namespace Veltrana.Game.Golfer;

public sealed class PlayerController : Component
{
    public BallController mainBall = null!;
    public AnimatedBallController animatedBall = null!;
    public bool playSavedShot;
    public PlayerParticles particles = null!;
    public Curve spinPowerMultiplier = Curve.Linear((0, 1)),
        spinLoftAdjust = new();
    /// <summary>
    /// The adjustments start at 0 and the multiplier at 1, so until set they add nothing and scale
    /// nothing.
    /// </summary>
    public float groundLoftAdjust,
        angleOffsetArrow,
        horizontalSpinOffset,
        windAngleGlobal,
        windSpeedGlobal,
        powerMultiplier = 1;
    public Putter currentPutter = new();
    public Ball currentBallParams = new();
    public Node playerObjsParent = null!;
    public Club ActiveClub { get; set; } = new();
    /// <summary>
    /// Null means there is no neighbouring club on that side; ActiveClub, by contrast, starts with
    /// an object.
    /// </summary>
    public Club? NextVirtualClub { get; set; }
    public Club? PrevVirtualClub { get; set; }
    public float ActiveClubPower { get; set; }
    public float NextVirtualClubPower { get; set; }
    public float PrevVirtualClubPower { get; set; }
    /// <summary>
    /// Follows the club in hand: replace ActiveClub and the next read gives the new loft.
    /// </summary>
    public float ActiveClubLoft => ActiveClub.defaultLoft;
    public float ActiveSpin => ActiveClub.defaultSpin;
    /// <summary>
    /// Throws when NextVirtualClub is null, so check the club first; the previous club's loft
    /// behaves the same way.
    /// </summary>
    public float NextVirtualClubLoft => NextVirtualClub!.defaultLoft;
    public float PrevVirtualClubLoft => PrevVirtualClub!.defaultLoft;
    public float NextVirtualSpin => 0;
    public float PrevVirtualSpin => 0;
    public float VerticalSpin { get; set; }
    public float HorizontalSpin { get; set; }
    public float SpinAngleThing { get; set; }
    public float VerticalSpinNormalized => 0;
    public float VerticalSpinNextVirtual => 0;
    public float VerticalSpinPrevVirtual => 0;
    public float HorizontalSpinNextVirtual => 0;
    public float HorizontalSpinPrevVirtual => 0;
    public float SpinAngleThingNextVirtual => 0;
    public float SpinAngleThingPrevVirtual => 0;
    public float NextVerticalSpinVirtualNormalized => 0;
    public float PrevVerticalSpinVirtualNormalized => 0;
    public float WindAngle => windAngleGlobal;
    /// <summary>
    /// Reads the ball's current ground, so mainBall must be assigned before this is asked.
    /// </summary>
    public bool IsOnGreen => mainBall.CurrGround == GROUND.GREEN;

    public Vector3 lastPosition;
}

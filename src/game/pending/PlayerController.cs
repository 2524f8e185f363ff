namespace Veltrana.Game.Golfer;

public sealed class PlayerController : Component
{
    public BallController mainBall = null!;
    public AnimatedBallController animatedBall = null!;
    public bool playSavedShot;
}

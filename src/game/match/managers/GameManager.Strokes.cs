namespace Veltrana.Game.Match;

// The swing and the putt, which every kind of hole has.
public abstract partial class GameManager
{
    public virtual void ShootingStartArrowMovement() { }

    public virtual void ShootingChangeArrowSpeed(float power) { }

    public virtual void ShootBall(float angleOverride) { }

    public virtual void PuttingStartBallGuide(bool nonPlayer) { }

    public void PuttingChangeBallPowerAngle(float power, float angle) { }

    public virtual void PuttBall() { }

    public virtual void DontPuttBall() { }
}

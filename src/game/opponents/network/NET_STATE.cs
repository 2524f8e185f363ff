namespace Veltrana.Game.Opponents;

/// <summary>The bits of a gesture message's mask, by position.</summary>
public enum NET_STATE : byte
{
    NONE,
    AIM_DRAG,
    AIM_FINISH,
    TER_DRAG,
    TER_FINISH,
    ROT_ZOOM,
    BALL_SPIN,
    SHOOTING,
    SHOOT,
    PUTTING,
    PUTT,
}

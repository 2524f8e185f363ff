/*
 * Numbers run 0 to 10, not bit flags: TER_DRAG, 3, equals AIM_DRAG | AIM_FINISH.
 */
namespace Veltrana.Game.Opponents;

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

namespace Veltrana.Game.Opponents;

/// <summary>What a player did on the match screen. The numbers are stored in replay files.</summary>
public enum UI_ACTION
{
    NONE,
    SWITCH_TO_SHOOT,
    SWITCH_TO_AIM,
    OPEN_SPIN_WINDOW,
    CLOSE_SPIN_WINDOW,
    SPIN_CHANGE,
    CLUB_SWAP,
    PUTT_SWAP,
    BALL_TEE_SWAP,
}

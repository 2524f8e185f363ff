namespace Veltrana.Game.Opponents;

/// <summary>The kind of a recorded event. The numbers are stored in replay files.</summary>
public enum REPLAY_TYPE
{
    NONE,
    DELAY,
    TARGET_M,
    TERRAIN_M,
    ZOOM_ROT,
    ACTION,
    POWER,
    PUTT,
    TIMEOUT,
    EMOJI,
    TEXMOJI,
}

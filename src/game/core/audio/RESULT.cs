namespace Veltrana.Game.Core;

/// <summary>The sounds of the result screen.</summary>
public enum RESULT
{
    WINNER,
    SHOW_TEXT,
    COUNT,
    COUNT_COIN,
    TRANSITION,
    BAG_SHOW,
    BAG_MOVE,
    BAG_GLOW,
    BONUS_TROPHIES,
}

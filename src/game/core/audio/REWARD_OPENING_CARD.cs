namespace Veltrana.Game.Core;

/// <summary>The sounds of a reward card being revealed.</summary>
public enum REWARD_OPENING_CARD
{
    FLY_TO_POSITION,
    ROTATE,
    IMPACT,
    NUMBER_CHANGE,
    NEW_CARD_IN,
    NEW_CARD_OUT,
    SPLASH_SPARKLE,
}

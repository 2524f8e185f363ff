namespace Veltrana.Game.Core;

/// <summary>The sounds of coins and gems appearing and being counted.</summary>
public enum VIRTUAL_CURRENCY
{
    COINS_COUNTING_MAX,
    COINS_COUNTING_MID,
    COINS_COUNTING_MIN,
    COINS_ON_SCREEN_MAX,
    COINS_ON_SCREEN_MID,
    COINS_ON_SCREEN_MIN,
    GEMS_COUNTING_MAX,
    GEMS_COUNTING_MID,
    GEMS_COUNTING_MIN,
    GEMS_ON_SCREEN,
    GEMS_COUNTING_ONE,
}

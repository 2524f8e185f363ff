namespace Veltrana.Contracts;

/// <summary>The phase of a hole. Those starting with T_ are the tutorial's.</summary>
public enum GameState
{
    NONE,
    LOADING,
    FLYOVER,
    SKIP,
    PLAYER_LOOK,
    LONG_SHOT_AIM,
    LONG_SHOT,
    PUTTING,
    T_INTRO,
    T_FIRST,
    T_SHOOTING,
    T_WATCHING,
    T_PUTTING,
    T_FINISH,
}

namespace Veltrana.Contracts;

/// <summary>The steps of the guided tutorial hole.</summary>
public enum TutorialState
{
    NONE,
    INTRO,
    FIRST_HOLE,
    SHOOTING,
    WATCHING,
    PUTTING,
    FINISH,
}

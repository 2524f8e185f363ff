namespace Veltrana.Contracts;

/// <summary>The state of the match context.</summary>
public enum XState
{
    NONE,
    LOADING_LEVEL,
    INITIALIZING,
    INITIALIZING_FORFEIT,
    PLAYING,
    FINISHED,
    RESULT,
}

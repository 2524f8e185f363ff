namespace Veltrana.Contracts;

/// <summary>Where the local player is in matchmaking and in the match.</summary>
public enum PlayerState
{
    NONE,
    MM_SEARCHING,
    MM_LOOKING,
    MM_WAITING,
    LOADING,
    G_INITIALIZING,
    G_PLAYING,
    G_FINISHED,
}

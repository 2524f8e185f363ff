namespace Veltrana.Contracts;

/// <summary>What a player in the room is doing about the current shot.</summary>
public enum PlayerShotState
{
    NONE,
    PLAYING,
    WATCHING,
    FINISHED,
}

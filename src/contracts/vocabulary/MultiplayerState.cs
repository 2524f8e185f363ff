namespace Veltrana.Contracts;

/// <summary>The kind of opponent in the current match.</summary>
public enum MultiplayerState
{
    NONE,
    MULTIPLAYER,
    MULTIPLAYER_BOT,
    SINGLEPLAYER,
    SINGLEPLAYER_OFFLINE,
    SINGLEPLAYER_OFFLINE_BOT,
}

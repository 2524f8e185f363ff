namespace Veltrana.Game.Opponents;

/// <summary>What the pending connection, or the room, is for.</summary>
public enum CONNECTING_TO
{
    NONE,
    CLASSIC,
    BOT_OFFLINE,
    TUTORIAL,
}

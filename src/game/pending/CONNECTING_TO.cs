/*
 * Names the kinds of connection; NONE is zero, so PhotonController.connecting starts there.
 */
namespace Veltrana.Game.Opponents;

public enum CONNECTING_TO
{
    NONE,
    CLASSIC,
    BOT_OFFLINE,
    TUTORIAL,
}

/*
 * Has the single value NONE, which is also its default.
 */
namespace Veltrana.Game.Opponents;

public enum PHOTON_STATE_OLD
{
    NONE,
}

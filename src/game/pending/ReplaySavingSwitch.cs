/*
 * Process-wide switch for saving replays, which starts as false.
 */
namespace Veltrana.Game.Opponents;

public sealed class ReplaySavingSwitch : Component
{
    public static ReplaySavingSwitch i = new();
    public bool canSaveReplay;
}

/*
 * Raises network events by byte code with an optional payload.
 */
namespace Veltrana.Game.Opponents;

public static class NetEvents
{
    public static void RaisePlayerLeft() { }

    public const byte BALL_SWAP = 35;

    public static void RaiseEvent(byte eventCode, object? eventContent) { }
}

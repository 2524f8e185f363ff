/*
 * Gives access to the flag pole's node, which must be assigned first.
 */
namespace Veltrana.Game.Flight;

public sealed class Flag : Component
{
    public Node trFlagPole = null!;
}

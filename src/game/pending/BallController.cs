/*
 * Reports where the ball first hit, as the default vector on each read.
 */
namespace Veltrana.Game.Flight;

public sealed class BallController : Component
{
    public Vector3 FirstHitPosition => default;
}

/*
 * Bare component type that PlayerController holds alongside its main ball.
 */
namespace Veltrana.Game.Flight;

public sealed class AnimatedBallController : Component { }

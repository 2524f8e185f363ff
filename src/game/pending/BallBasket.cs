/*
 * Adds no state or behaviour to Component; only its type sets it apart.
 */
namespace Veltrana.Game.Golfer;

public sealed class BallBasket : Component;

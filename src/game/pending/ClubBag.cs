/*
 * Adds nothing to Component, so it only marks a node by its type.
 */
namespace Veltrana.Game.Golfer;

public sealed class ClubBag : Component;

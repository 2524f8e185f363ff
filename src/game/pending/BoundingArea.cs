/*
 * Answers whether a position lies inside an area, with true for every position.
 */
namespace Veltrana.Game.Flight;

public sealed class BoundingArea : Component
{
    public bool IsInsideArea(Vector3 pos) => true;
}

/*
 * Casts a ray up to a maximum distance, returning a default hit.
 */
namespace Veltrana.Game.Flight;

public sealed class PhysicsSimulation : Component
{
    public RayHit Raycast(Vector3 origin, Vector3 direction, float maxDistance) => default;
}

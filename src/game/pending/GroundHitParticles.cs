/*
 * Takes the point, surface normal and speed of a ground hit.
 */
namespace Veltrana.Game.Flight;

public sealed class GroundHitParticles : Component
{
    public void PlayGroundHitParticles(Vector3 pos, Vector3 normal, float velocity) { }
}

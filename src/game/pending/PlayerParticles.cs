/*
 * Plays a chosen PARTICLE effect at a given position.
 */
namespace Veltrana.Game.Flight;

public sealed class PlayerParticles : Component
{
    public void PlayParticle(PARTICLE part, Vector3 pos) { }
}

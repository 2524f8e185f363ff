/*
 * Names the particle effects that PlayerParticles can be asked to play.
 */
namespace Veltrana.Game.Flight;

public enum PARTICLE
{
    TeeShot,
    SemiRough,
    Rough,
    Sand,
    Other,
    Perfect,
    SandHit,
    WaterSplash,
    Water,
}

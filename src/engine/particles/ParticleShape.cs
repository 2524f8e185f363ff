namespace Veltrana.Engine;

/// <summary>The pictures that particles can have without a texture.</summary>
public enum ParticleShape
{
    Puff,
    Disc,
    Ring,
    Star,
    Blade,
    Square,
}

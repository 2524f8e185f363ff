namespace Veltrana.Engine;

/// <summary>How a particle's square is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat, with its height along the way that the emitter was moving.</summary>
    Ground,

    /// <summary>To the camera, with its height along its velocity.</summary>
    Velocity,
}

namespace Veltrana.Engine;

/// <summary>A frame's worth of catching up. A damping time is the seconds in which 99% of a gap is closed.</summary>
public readonly record struct Damper(float DeltaTime)
{
    const float LogOfOnePercent = -4.605f;

    /// <summary>The share of the gap to close in this frame.</summary>
    public float Share(float dampingTime) =>
        dampingTime <= 0 ? 1 : 1 - MathF.Exp(LogOfOnePercent * DeltaTime / dampingTime);
}

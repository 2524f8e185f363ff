namespace Veltrana.Engine;

/// <summary>How a rolling sphere meets the ground.</summary>
/// <param name="Friction">The most grip that a contact gives, as a share of its push.</param>
/// <param name="Bounciness">The share of its approach speed that an impact gives back.</param>
/// <param name="RollingResistance">The steepest gradient on which the sphere can rest.</param>
public readonly record struct PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0, float RollingResistance = 0);

namespace Veltrana.Engine;

/// <summary>A level circle above a follow target, in metres.</summary>
public record struct Orbit(float Height, float Radius);

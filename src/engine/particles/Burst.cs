namespace Veltrana.Engine;

/// <summary>Count particles at a time of the system's run, repeated Cycles times, Interval seconds apart.</summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0);

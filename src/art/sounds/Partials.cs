namespace Veltrana.Art.Sounds;

/// <summary>A sum of sines, of which the upper ones die away sooner: anything struck, plucked or blown.</summary>
sealed class Partials(Partials.Partial[] partials) : Instrument
{
    const float HighestHertz = 18000;

    readonly (float Phase, float Step, float Gain)[] waves = new (float, float, float)[partials.Length];

    public override void Tune(float hertz, float seconds, float progress)
    {
        for (var i = 0; i < partials.Length; i++)
        {
            var (ratio, gain, damping) = partials[i];
            waves[i].Step = MathF.Tau * hertz * ratio / Audio.SampleRate;
            waves[i].Gain = hertz * ratio > HighestHertz ? 0 : gain * MathF.Exp(-damping * seconds);
            waves[i].Phase %= MathF.Tau;
        }
    }

    public override float Next()
    {
        var sum = 0f;
        foreach (ref var wave in waves.AsSpan())
        {
            sum += MathF.Sin(wave.Phase) * wave.Gain;
            wave.Phase += wave.Step;
        }
        return sum;
    }

    /// <summary>A multiple of the note's frequency, and how fast it fades, per second.</summary>
    public readonly record struct Partial(float Ratio, float Gain, float Damping);
}

namespace Veltrana.Art.Sounds;

/// <summary>Puts a sound in a space: damped echoes of unrelated lengths, smeared by all-pass filters.</summary>
static class Reverb
{
    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const float Diffusion = 0.5f;

    /// <summary>Long enough for the echoes to fall below hearing.</summary>
    const int TailSamples = 3 * Audio.SampleRate;

    static readonly int[] EchoSamples = [1117, 1277, 1423, 1559, 1699, 1867];
    static readonly int[] SmearSamples = [557, 347, 127];

    public static void Apply(float[] samples, float amount, bool loops)
    {
        // A loop starts with the echoes of its own end.
        var lead = loops ? Math.Min(TailSamples, samples.Length) : 0;
        var wet = new float[lead + samples.Length];
        foreach (var length in EchoSamples)
            AddEcho(samples, lead, wet, length);
        foreach (var length in SmearSamples)
            Smear(wet, length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[lead + i] * amount / EchoSamples.Length;
    }

    /// <summary>The dry sound is the samples with their last <paramref name="lead"/> played first.</summary>
    static void AddEcho(float[] samples, int lead, float[] wet, int length)
    {
        var line = new float[length];
        var dulled = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            ref var delayed = ref line[i % length];
            wet[i] += delayed;
            dulled = float.Lerp(delayed, dulled, Damping);
            delayed = (i < lead ? samples[samples.Length - lead + i] : samples[i - lead]) + dulled * Feedback;
        }
    }

    static void Smear(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % length];
            var fed = samples[i] + delayed * Diffusion;
            samples[i] = delayed - fed * Diffusion;
            delayed = fed;
        }
    }
}

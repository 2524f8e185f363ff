namespace Veltrana.Art.Sounds;

/// <summary>
/// Puts a sound in a space: damped echoes of unrelated lengths, smeared by all-pass filters. Each is a filter of a
/// short line of samples, and the sound runs through them all in one pass, so the echoes need no copy of the sound.
/// </summary>
static class Reverb
{
    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const float Diffusion = 0.5f;

    /// <summary>Long enough for the echoes to fall below hearing.</summary>
    const int TailSamples = 3 * Audio.SampleRate;

    static readonly int[] EchoSamples = [1117, 1277, 1423, 1559, 1699, 1867];
    static readonly int[] SmearSamples = [557, 347, 127];

    public static void Apply(Span<float> samples, float amount, bool loops)
    {
        // A loop starts with the echoes of its own end: the dry sound is the samples with their last lead played first.
        var lead = loops ? Math.Min(TailSamples, samples.Length) : 0;
        var echoes = EchoSamples.Select(length => new Echo(length)).ToArray();
        var smears = SmearSamples.Select(length => new Smear(length)).ToArray();
        for (var i = 0; i < lead + samples.Length; i++)
        {
            // Each sample is read before the echoes are added to it, and only those before it have been.
            var dry = i < lead ? samples[samples.Length - lead + i] : samples[i - lead];
            var wet = 0f;
            foreach (var echo in echoes)
                wet += echo.Next(i, dry);
            foreach (var smear in smears)
                wet = smear.Next(i, wet);
            if (i >= lead)
                samples[i - lead] += wet * amount / EchoSamples.Length;
        }
    }

    sealed class Echo(int length)
    {
        readonly float[] line = new float[length];
        float dulled;

        /// <summary>The echo at sample <paramref name="i"/>, as <paramref name="dry"/> goes into the line.</summary>
        public float Next(int i, float dry)
        {
            ref var delayed = ref line[i % length];
            var echo = delayed;
            dulled = float.Lerp(delayed, dulled, Damping);
            delayed = dry + dulled * Feedback;
            return echo;
        }
    }

    sealed class Smear(int length)
    {
        readonly float[] line = new float[length];

        public float Next(int i, float input)
        {
            ref var delayed = ref line[i % length];
            var fed = input + delayed * Diffusion;
            var output = delayed - fed * Diffusion;
            delayed = fed;
            return output;
        }
    }
}

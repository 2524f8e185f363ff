/*
 * Makes a sung sound one sample at a time from vowel letters. Synthesiser.AddNote calls Tune at
 * the first sample of each block, which sets the phase step and moves the three filters along
 * their paths; Next then advances the phase and sums the filtered source. Both draw from one
 * random, so changing the number or order of draws changes the sound.
 */
namespace Veltrana.Art.Sounds;

/// <summary>A cartoon voice: a buzz through three resonances that glide from vowel to vowel.</summary>
sealed class Voice(string vowels, float breath, float pitch, Random random) : Instrument
{
    static readonly float[] FormantGains = [1, 0.9f, 0.5f];

    /// <summary>
    /// One row per formant, one column per vowel: "ai" gives 750, 290 in the first row, so halfway
    /// through the note that filter sits at 520.
    /// </summary>
    readonly float[][] paths =
    [
        .. Enumerable.Range(0, 3).Select(i => vowels.Select(vowel => FormantsOf(vowel)[i]).ToArray()),
    ];
    readonly BandPass[] formants = new BandPass[3];

    /// <summary>A higher voice comes from a shorter throat.</summary>
    readonly float throat = MathF.Pow(pitch, 0.25f);
    float phase,
        step,
        waver;

    public override void Tune(float hertz, float seconds, float progress)
    {
        // Moves 3% of the way to a new random target, so the pitch drifts smoothly and stays
        // within 15% either way.
        waver = float.Lerp(waver, random.NextSingle() - 0.5f, 0.03f);
        step = hertz * (1 + 0.3f * waver) / Audio.SampleRate;
        for (var i = 0; i < formants.Length; i++)
            formants[i].Tune(Synthesiser.Along(paths[i], progress) * throat, 5 + 3 * i);
    }

    public override float Next()
    {
        phase = (phase + step) % 1;
        var source = float.Lerp(Saw(), (random.NextSingle() * 2 - 1) * 2, breath);
        var sum = 0f;
        for (var i = 0; i < formants.Length; i++)
            sum += formants[i].Filter(source) * FormantGains[i];
        return sum * 3;
    }

    // The edge is rounded over a sample on each side, or high voices would alias.
    float Saw()
    {
        var saw = 2 * phase - 1;
        // The bare saw jumps from 1 to -1 at the wrap; the squared terms bring both sides to 0
        // there.
        if (phase < step)
            return saw + MathF.Pow(1 - phase / step, 2);
        return phase > 1 - step ? saw - MathF.Pow(1 - (1 - phase) / step, 2) : saw;
    }

    static float[] FormantsOf(char vowel) =>
        vowel switch
        {
            'a' => [750, 1200, 2500],
            'e' => [530, 1840, 2480],
            'i' => [290, 2250, 2950],
            'o' => [500, 850, 2450],
            'u' => [310, 750, 2250],
            'm' => [240, 1000, 2200],
            'r' => [480, 1300, 1700],
            _ => throw new FormatException($"There is no vowel '{vowel}'."),
        };
}

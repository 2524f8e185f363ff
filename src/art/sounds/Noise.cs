namespace Veltrana.Art.Sounds;

/// <summary>A band of noise around the note: air, sand, water, hands.</summary>
sealed class Noise(float sharpness, Random random) : Instrument
{
    BandPass first,
        second;
    float gain;

    public override void Tune(float hertz, float seconds, float progress)
    {
        first.Tune(hertz, sharpness);
        second.Tune(hertz, sharpness / 2);
        // A narrow band lets little through; this keeps every band about as loud as a sine.
        gain = MathF.Sqrt(sharpness * Audio.SampleRate / hertz) / 2;
    }

    public override float Next() => gain * second.Filter(first.Filter(random.NextSingle() * 2 - 1));
}

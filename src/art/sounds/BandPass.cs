/*
 * Filters one sample per call to Filter, carrying band and low between calls. Tune must come
 * first, as zeroed coefficients give silence; tuning again keeps that state, so a sweep runs on
 * unbroken.
 */
namespace Veltrana.Art.Sounds;

/// <summary>A state-variable band-pass filter, which stays stable while its centre sweeps.</summary>
struct BandPass
{
    const float HighestHertz = 18000;

    float slope,
        damping,
        scale,
        band,
        low;

    public void Tune(float hertz, float sharpness)
    {
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / Audio.SampleRate);
        damping = 1 / sharpness;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Filter(float input)
    {
        var output = scale * (band + slope * (input - low));
        band = 2 * output - band;
        low += 2 * slope * output;
        return output * damping;
    }
}

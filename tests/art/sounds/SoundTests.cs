using Veltrana.Art.Sounds;
using Veltrana.Engine;

namespace Veltrana.Art.Tests;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_neither_clips_nor_clicks() => Assert.All(SoundBank.All, clip =>
        {
            var samples = clip.ReadSamples().Result;
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.95f);
            Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.01, 0.3);
            if (SoundBank.Loops(clip))
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, LargestStep(samples[^(Audio.SampleRate / 20)..]));
            else
                Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001f);
        });

    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}

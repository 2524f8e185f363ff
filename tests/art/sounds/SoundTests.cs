/*
 * Renders sounds to samples and checks them by number: peak, loudness and smooth ends for each
 * clip in the bank, and for the synthesiser that a shared buffer carries nothing from one sound
 * into the next.
 */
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
            // A loop jumps from its last sample to its first, so that jump may be no larger than
            // the steps in its last twentieth of a second. Other clips must start and end at near
            // silence.
            if (SoundBank.Loops(clip))
                Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, LargestStep(samples[^(Audio.SampleRate / 20)..]));
            else
                Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001f);
        });

    [Fact]
    public async Task A_sound_made_after_a_longer_loud_one_is_the_sound_made_alone()
    {
        const string Fixture = """
            sound loud len=2 room=0.8
              noise f=900 len=2
            sound soft len=0.3 peak=-12 room=0.4
              bell f=880 decay=0.1
            """;
        var library = Recipe.ParseAll(Fixture).ToDictionary(recipe => recipe.Name);
        var (loud, soft) = (library["loud"], library["soft"]);
        Task<float[]> Make(Recipe recipe) =>
            new AudioClip(recipe.Name, recipe.Seconds, () => new Synthesiser(recipe, library).Render()).ReadSamples();

        // This has to be rendered before sharing is turned on, as it is the yardstick for the
        // second rendering.
        var alone = await Make(soft);
        float[] after;
        Synthesiser.ShareBuffer(true);
        try
        {
            await Make(loud);
            after = await Make(soft);
        }
        finally
        {
            // The switch is static and would outlive a failed rendering.
            Synthesiser.ShareBuffer(false);
        }

        Assert.Equal(alone, after);
    }

    /// <summary>
    /// Needs two samples or more, as Max throws on an empty sequence.
    /// </summary>
    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}

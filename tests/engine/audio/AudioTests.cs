/*
 * Pins how sources, buses and clips sound together, by mixing into an array with Audio.Mix or,
 * without a device, by stepping frames. Audio's device flag and bus levels are static, so each
 * test sets the flag that it needs and Dispose puts both back. Clips are made of known samples,
 * which lets the mix be checked by number.
 */
namespace Veltrana.Engine.Tests;

public sealed class AudioTests : FrameTest, IDisposable
{
    readonly AudioSource effects = new(Audio.Sound),
        music = new(Audio.Music);

    [Fact]
    public void One_shots_overlap_a_loop_goes_round_and_a_bus_sets_its_level_in_decibels()
    {
        Audio.HasDevice = true;
        // -6.0206 dB is a factor of 0.5, so the loop of 0.1 and 0.3 adds 0.05 and 0.15 in turn.
        // The two beeps add 0.5 while their four samples last: 0.55, 0.65, 0.55, 0.65, then the
        // loop alone.
        Audio.Music.Decibels = -6.0206f;
        var beep = Clip(0.25f, 0.25f, 0.25f, 0.25f);
        (music.Clip, music.Loop) = (Clip(0.1f, 0.3f), true);
        music.Play();
        effects.PlayOneShot(beep);
        effects.PlayOneShot(beep);

        var mix = new float[6];
        Audio.Mix(mix);
        FrameLoop.Step(1 / 60f);

        Assert.Equal([0.55f, 0.65f, 0.55f, 0.65f, 0.05f, 0.15f], mix.Select(sample => MathF.Round(sample, 4)));
        Assert.Equal((false, true), (effects.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void Without_a_device_a_sound_runs_out_in_its_own_time_and_a_loop_plays_on()
    {
        Audio.HasDevice = false;
        (music.Clip, music.Loop) = (Clip(new float[Audio.SampleRate / 10]), true);
        music.Play();
        // Lasts half a second: still playing at 0.4 s, over at 0.6 s. The loop of 0.1 s has gone
        // round several times by then.
        effects.PlayOneShot(Clip(new float[Audio.SampleRate / 2]));

        Play(0.4f);
        var playingEarly = effects.IsPlaying;
        Play(0.2f);

        Assert.Equal((true, false, true), (playingEarly, effects.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public async Task A_clip_keeps_its_samples_to_within_a_16_bit_step_of_its_peak()
    {
        var samples = Enumerable.Range(0, 1000).Select(i => 0.2f * MathF.Sin(i * 0.05f)).ToArray();
        var played = await new AudioClip("sine", 1000f / Audio.SampleRate, () => new(samples)).ReadSamples();

        // The step is that of the clip's own peak, 0.2 / 32767, five times finer than one of full
        // scale.
        Assert.InRange(samples.Zip(played, (made, kept) => MathF.Abs(made - kept)).Max(), 0, 0.2f / short.MaxValue);
    }

    [Fact]
    public async Task A_clip_let_go_of_keeps_its_samples_while_it_sounds_and_is_made_again_when_next_wanted()
    {
        Audio.HasDevice = true;
        var makings = 0;
        var clip = new AudioClip("loop", 4f / Audio.SampleRate, () =>
        {
            Interlocked.Increment(ref makings);
            return new([0.1f, 0.2f, 0.3f, 0.4f]);
        });
        await clip.Prepare();
        (music.Clip, music.Loop) = (clip, true);
        music.Play();
        clip.LetGoOfSamples();
        var mix = new float[4];
        Audio.Mix(mix);
        var whileSounding = Round(mix);

        music.Stop();
        clip.LetGoOfSamples();
        // Asked before Play and Prepare, which have the clip made again.
        var madeAfterStop = clip.IsMade;
        music.Play();
        await clip.Prepare();
        Audio.Mix(mix);

        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], whileSounding);
        Assert.False(madeAfterStop);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], Round(mix));
        Assert.Equal(2, makings);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here and not
    /// in FrameTest. The base is therefore called by hand, last, or its check for logged exceptions
    /// would be skipped.
    /// </summary>
    void IDisposable.Dispose()
    {
        effects.Stop();
        music.Stop();
        (Audio.HasDevice, Audio.Music.Decibels) = (false, 0);
        base.Dispose();
    }

    static float[] Round(float[] mix) => [.. mix.Select(sample => MathF.Round(sample, 4))];

    static AudioClip Clip(params float[] samples)
    {
        var clip = new AudioClip("test", samples.Length / (float)Audio.SampleRate, () => new(samples));
        // Waits until the samples are made, so that a test can mix straight after Play.
        clip.Prepare().Wait();
        return clip;
    }
}

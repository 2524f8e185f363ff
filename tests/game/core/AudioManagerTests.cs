/*
 * Drives the shared audio manager through volume changes, music, ambient loops and impact sounds,
 * and checks what is playing and which sounds are still held in memory. Fades need time, so
 * PlayTwoSeconds steps the frame loop past their end. The sounds come from SoundBank, whose IsMade
 * tells whether one is held.
 */
using Veltrana.Art.Sounds;
using Veltrana.Engine;

namespace Veltrana.Game.Tests;

public class AudioManagerTests : DeviceTest
{
    [Theory]
    [InlineData(0, -138.16)]
    [InlineData(0.5, -13.86)]
    [InlineData(1.5, 0)]
    public void A_volume_setting_is_applied_and_remembered_over_a_restart(float setting, float decibels)
    {
        AM.i.ChangeMusicVolume(setting);
        // The manager is destroyed and then reached through AM.i again, so the setting has to come
        // from what was saved.
        AM.i.Node.DestroyNow();
        Assert.Equal(setting, AM.i.musicVolume);
        // The expected values follow 20 times the natural logarithm of the setting: 0.5 gives
        // -13.86. Zero is treated as 0.001, which gives -138.16, and 1.5 sounds as 1 although 1.5
        // is what is remembered.
        Assert.Equal(decibels, Audio.Music.Decibels, 0.01);
    }

    [Fact]
    public void Music_fades_out_unless_it_is_started_again()
    {
        AM.i.PlayMusic(MUSIC.MAIN_MENU);
        AM.i.FadeOutMusic(1);
        // Starting the same tune during its fade must call the fade off and leave the volume at
        // its full 0.3.
        AM.i.PlayMusic(MUSIC.MAIN_MENU);
        PlayTwoSeconds();
        Assert.True(AM.i.asLooping.IsPlaying);
        Assert.Equal(0.3f, AM.i.asLooping.Volume);

        AM.i.FadeOutMusic(1);
        PlayTwoSeconds();
        Assert.False(AM.i.asLooping.IsPlaying);
    }

    [Fact]
    public async Task A_course_s_loop_plays_only_while_its_course_does_and_is_let_go_of_after()
    {
        var (forest, desert) = (SoundBank.Get("ambience/forest"), SoundBank.Get("ambience/desert"));
        AM.i.PlayAmbientSound(AMB.FOREST);
        await forest.Prepare();
        // Asking again for the loop that is already wanted must not let go of it; only the change
        // to the desert does.
        AM.i.PlayAmbientSound(AMB.FOREST);
        var keptPlayingOn = forest.IsMade;

        AM.i.PlayAmbientSound(AMB.DESERT);
        await desert.Prepare();
        var forestAfterDesert = forest.IsMade;
        AM.i.PlayAmbientSound(AMB.NONE, play: false);

        Assert.Equal((true, false, false), (keptPlayingOn, forestAfterDesert, desert.IsMade));
        Assert.False(AM.i.asAmbient.IsPlaying);
    }

    [Fact]
    public async Task The_menu_s_tune_once_a_match_has_faded_it_out_is_let_go_of()
    {
        var tune = SoundBank.Get("music/main_menu");
        await tune.Prepare();
        AM.i.PlayMusic(MUSIC.MAIN_MENU);
        AM.i.FadeOutMusic(1);
        PlayTwoSeconds();

        Assert.False(tune.IsMade);
    }

    [Fact]
    public void An_impact_plays_any_clip_of_its_own_group()
    {
        SortedSet<string> heard = [];
        Audio.OnPlayed.Add(clip => heard.Add(clip.Name), AM.i);
        // A fixed seed makes the 50 rounds repeatable, and they are enough for both water clips to
        // be drawn. NONE must add nothing to the set.
        Rng.Seed(1);
        for (var i = 0; i < 50; i++)
        {
            AM.i.PlaySound(HIT_DETAIL.WATER_MID);
            AM.i.PlaySound(HIT_DETAIL.FLAG_HIT);
            AM.i.PlaySound(HIT_DETAIL.NONE);
            AM.i.PlaySound(HIT.ROUGH);
        }
        Assert.Equal(["ball/flag", "ball/rough", "ball/water_mid_1", "ball/water_mid_2"], heard);
    }

    /// <summary>
    /// Forty steps of 0.05 seconds make two seconds, well past the one-second fades.
    /// </summary>
    static void PlayTwoSeconds()
    {
        for (var i = 0; i < 40; i++)
            FrameLoop.Step(0.05f);
    }
}

using Veltrana.Art.Sounds;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Core;

/// <summary>The audio manager: callers name a sound, and it finds the clip, the channel and the level.</summary>
public sealed partial class AM : Component
{
    const string MusicVolumeKey = "musicVolume";
    const string SoundVolumeKey = "soundVolume";
    const float MenuMusicGain = 0.3f;

    static AM? instance;

    public readonly AudioSource asAmbient = new(Audio.Sound) { Loop = true };
    public readonly AudioSource asLooping = new(Audio.Music) { Loop = true };
    readonly AudioSource asOneShot = new(Audio.Sound);
    readonly AudioSource asUI = new(Audio.Sound);
    readonly AudioSource asEmote = new(Audio.Sound);
    bool musicWasPlaying,
        ambientWasPlaying;
    Tween? musicFade;

    /// <summary>Never null: the first use, and the first after a restart, makes the manager.</summary>
    public static AM i => Live(instance) ?? Scenes.Kept.Add(new AM());

    /// <summary>Whether the start has made its sounds and compacted the garbage of it away.</summary>
    public static bool AreSoundsMade { get; private set; }

    public float musicVolume { get; private set; } = 1;
    public float soundVolume { get; private set; } = 1;

    protected override void OnWake()
    {
        if (Live(instance) != null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        PersistentSceneManager.DontDestroyOnLoad(Node);
        ChangeMusicVolume(Prefs.GetFloat(MusicVolumeKey, 1));
        ChangeSoundVolume(Prefs.GetFloat(SoundVolumeKey, 1));
        if (!Screen.IsHeadless)
            PrepareSounds().Forget();
    }

    /// <summary>
    /// The sounds are the last of the start's work, made while the menu shows: the garbage of it all is compacted
    /// away once they are made, as nothing on an idle menu would ask the collector for it, and so are the golfers'
    /// textures painted ahead that the menu's golfers have not drawn. A match already begun is left without the
    /// pause, as the loads of its levels collect. The courses' loops are left to their courses.
    /// </summary>
    static async Task PrepareSounds()
    {
        await SoundBank.PrepareAll(later: ambientSounds);
        AreSoundsMade = true;
        if (SceneController.i is { isInMenu: true })
        {
            GolferFigure.LetGoOfPaintedAhead();
            App.GiveBackMemory();
        }
    }

    protected override void OnDestroy()
    {
        asLooping.Stop();
        asAmbient.Stop();
        StopOneShots();
    }

    public void ChangeMusicVolume(float volume) => ApplyVolume(Audio.Music, MusicVolumeKey, musicVolume = volume);

    public void ChangeSoundVolume(float volume) => ApplyVolume(Audio.Sound, SoundVolumeKey, soundVolume = volume);

    public void PlayMusic(MUSIC type, bool play = true, float volume = 1)
    {
        // A fade that is still running would silence the new start.
        musicFade?.Kill();
        var gain = type == MUSIC.MAIN_MENU ? MenuMusicGain : 1;
        SetLoop(asLooping, play ? musicSounds.ElementAtOrDefault((int)type - 1) : null, musicVolume * volume * gain);
    }

    /// <summary>Starts the course's loop, or stops it; the loop that was playing is let go of unless it plays on.</summary>
    public void PlayAmbientSound(AMB type, bool play = true, float volume = 1)
    {
        var (was, clip) = (asAmbient.Clip, play ? ambientSounds.ElementAtOrDefault((int)type - 1) : null);
        SetLoop(asAmbient, clip, soundVolume * volume);
        if (was != clip)
            was?.LetGoOfSamples();
    }

    /// <summary>Has the menu's tune made while the menu is built again, so that it is ready when the menu shows.</summary>
    public void PrepareMenuMusic() => musicSounds[(int)MUSIC.MAIN_MENU - 1].Prepare();

    public void FadeOutMusic(float duration)
    {
        if (!asLooping.IsPlaying)
            return;
        musicFade?.Kill();
        musicFade = Tween
            .To(() => asLooping.Volume, volume => asLooping.Volume = volume, 0f, duration)
            .OnComplete(() =>
            {
                asLooping.Stop();
                // The menu's tune, faded out as a match begins, is made again on the way back.
                if (SceneController.i is not { isInMenu: true })
                    asLooping.Clip?.LetGoOfSamples();
            });
    }

    public void PlayDelayed(float delay, Action action) => After(delay, action).Forget();

    public void SaveAudioManagerState()
    {
        (musicWasPlaying, ambientWasPlaying) = (asLooping.IsPlaying, asAmbient.IsPlaying);
        asLooping.Pause();
        asAmbient.Pause();
        StopOneShots();
    }

    public async Task ReloadAudioManager()
    {
        Enabled = false;
        await EndOfFrame();
        Enabled = true;
        if (musicWasPlaying)
            asLooping.Resume();
        if (ambientWasPlaying)
            asAmbient.Resume();
    }

    void StopOneShots()
    {
        asOneShot.Stop();
        asUI.Stop();
        asEmote.Stop();
    }

    static void ApplyVolume(AudioBus bus, string key, float volume)
    {
        // The natural logarithm is meant: players' stored settings are tuned to this curve.
        bus.Decibels = 20 * MathF.Log(Math.Clamp(volume, 0.001f, 1));
        Prefs.SetFloat(key, volume);
    }

    static void SetLoop(AudioSource source, AudioClip? clip, float volume)
    {
        source.Stop();
        if (clip == null)
            return;
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
    }
}

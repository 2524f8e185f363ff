/*
 * Plays the game's one-off sounds. Each overload turns its enum into an index and picks the
 * source: asOneShot for shots, impacts, scores and results, asUI for menus and rewards, asEmote
 * for voices. Nearly all end in the private Play, which looks up the clip and applies its gain.
 */
namespace Veltrana.Game.Core;

public sealed partial class AM
{
    // These clips are all made at full level and trimmed here, in the order of their enums.
    static readonly float[] CardUpgradeGains = [0.15f, 0.5f, 0.1f, 0.3f];
    static readonly float[] BagOpeningGains = [0.4f, 0.3f];
    static readonly float[] RewardCardGains = [2.24f, 2f, 0.5f, 0.07f, 0.3f, 0.15f, 0.15f];
    static readonly float[] NewCardGains = [0.3f, 0.15f];

    public void PlayShootSound(PERFECT_SHOT shot, float volume = 1) => Play(asOneShot, shotsPerfect, (int)shot, volume);

    public void PlayShootSound(GOOD_SHOT shot, float volume = 1) => Play(asOneShot, shotsGood, (int)shot, volume);

    public void PlayShootSound(BAD_SHOT shot, float volume = 1) => Play(asOneShot, shotsBad, (int)shot, volume);

    /// <summary>The sound belongs to the strike, so the delay is not applied.</summary>
    public void PlayShootSound(MISC_SHOT shot, float volume = 1, float delay = 0)
    {
        // An iron takes one of two clips at random. Any other value gives -1, for which Play finds
        // no clip and stays silent.
        var index = shot switch
        {
            MISC_SHOT.IRON => Rng.Value > 0.5f ? 1 : 0,
            MISC_SHOT.PUTT_MED => 2,
            MISC_SHOT.PUTT_WEAK => 3,
            _ => -1,
        };
        Play(asOneShot, shotsOther, index, volume);
    }

    /// <summary>
    /// The hole draws one of its cup sounds at random. The other surfaces count down from GREEN:
    /// GREEN itself gives 0, and the member numbered one lower gives 1, the fairway clip.
    /// </summary>
    public void PlaySound(HIT sound, float volume = 1)
    {
        if (sound == HIT.HOLE)
            asOneShot.PlayOneShot(Rng.Pick(ballInHole), volume);
        else
            Play(asOneShot, ballImpact, HIT.GREEN - sound, volume);
    }

    /// <summary>
    /// Picks a random variant: the member's number is where its clips start, and the next member's
    /// number is the upper bound.
    /// </summary>
    public void PlaySound(HIT_DETAIL sound, float volume = 1) =>
        Play(asOneShot, ballImpactDetail, Rng.Range((int)sound, (int)sound.GetNextValue()), volume);

    public void PlaySound(SCORE sound, float volume = 1) => Play(asOneShot, score, (int)sound, volume);

    public void PlaySound(MISC sound, float volume = 1) => Play(asOneShot, miscAudio, (int)sound, volume);

    public void PlaySound(RESULT sound, float volume = 1) => Play(asOneShot, resultSounds, (int)sound, volume);

    public void PlaySound(UI sound, float volume = 1) => Play(asUI, uiSounds, (int)sound, volume);

    public void PlaySound(CARD_UPGRADE sound, float volume = 1) =>
        Play(asUI, cardUpgradeSounds, (int)sound, volume, CardUpgradeGains);

    public void PlaySound(VIRTUAL_CURRENCY sound, float volume = 1) => Play(asUI, currencySounds, (int)sound, volume);

    public void PlaySound(BAG_OPENING sound, float volume = 1) =>
        Play(asUI, bagOpeningSounds, (int)sound, volume, BagOpeningGains);

    public void PlaySound(REWARD_OPENING_CARD sound, float volume = 1) =>
        Play(asUI, rewardOpeningCardSounds, (int)sound, volume, RewardCardGains);

    public void PlaySound(NEW_CARD_SCENE sound, float volume = 1) =>
        Play(asUI, newCardSceneSounds, (int)sound, volume, NewCardGains);

    /// <summary>
    /// The pop clip stands in when Find yields null. One emote is played softer than the rest: at a
    /// volume of 0.8 it sounds at 0.52.
    /// </summary>
    public void PlayEmoteSound(EmoteId emote, float volume = 1)
    {
        var clip = emoteSound.Find(voice => voice.id == emote) is { } found ? found.clip : emoteSounds[0];
        asEmote.PlayOneShot(clip, emote == EmoteId.emote_man_too_close ? volume * 0.65f : volume);
    }

    /// <summary>
    /// Currency, upgrade, bag and reward sounds share this source with the interface, so stopping
    /// it reaches them too.
    /// </summary>
    public void StopUIAudioSource() => asUI.Stop();

    public void StopeMOTEAudioSource() => asEmote.Stop();

    /// <summary>
    /// An index outside the table, negative ones included, plays nothing. Gains are read only once
    /// a clip is found, so a gain table must be as long as its clip table or the lookup throws. The
    /// first reward clip at volume 0.5 plays at 0.5 × 2.24 = 1.12.
    /// </summary>
    static void Play(AudioSource source, AudioClip?[] table, int index, float volume, float[]? gains = null)
    {
        if (table.ElementAtOrDefault(index) is { } clip)
            source.PlayOneShot(clip, volume * (gains?[index] ?? 1));
    }
}

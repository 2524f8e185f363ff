/*
 * Loads the clip tables that the play methods index by number, which makes the order of names in
 * each table part of its meaning. Some tables list their names by hand; others take them from an
 * enum. Both kinds go through Clips, which asks SoundBank for "group/name".
 */
using Veltrana.Art.Sounds;

namespace Veltrana.Game.Core;

// Each clip is a recipe in content/sounds. A table that follows an enum names its clips after the members.
public sealed partial class AM
{
    readonly AudioClip[] musicSounds = Clips("music", "main_menu");

    /// <summary>The courses' loops, each made as it begins and let go of as it ends: only one course is ever heard.</summary>
    static readonly AudioClip[] ambientSounds = Clips("ambience", "forest", "islands", "desert", "windy");
    readonly AudioClip[] shotsPerfect = Clips("shot", "perfect_drive");
    readonly AudioClip[] shotsGood = Clips("shot", "good_drive", "good_wood");
    readonly AudioClip[] shotsBad = Clips("shot", "bad_drive", "bad_wood");
    /// <summary>
    /// PlayShootSound picks from this table by fixed position: 0 or 1 for an iron, 2 for a medium
    /// putt and 3 for a weak one.
    /// </summary>
    readonly AudioClip[] shotsOther = Clips("shot", "iron_1", "iron_2", "putt_medium", "putt_weak");
    /// <summary>
    /// Runs against the order of HIT: the index is counted down from GREEN, which is 0.
    /// </summary>
    readonly AudioClip[] ballImpact = Clips("ball", "green", "fairway", "semirough", "rough");
    /// <summary>
    /// The numbers of HIT_DETAIL point into this table, each at the start of a run of variants, so
    /// adding or moving a clip means renumbering that enum.
    /// </summary>
    readonly AudioClip[] ballImpactDetail = Clips(
        "ball",
        "sand_low_1",
        "sand_low_2",
        "sand_low_3",
        "sand_hit_1",
        "sand_hit_2",
        "sand_roll",
        "grass_1",
        "grass_2",
        "grass_3",
        "grass_4",
        "water_slow",
        "water_mid_1",
        "water_mid_2",
        "water_fast",
        "water_roll",
        "flag"
    );
    readonly AudioClip[] ballInHole = Clips("ball", "cup_1", "cup_2", "cup_3");
    readonly AudioClip[] score = Clips<SCORE>("score");
    readonly AudioClip[] miscAudio = Clips<MISC>("crowd");
    readonly AudioClip[] uiSounds = Clips<UI>("interface");
    readonly AudioClip[] cardUpgradeSounds = Clips<CARD_UPGRADE>("upgrade");
    readonly AudioClip[] currencySounds = Clips<VIRTUAL_CURRENCY>("currency");
    readonly AudioClip[] bagOpeningSounds = Clips<BAG_OPENING>("bag");
    readonly AudioClip[] rewardOpeningCardSounds = Clips<REWARD_OPENING_CARD>("reward");
    readonly AudioClip[] newCardSceneSounds = Clips<NEW_CARD_SCENE>("new_card");
    readonly AudioClip[] resultSounds = Clips<RESULT>("result");
    readonly AudioClip[] emoteSounds = Clips("voice", "pop");
    /// <summary>
    /// GetValues and GetNames sort members alike, so Zip joins each id to the clip of its own name.
    /// </summary>
    readonly List<EmoteAudio> emoteSound =
    [
        .. Enum.GetValues<EmoteId>().Zip(Clips<EmoteId>("voice"), (id, clip) => new EmoteAudio(id, clip)),
    ];

    static AudioClip[] Clips(string group, params string[] names) =>
        [.. names.Select(name => SoundBank.Get($"{group}/{name}"))];

    /// <summary>
    /// Names are put in lower case, so EmoteId.emote_man_too_close becomes
    /// "voice/emote_man_too_close". Callers index the result by the member's number, which fits
    /// only while an enum counts from 0 without gaps.
    /// </summary>
    static AudioClip[] Clips<T>(string group)
        where T : struct, Enum => Clips(group, [.. Enum.GetNames<T>().Select(name => name.ToLowerInvariant())]);
}

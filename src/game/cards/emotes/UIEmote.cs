/*
 * Plays one emote's act and otherwise holds a still frame of it. InitEmote picks the act by id and
 * must come before playing; PlayEmoteAnimation runs it from the start with its sound, and
 * OnAnimationStateComplete returns to the still pose and reports the end. SetAnimation is the
 * shared way back to rest, and it also drops any waiting callback.
 */
using Veltrana.Art.Emotes;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>One emote: a golfer on a tile who stands still until asked to act.</summary>
public sealed class UIEmote : Puppet
{
    /// <summary>
    /// Each entry pairs the act's name in the repertoire with the share of its length at which the
    /// still pose is taken. The names are lookup keys, so they must match the art letter for
    /// letter. The man's and the woman's acts are looked up separately, so both can use "vietor".
    /// </summary>
    static readonly Dictionary<EmoteId, UIEmoteProperty> animationProperties = new()
    {
        [EmoteId.emote_man_angry] = new("nahnevany", 0.88f),
        [EmoteId.emote_man_cry] = new("plač", 0.95f),
        [EmoteId.emote_man_good_luck] = new("good luck", 0.95f),
        [EmoteId.emote_man_laugh] = new("smiech_povodny", 0.36f),
        [EmoteId.emote_man_money] = new("thug life", 0.95f),
        [EmoteId.emote_man_omg] = new("what?", 0.95f),
        [EmoteId.emote_man_shrug] = new("neviem uz", 0.3f),
        [EmoteId.emote_man_too_close] = new("ah_to clouse", 0.4f),
        [EmoteId.emote_woman_angry] = new("nahnevana", 0.13f),
        [EmoteId.emote_woman_annoyed] = new("hore oči", 0.55f),
        [EmoteId.emote_woman_cry] = new("plače žena", 0.64f),
        [EmoteId.emote_woman_good_luck] = new("good luck 2", 0.95f),
        [EmoteId.emote_woman_laugh] = new("smeje sa", 0.36f),
        [EmoteId.emote_woman_shrug] = new("Nič už", 0.315f),
        [EmoteId.emote_woman_time] = new("special hodinky", 0.62f),
        [EmoteId.emote_woman_windy] = new("vietor", 0.42f),
        [EmoteId.emote_woman_yes] = new("YES", 0.52f),
        [EmoteId.emote_man_annoyed] = new("oci", 0.4f),
        [EmoteId.emote_man_broken_club] = new("zlomena palica", 0.8f),
        [EmoteId.emote_man_nice_shot] = new("god shot", 0.4f),
        [EmoteId.emote_man_time] = new("hodinky", 0.4f),
        [EmoteId.emote_man_trophy] = new("trofej", 0.4f),
        [EmoteId.emote_man_wind] = new("vietor", 0.3f),
        [EmoteId.emote_man_yes] = new("Yes", 0.4f),
        [EmoteId.emote_woman_broken_club] = new("ohnuta palica", 0.55f),
        [EmoteId.emote_woman_money] = new("money", 0.55f),
        [EmoteId.emote_woman_nice_shot] = new("dobry odpal", 0.75f),
        [EmoteId.emote_woman_oops] = new("what_2", 0.55f),
        [EmoteId.emote_woman_trophy] = new("trofej", 0.55f),
        [EmoteId.emote_woman_what] = new("what", 0.55f),
    };

    bool startsWithProgress;
    Action? OnAnimationFinished;

    public UIEmote(float size = 220)
    {
        this.Size(size);
        Completed.Add(OnAnimationStateComplete);
    }

    public EmoteId emoteID { get; private set; }
    /// <summary>
    /// Read from the id's name; an id that doesn't begin with "emote_woman" counts as male.
    /// </summary>
    public Sex sex => $"{emoteID}".StartsWith("emote_woman", StringComparison.Ordinal) ? Sex.female : Sex.male;

    public static string? GetAnimationName(EmoteId emoteID) => Find(emoteID, "name", "NULL")?.animationName;

    /// <summary>
    /// A share of the act's length, not seconds.
    /// </summary>
    public static float GetAnimationTime(EmoteId emoteID) => Find(emoteID, "time", "1f")?.animationTime ?? 1;

    /// <param name="startsWithProgress">Whether it waits in its telling pose, or at rest.</param>
    public UIEmote InitEmote(EmoteId emoteID, bool startsWithProgress = true)
    {
        (this.emoteID, this.startsWithProgress) = (emoteID, startsWithProgress);
        // SetAnimation reads Act and startsWithProgress, so both are set before it is called. An
        // id without an entry leaves Act null.
        var repertoire = sex == Sex.male ? EmoteActs.Man : EmoteActs.Woman;
        Act = GetAnimationName(emoteID) is { } name ? repertoire[name] : null;
        SetAnimation();
        return this;
    }

    public void PlayEmoteAnimation(Action? onAnimationFinished = null)
    {
        // A call during playback is ignored along with its callback; the first caller's callback
        // stays.
        if (IsPlaying)
            return;
        AM.i.StopeMOTEAudioSource();
        (OnAnimationFinished, Seconds, IsPlaying) = (onAnimationFinished, 0, true);
        AM.i.PlayEmoteSound(emoteID);
        // An opponent may send an id that has no act, and the bubble still has to close.
        if (Act is null)
            OnAnimationStateComplete();
    }

    /// <summary>Returns to the still pose without reporting the end.</summary>
    public void StopEmoteAnimation() => SetAnimation();

    /// <summary>
    /// There are no shades between: an amount above zero turns the figure fully grey, and zero or
    /// less restores its colour.
    /// </summary>
    public void SwitchToGrayscale(float amount) => Greyscale = amount > 0;

    static UIEmoteProperty? Find(EmoteId emoteID, string what, string fallback)
    {
        if (!animationProperties.TryGetValue(emoteID, out var property))
            Log.Error($"Can't find animation {what} by emoteID - {emoteID}, returning {fallback}");
        return property;
    }

    void SetAnimation()
    {
        (OnAnimationFinished, IsPlaying) = (null, false);
        // An act 10 seconds long with a share of 0.36 rests at 3.6 seconds. Without an act, or
        // when the telling pose isn't wanted, it rests at 0.
        Seconds = startsWithProgress && Act is not null ? Act.Length * GetAnimationTime(emoteID) : 0;
    }

    void OnAnimationStateComplete()
    {
        // The callback is taken out before SetAnimation clears it and run last, when IsPlaying is
        // already false, so it may start the emote again.
        var finished = OnAnimationFinished;
        SetAnimation();
        Callbacks.Run(finished);
    }
}

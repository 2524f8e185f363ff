/*
 * Keeps a sex value and plays no animation: PlayEmoteAnimation runs its callback before it
 * returns.
 */
namespace Veltrana.Game.Cards;

public sealed class UIEmote(GameGlobals.Sex sex) : Widget
{
    public GameGlobals.Sex sex = sex;

    public void InitEmote(EmoteId emoteID, bool startsWithProgress) { }

    public void PlayEmoteAnimation(Action? onAnimationFinished) => onAnimationFinished?.Invoke();
}

/*
 * Stacks the face and the hand at one size, with the hand offset vertically by -4.4% of it, about
 * -2.1 at 48.
 */
namespace Veltrana.Game.Menu;

partial class AnimatedUIClock
{
    public AnimatedUIClock(float size = 48) =>
        this.With(
            Kit.Icon("clock-face", size),
            rtHand = Kit.Icon("clock-hand", size).At(Anchor.Center, 0, size * -0.044f)
        );
}

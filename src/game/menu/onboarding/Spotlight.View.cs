/*
 * Stacks the fader, the raycast blocker and the hand in one sorted layer; the hand has its own
 * higher order, which keeps it above a lifted element.
 */
namespace Veltrana.Game.Menu;

sealed partial class Spotlight
{
    TutorialFader fader = null!;
    RaycastBlocker raycastBlocker = null!;
    TutorialHand hand = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
                fader = new TutorialFader(),
                raycastBlocker = new RaycastBlocker(),
                hand = new TutorialHand().Sorted(HandOrder)
            )
            .Sorted(Order);
}

/*
 * Builds the hand as a zero-sized, centred and transparent widget around its picture, so its
 * position is a single point.
 */
namespace Veltrana.Game.Menu;

partial class TutorialHand
{
    public TutorialHand() => this.With(handImg).Size(0).At(Anchor.Center).Faded(0);
}

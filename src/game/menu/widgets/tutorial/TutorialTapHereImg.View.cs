/*
 * Wraps the arrow in a centred box of its own size, so the arrow can bounce inside while the
 * widget stays put.
 */
namespace Veltrana.Game.Menu;

partial class TutorialTapHereImg
{
    public TutorialTapHereImg() => this.With(arrow).Size(ArrowSize).At(Anchor.Center);
}

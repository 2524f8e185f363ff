/*
 * Builds the button at its parent's right edge, from where the slide animation shifts it by
 * AnchoredX.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyCollectionMenuButton
{
    Image imgBtn = null!;

    protected override Widget BuildView() =>
        imgBtn = Ui.Image(Skin.Panel, Ui.Row(Space.Tiny, imgArrow, Kit.Icon("gift", 80), tmpBtn.Flex()))
            .Pad(Space.Small, 0)
            .At(Anchor.Right)
            .Size(400, 112);
}

/*
 * Layers the unlock overlay, hidden at first, with a button that runs SkipAnimation.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierUnlockController
{
    Button skipBtn = null!;

    protected override Widget BuildView() =>
        Ui.Layer(tierUnlockOverlay.Hidden(), skipBtn = Kit.SkipButton(SkipAnimation, Anchor.BottomRight, "SkipUnlock"));
}

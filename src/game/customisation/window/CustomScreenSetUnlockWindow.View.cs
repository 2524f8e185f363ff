/*
 * Lays out one window for both uses, selling a slot and explaining a locked one; Show sets the
 * title and the mark and leaves one of the two buttons visible.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenSetUnlockWindow
{
    Window window = null!;
    Label infoText = null!;
    Image mark = null!;
    UIButton purchaseBtn = null!,
        gotItBtn = null!;

    /// <summary>
    /// The purchase button gets its price and action in ShowPurchase.
    /// </summary>
    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            Close,
            Kit.Stage(
                Kit.Glow(380, Palette.Mint.WithAlpha(0.45f)),
                Kit.Icon("shirt", 240).With(mark = Ui.Image().Size(110).At(Anchor.BottomRight, 30, -10))
            ),
            infoText = Kit.Body(size: TextSize.Large),
            purchaseBtn = Kit.Button(ButtonTone.Confirm).Named("BuySlot"),
            gotItBtn = Kit.Button(ButtonTone.Secondary, LocalizationKeys.GotIt, Close)
        );
}

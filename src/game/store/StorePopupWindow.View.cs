/*
 * Builds the popup's window and keeps its picture, text and button in fields, which Show fills
 * before each opening; the window itself is given Dismiss as its close action.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class StorePopupWindow
{
    Window window = null!;
    Image currencyImg = null!;
    Label infoText = null!;
    UIButton windowBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            Dismiss,
            PurchaseConfirmWindow.Showcase(currencyImg = Ui.Image().Size(320)),
            infoText = Kit.Body(size: TextSize.Large),
            windowBtn = Kit.Button(ButtonTone.Action).Min(width: 480).Named("GoToStore")
        );
}

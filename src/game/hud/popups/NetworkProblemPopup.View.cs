/*
 * Lays out the connection popup and hands the widgets that change at run time to fields, which the
 * other half of the class fills. Those fields hold null until BuildView has run, so nothing may
 * touch them before it.
 */
using static Veltrana.Game.Core.LocalizationKeys;

namespace Veltrana.Game.Hud;

public sealed partial class NetworkProblemPopup
{
    Label txtMainText = null!,
        txtSupportText = null!;
    UIButton btnContinue = null!;
    Widget trTryingToReconnect = null!,
        trPopupPanel = null!;

    protected override Widget BuildView()
    {
        var window = Kit.Window(
            null,
            null,
            // The stage asks for no more than its picture, and takes whatever room the popup's size leaves.
            Kit.Stage(Ui.Row(Space.Huge, Kit.Icon("wifi-off", 160), trTryingToReconnect = Kit.Spinner(110)))
                .Pad(Space.Large, 0)
                .Flex(),
            txtSupportText = Kit.Body(size: TextSize.Large),
            btnContinue = Kit.Button(ButtonTone.Action, Restart, OnTryAgainClicked).Named("Restart")
        );
        (txtMainText, trPopupPanel) = (window.Title, window);
        // Shade and window get separate animations, so showing or hiding the popup has to drive
        // both.
        return Ui.Layer(
            Kit.Shade(UIFader.PageDarkness).Fades(out animBackgroundPanel),
            window.Pops(out animPopupPanel)
        );
    }
}

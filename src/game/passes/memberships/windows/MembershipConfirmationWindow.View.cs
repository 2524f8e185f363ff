/*
 * Builds the window from a brand banner, an information text and two buttons. The window's close
 * control and Cancel share CloseConfirmationWindow, so both are held back while a request has
 * Cancel disabled. The text has no content here, because Timer writes it once the window is open.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class MembershipConfirmationWindow
{
    Window window = null!;
    Image logo = null!;
    /// <summary>
    /// Fills in its picture when the load ends, so the window can open with the logo and name
    /// before the background is ready.
    /// </summary>
    PictureSlot banner = null!;
    Label brandName = null!,
        tmpInfo = null!;
    UIButton btnCancel = null!,
        btnProceed = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Confirmation,
            CloseConfirmationWindow,
            banner = new PictureSlot()
                .With(
                    Ui.Row(
                            Space.Medium,
                            logo = Ui.Image().Size(140),
                            brandName = Kit.Headline(size: TextSize.Display).Caps().OneLine()
                        )
                        .Align(Anchor.Center)
                )
                .Height(230)
                .Stretch(),
            tmpInfo = Kit.Body(size: TextSize.Large),
            Ui.Row(
                Space.Medium,
                btnCancel = Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, CloseConfirmationWindow)
                    .Named("Cancel"),
                btnProceed = Kit.Button(ButtonTone.Confirm, LocalizationKeys.Proceed, Proceed).Named("Proceed")
            )
        );
}

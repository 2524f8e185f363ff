/*
 * Builds the window with two hidden columns, one for the packs and one for the day cards; SetPacks
 * or SetDays fills and reveals the one that suits the offer.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersWindow
{
    Window window = null!;
    Column goPackContent = null!,
        goClaimContent = null!;

    protected override Widget BuildView() =>
        window = look.Window(
            Close,
            goPackContent = Ui.Column(Space.Medium).Hidden(),
            goClaimContent = Ui.Column(Space.Medium).Hidden(),
            btnClose = Kit.SmallButton(ButtonTone.Neutral, LocalizationKeys.Close, Close)
                .Min(width: 300)
                .Named("CloseCalendar")
        );
}

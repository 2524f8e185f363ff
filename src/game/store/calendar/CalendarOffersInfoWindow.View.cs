/*
 * Stacks the calendar's explanation, a panel for each pack and a button that closes the window;
 * packPanels comes from a field initializer, so it is filled before this runs.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersInfoWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = look.Window(
            LocalizationKeys.Info,
            Close,
            [
                look.Panel(Kit.Label(look.Entry.strInfo, TextSize.Strong)),
                .. packPanels,
                Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, Close).Named("GotIt"),
            ]
        );
}

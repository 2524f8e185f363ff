/*
 * Builds the window shown when the calendar is finished, in the look of the loaded offer: rays,
 * the empty calendar under a tick, the congratulation and a button. The window's own close action
 * and the button both call Close.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersFinishedWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = look.Window(
            Close,
            Ui.Stack(
                    Kit.Rays(760, look.HighlightedTextColor.WithAlpha(0.5f)),
                    Ui.Image(look.sprEmptyCalendarIcon).Size(440),
                    Kit.Icon("tick", 240).At(Anchor.Center, 0, -56),
                    Kit.Sparkles()
                )
                .Size(700, 520),
            look.Panel(Kit.Label(look.Entry.strCongratulation, TextSize.Large)),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.Close, Close).Named("CloseCalendar")
        );
}

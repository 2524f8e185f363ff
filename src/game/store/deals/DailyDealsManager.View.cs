/*
 * Builds the section around two empty places, timerText and cardHolder, which ShowTimeLeft and
 * SetCards fill later, so the view must exist before SetWindow runs.
 */
namespace Veltrana.Game.Store;

public sealed partial class DailyDealsManager
{
    Label timerText = null!;
    Widget cardHolder = null!;

    protected override Widget BuildView() =>
        Kit.Section(
            Kit.Pennant(LocalizationKeys.DailyDeals, Palette.Action),
            Ui.Row(Space.Tiny, Ui.Spacer(), Kit.Icon("clock", 42), timerText = Kit.Caption().OneLine(), Ui.Spacer())
                .Height(44),
            cardHolder = StoreCardUIObject.Grid(wholeGaps: false)
        );
}

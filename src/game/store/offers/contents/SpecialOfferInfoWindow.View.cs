/*
 * Builds the window once and keeps hold of its scroll list and panel column, so that Show can
 * refill, open and resize them.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferInfoWindow
{
    Window window = null!;
    ScrollView list = null!;
    Column panelsHolder = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.DetailsOfValuePack,
            () => window.Close(),
            list = Ui.Scroll(panelsHolder = Ui.Column(Space.Small)).Height(TallestList).Stretch()
        );
}

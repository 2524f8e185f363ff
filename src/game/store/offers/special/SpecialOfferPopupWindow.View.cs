/*
 * Shares the store card's scenery, but measures gem piles by the popup's own GemSteps.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferPopupWindow
{
    protected override Widget BuildView() =>
        BuildWindow(
            SpecialOfferUIObject.Scenery(),
            new SpecialOfferItemGroup(Bundle.Data.items, GemSteps),
            isTourOffer: false
        );
}

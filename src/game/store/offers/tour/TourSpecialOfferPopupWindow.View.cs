/*
 * Builds the popup from the store card it was given: the bundle and stack height come from there,
 * so both show the same stacks. The backdrop is the tour's menu picture, which loads
 * asynchronously, behind the tour's glow.
 */
using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

public sealed partial class TourSpecialOfferPopupWindow
{
    protected override Widget BuildView() =>
        BuildWindow(
            OfferParts.Scenery(
                OfferParts
                    .Backdrop()
                    .Loading(
                        TourSpecialOffersAssetsManager.I.GetWindowSpriteAsync(WindowSprite.MenuWindowBackground, tour)
                    ),
                TourSpecialOffersAssetsManager.I.data.GetGlowColors(tour).Glow(),
                Kit.Sparkles()
            ),
            new TourSpecialOfferItemGroup(Bundle, obj.CardsToDisplay),
            isTourOffer: true
        );
}

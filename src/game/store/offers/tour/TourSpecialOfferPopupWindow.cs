using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The chosen tier of the tour offer, shown once in each of the server's iterations.</summary>
public sealed class TourSpecialOfferPopupWindow(TourSpecialOfferUIObject obj, int tour) : OfferPopup(obj.Bundle)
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

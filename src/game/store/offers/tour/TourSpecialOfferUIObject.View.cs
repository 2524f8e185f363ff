/*
 * Builds the card over the tour's store backdrop, which loads asynchronously. Odd tiers mirror it,
 * so that neighbouring cards differ. The sparkles come from a field, because Sparkle switches them
 * later.
 */
using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

public sealed partial class TourSpecialOfferUIObject
{
    protected override Widget BuildView()
    {
        var assets = TourSpecialOffersAssetsManager.I;
        var bgImg = OfferParts
            .Backdrop()
            .Loading(assets.GetWindowSpriteAsync(WindowSprite.StoreWindowBackground, tour));
        return BuildCard(
            OfferParts.Scenery(
                Bundle.Tier % 2 == 1 ? bgImg.Mirrored() : bgImg,
                assets.data.GetGlowColors(tour).Glow(),
                partSystem
            ),
            new TourSpecialOfferItemGroup(Bundle, cardsToDisplay)
        );
    }
}

using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The store card of one tier of a tour offer.</summary>
public sealed class TourSpecialOfferUIObject(OfferBundle bundle, int tour, int cardsToDisplay)
    : OfferCard(bundle, isTourOffer: true)
{
    readonly UiParticles partSystem = Kit.Sparkles();

    public int CardsToDisplay => cardsToDisplay;

    public void Sparkle(bool play) => partSystem.Visible = play;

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

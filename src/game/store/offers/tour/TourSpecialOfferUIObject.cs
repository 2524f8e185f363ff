using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The store card of one tier of a tour offer.</summary>
public sealed partial class TourSpecialOfferUIObject(OfferBundle bundle, int tour, int cardsToDisplay)
    : OfferCard(bundle, isTourOffer: true)
{
    readonly UiParticles partSystem = Kit.Sparkles();

    public int CardsToDisplay => cardsToDisplay;

    public void Sparkle(bool play) => partSystem.Visible = play;
}

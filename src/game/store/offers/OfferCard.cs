/*
 * Gives the pages of an offer's window a common frame: a subclass passes its scenery and items to
 * BuildCard, which lays the price and info buttons over them. A tour offer's price button gives
 * way to a "purchased" chip after the sale, while other offers keep the button, disabled.
 */
namespace Veltrana.Game.Store;

/// <summary>A page of an offer's window: the bundle's items over its price and info buttons.</summary>
public abstract class OfferCard(OfferBundle bundle, bool isTourOffer) : View
{
    public OfferBundle Bundle => bundle;

    protected Widget BuildCard(Widget scenery, Widget itemGroup) =>
        Ui.Layer(
            scenery,
            itemGroup.At(Anchor.Top, 0, -Space.Small),
            new OfferPriceButton(bundle, Analytics.StoreSection.SpecialOffers, staysWhenBought: !isTourOffer).At(
                Anchor.Bottom,
                0,
                Space.Medium
            ),
            OfferParts.InfoButton(ShowInfoWindow, $"Info {bundle.Id}").At(Anchor.BottomRight, -Space.Large, Space.Large)
        );

    void ShowInfoWindow() =>
        SpecialOfferManager.I.ShowInfoWindow(bundle.Data.items, bundle.Tier, setItemOrders: isTourOffer);
}

/*
 * Takes its bought state from the bundle and not from its own click, so a purchase in a pop-up
 * also marks the store card's button that shares the bundle. Buy raises onSaleStarted and
 * onSaleEnded around the sale, for an owner that must lock itself meanwhile.
 */
namespace Veltrana.Game.Store;

/// <summary>Sells a bundle for its platform price, and says so once it is bought.</summary>
public sealed partial class OfferPriceButton(OfferBundle bundle, Analytics.StoreSection section, bool staysWhenBought)
    : View
{
    public readonly Signal onSaleStarted = new();
    public readonly Signal<bool> onSaleEnded = new();

    protected override void OnWake()
    {
        purchaseBtn.Set(() => Online.Store.PriceText(bundle.Id), Buy);
        bundle.OnPurchased.Add(Purchased);
        // OnPurchased does not repeat an earlier purchase to a new listener, so that case is
        // checked here.
        if (bundle.IsPurchased)
            Purchased();
    }

    void Buy()
    {
        purchaseBtn.Enable(false);
        onSaleStarted.Raise();
        bundle.Buy(section, bought =>
        {
            // After a successful sale Purchased has already run, since the bundle raises its
            // signal first; only a sale that failed makes the button usable again.
            purchaseBtn.Enable(!bought);
            onSaleEnded.Raise(bought);
        });
    }

    void Purchased()
    {
        purchaseBtn.btnTextTMP.Localized(LocalizationKeys.Purchased);
        purchaseBtn.Enable(false);
        (purchaseBtn.Visible, purchasedTextGO.Visible) = (staysWhenBought, !staysWhenBought);
    }
}

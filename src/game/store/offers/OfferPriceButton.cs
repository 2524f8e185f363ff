namespace Veltrana.Game.Store;

/// <summary>Sells a bundle for its platform price, and says so once it is bought.</summary>
public sealed partial class OfferPriceButton(OfferBundle bundle, Analytics.StoreSection section, bool staysWhenBought)
    : View
{
    public readonly Signal OnSaleStarted = new();
    public readonly Signal<bool> OnSaleEnded = new();

    protected override void OnWake()
    {
        purchaseBtn.Set(Online.Store.PriceText(bundle.Id), Buy);
        bundle.OnPurchased.Add(Purchased);
        if (bundle.IsPurchased)
            Purchased();
    }

    void Buy()
    {
        purchaseBtn.Enable(false);
        OnSaleStarted.Raise();
        bundle.Buy(section, bought =>
        {
            purchaseBtn.Enable(!bought);
            OnSaleEnded.Raise(bought);
        });
    }

    void Purchased()
    {
        purchaseBtn.btnTextTMP.Localized(LocalizationKeys.Purchased);
        purchaseBtn.Enable(false);
        (purchaseBtn.Visible, purchasedTextGO.Visible) = (staysWhenBought, !staysWhenBought);
    }
}

namespace Veltrana.Services;

/// <summary>
/// Stands in for the platform's store. It takes no money; its receipt, signed as a platform's is, goes to the server,
/// and a sale is reported only once the server has paid it.
/// </summary>
public sealed class PlatformStore
{
    readonly BackendClient backend;
    List<Product> products = [];

    public PlatformStore(BackendClient backend)
    {
        this.backend = backend;
        backend.OnSignedIn.Add(() => backend.GetProducts(fetched => products = fetched));
    }

    /// <summary>
    /// How the device writes a price in dollars, as a platform's store writes it in the device's language. The game
    /// gives its own, which follows the language that the player chose.
    /// </summary>
    public Func<decimal, string> WritePrice { get; set; } = dollars => FormattableString.Invariant($"${dollars:0.00}");

    /// <summary>Known from the sign-in on. Empty for a product that is not sold.</summary>
    public string PriceText(string productId) =>
        Find(productId) is { } product ? WritePrice(product.PriceCents / 100m) : "";

    /// <param name="title">What the store's sheet calls the product.</param>
    public void Buy(string productId, string title, Action<PurchaseOutcome> done)
    {
        if (Find(productId) == null || Device.Presenter is not { } presenter)
        {
            MainThread.Post(() => Fail("The product is not on sale."));
            return;
        }
        // As a platform's sheet does, it holds the receipt ready while the player decides, so that the sale leaves in
        // the moment of the confirmation.
        (StoreReceipt? receipt, BackendError? refusal, bool isConfirmed) = (null, null, false);
        backend.BuyInStandInStore(
            productId,
            issued =>
            {
                receipt = issued;
                if (isConfirmed)
                    Record(issued);
            },
            error =>
            {
                refusal = error;
                if (isConfirmed)
                    Fail(error.Message);
            }
        );
        presenter.ShowStoreSheet(title, PriceText(productId), confirmed =>
        {
            if (!confirmed)
            {
                MainThread.Post(() => done(PurchaseOutcome.Cancelled));
                return;
            }
            isConfirmed = true;
            if (receipt is { } ready)
                Record(ready);
            else if (refusal is { } error)
                Fail(error.Message);
        });

        void Record(StoreReceipt issued) =>
            backend.RecordSale(issued, () => done(PurchaseOutcome.Bought), error => Fail(error.Message));

        void Fail(string reason)
        {
            Device.Presenter?.ShowToast(title, reason);
            done(PurchaseOutcome.Failed);
        }
    }

    Product? Find(string productId) => products.Find(product => product.Id == productId);
}

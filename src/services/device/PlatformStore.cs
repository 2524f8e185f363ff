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

    /// <summary>Known from the sign-in on. Empty for a product that is not sold.</summary>
    public string PriceText(string productId) =>
        Find(productId) is { } product ? FormattableString.Invariant($"${product.PriceCents / 100m:0.00}") : "";

    /// <param name="title">What the store's sheet calls the product.</param>
    public void Buy(string productId, string title, Action<PurchaseOutcome> done)
    {
        if (Find(productId) == null || Device.Presenter is not { } presenter)
        {
            MainThread.Post(() => Fail("The product is not on sale."));
            return;
        }
        presenter.ShowStoreSheet(title, PriceText(productId), isConfirmed =>
        {
            if (isConfirmed)
                backend.BuyInStandInStore(
                    productId,
                    receipt =>
                        backend.RecordSale(receipt, () => done(PurchaseOutcome.Bought), error => Fail(error.Message)),
                    error => Fail(error.Message)
                );
            else
                MainThread.Post(() => done(PurchaseOutcome.Cancelled));
        });

        void Fail(string reason)
        {
            Device.Presenter?.ShowToast(title, reason);
            done(PurchaseOutcome.Failed);
        }
    }

    Product? Find(string productId) => products.Find(product => product.Id == productId);
}

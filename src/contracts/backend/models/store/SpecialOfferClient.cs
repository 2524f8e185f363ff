namespace Veltrana.Contracts;

/// <summary>The player's running offers, purchases and unclaimed items.</summary>
public sealed class SpecialOfferClient
{
    public List<SpecialOffer> offers = [];
    public List<SpecialOffer> tourOffers = [];
    public string[] purchasedOffers = [];
    public List<BundleItem>? pendingItems;
    public int tourOfferIteration;
}

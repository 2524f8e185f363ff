namespace Veltrana.Game.Store;

/// <summary>One tier of an offer, shared by its store card and its pop-up.</summary>
public sealed class OfferBundle(StoreListingItem storeItem, int tier)
{
    /// <summary>Also the product's id and the key of its title.</summary>
    public string Id => storeItem.ItemId;
    public int Tier => tier;
    public BundelCustomData Data { get; } =
        Json.Read<BundelCustomData>(PlayFabGameData.GetCatalogItemCustomData(storeItem.ItemId));
    public bool IsPurchased { get; private set; } = PlayFabPlayerData.IsSpecialOfferPurchased(storeItem.ItemId);
    public bool HasValueBadge => Data.value >= 2;
    public Signal OnPurchased { get; } = new();

    public static OfferBundle[] AllOf(SpecialOfferCombinedInfo info) =>
        [.. info.store.Store.Select((item, tier) => new OfferBundle(item, tier))];

    /// <param name="onEnded">Told whether it was bought.</param>
    public void Buy(Analytics.StoreSection section, Action<bool> onEnded)
    {
        var manager = SpecialOfferManager.I;
        Online.Store.Buy(Id, LocalizationManager.GetString(Id), outcome =>
        {
            // The server holds the sale for the next menu.
            if (manager.IsDestroyed)
                return;
            if (outcome == PurchaseOutcome.Bought)
            {
                Log.Message($"Special offer {Id} purchased");
                Analytics.StoreBuy(Id, section);
                IsPurchased = true;
                OnPurchased.Raise();
                PlayFabPlayerData.OnSpecialOfferPurchase(
                    manager.StartSpecialOfferItemsOpening,
                    manager.OnSpecialOfferItemsOpeningError
                );
            }
            onEnded(IsPurchased);
        });
    }
}

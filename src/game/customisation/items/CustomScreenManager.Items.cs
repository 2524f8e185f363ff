/*
 * Builds the lists of clothing and outfits from the player's data, the store and the catalog. Each
 * builder adds through a local List function, which drops ids that the catalog lacks. Sources are
 * read in order of priority, so an owned record wins over a store entry or offer with the same id.
 * The finished list replaces the old one as a whole, so a change in the data shows only after
 * another call.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager
{
    /// <summary>Every clothing item that the player owns or can buy, by id.</summary>
    public List<CustomItem> CustomItems { get; private set; } = [];

    /// <summary>The coming outfit, then those on offer, then the bought ones.</summary>
    public List<OutfitBundle> OutfitBundles { get; private set; } = [];

    /// <summary>-1 for an id that the catalog does not have. It needs no menu.</summary>
    public static int GetCustomItemTypeId(string itemId) =>
        PlayFabGameData.GetCatalogItem(itemId) is { } item ? CustomItem.TypeIdOf(item) : -1;

    public void CreateCustomItems()
    {
        List<CustomItem> items = [];
        void List(string id, CustomItem item)
        {
            // Set throws without a catalog item, so an unknown id has to stop here.
            if ((item.catalogItem = PlayFabGameData.GetCatalogItem(id)) is null)
                return;
            item.Set();
            items.Add(item);
        }
        foreach (var instance in PlayFabPlayerData.Inventory)
            if (UIModelController.GarmentOf(EnumNames.ParseOrDefault<ItemClass>(instance.ItemClass)) is not null)
                List(instance.ItemId, new() { itemInstance = instance });
        // An owned item is not listed again, so its record has no store entry, and its price stays
        // 0 with the currency NULL.
        foreach (var entry in playFabStoreItems)
            if (!items.Exists(item => item.id == entry.ItemId))
                List(entry.ItemId, new() { storeItem = entry });
        CustomItems = [.. items.OrderBy(item => item.id, StringComparer.Ordinal)];
    }

    public void GetOutfitBundles()
    {
        var offers = PlayFabPlayerData.CustomItemSpecialOffers ?? new();
        List<OutfitBundle> bundles = [];
        bool List(string id, OutfitBundle bundle, CustomItemSpecialOfferClient? offer = null)
        {
            if (PlayFabGameData.GetCatalogItem(id) is not { } item || bundles.Exists(listed => listed.BundleId == id))
                return false;
            // Set comes before Add, because the duplicate check reads BundleId, which needs the
            // catalog item.
            bundle.Set(item, offer);
            bundles.Add(bundle);
            return true;
        }
        foreach (
            string id in offers.purchasedOffers.Where(id =>
                PlayFabGameData.GetCatalogItem(id)?.ItemClass == nameof(ItemClass.C_OUTFIT)
            )
        )
            List(id, new() { isOwned = true });
        // List returns false for an outfit already listed as bought, so that one adds no
        // notification.
        foreach (var offer in offers.offers.Where(offer => offer.remainingTime >= 1))
            if (List(offer.bundleId, new(), offer) && IsOutfitNotificationActive(offer.bundleId))
                CustomScreenNotificationManager.I.AddNotification();
        List(offers.comingSoon, new() { isComingSoon = true });
        // False sorts before true, so the descending key puts the announced outfit first and the
        // ascending one puts bought outfits last.
        OutfitBundles =
        [
            .. bundles
                .OrderByDescending(bundle => bundle.isComingSoon)
                .ThenBy(bundle => bundle.isOwned)
                .ThenByDescending(bundle => bundle.BundleId, StringComparer.Ordinal),
        ];
    }
}

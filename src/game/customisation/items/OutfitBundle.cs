/*
 * Describes one outfit, with Set deriving its tags, price and pieces from the catalog item. The
 * caller sets isOwned and isComingSoon itself, and Set leaves them alone. BundleId can be read
 * only after Set.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>A whole outfit that is on offer, announced or bought.</summary>
public sealed class OutfitBundle
{
    public bool isOwned;
    public CardRarity rarity;
    public Brand brand;
    public Sex sex;
    public VirtualCurrency vc = VirtualCurrency.NULL;
    /// <summary>
    /// In the currency vc, where GM is preferred to PC; 0 with vc NULL if the item has neither
    /// price.
    /// </summary>
    public int price;
    public bool isComingSoon;
    public CatalogItem bundleItem = null!;
    public List<CustomItem> customItems = [];
    public CustomItemSpecialOfferClient? specialOffer;

    public string BundleId => bundleItem.ItemId;

    public void Set(CatalogItem item, CustomItemSpecialOfferClient? specialOffer)
    {
        this.specialOffer = specialOffer;
        bundleItem = item;
        sex = CustomItem.Tag<Sex>(item, OUTFIT_BUNDLE_SEX_IDX);
        brand = CustomItem.Tag<Brand>(item, OUTFIT_BUNDLE_BRAND_IDX);
        rarity = CustomItem.Tag<CardRarity>(item, OUTFIT_BUNDLE_RARITY_IDX);
        (vc, price) = CustomItem.FirstPrice(item.VirtualCurrencyPrices, VirtualCurrency.GM, VirtualCurrency.PC);
        GetCustomItems();
    }

    /// <summary>
    /// Ids that the catalog lacks are dropped. The pieces are minimal records, so their price and
    /// ownership are not filled in.
    /// </summary>
    public void GetCustomItems() =>
        customItems = [
            .. (bundleItem.Bundle?.BundledItems ?? [])
                .Select(PlayFabGameData.GetCatalogItem)
                .OfType<CatalogItem>()
                .Select(CustomItem.Minimal),
        ];
}

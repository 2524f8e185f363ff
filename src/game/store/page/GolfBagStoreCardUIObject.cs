/*
 * Fills the shared card for one bag: the bag kind picks the background, the icon, the name and the
 * rank, and the store listing gives the gem price. A click hands both items to the purchase
 * window.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>A golf bag of the player's tour, sold for gems.</summary>
public sealed class GolfBagStoreCardUIObject : StoreCardUIObject
{
    readonly CatalogItem catalogItem;
    readonly StoreListingItem storeItem;

    /// <summary>
    /// Both items are stored before SetTexts runs, because it reads catalogItem.
    /// </summary>
    public GolfBagStoreCardUIObject(CatalogItem catalogItem, StoreListingItem storeItem)
    {
        (this.catalogItem, this.storeItem) = (catalogItem, storeItem);
        backgroundImg.Sprite = UIAssetsManager.I.GetBagStoreCardBgSprite(catalogItem.BagKind);
        itemImg.Sprite = UIAssetsManager.I.GetLootBoxIcon(catalogItem.BagKind);
        priceTag.Label.Priced(GemPriceOf(storeItem), VirtualCurrency.GM);
        SetTexts();
    }

    public override int Rank => (int)catalogItem.BagKind;

    protected override void SetTexts() => header.Text = GameGlobals.GetGolfBagRarityString(catalogItem.BagKind);

    protected override void OnClick() => StoreScreenManager.I.ShowLootBoxPurchaseWindow(catalogItem, storeItem);
}

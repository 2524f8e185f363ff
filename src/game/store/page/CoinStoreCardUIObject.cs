/*
 * Adds a gem price to the base class's coin pack. The price comes from the store listing, not the
 * catalog item, and a click passes this card to the purchase window.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Coins, sold for gems.</summary>
public sealed class CoinStoreCardUIObject : CurrencyStoreCardUIObject
{
    public readonly int price;

    public CoinStoreCardUIObject(CatalogItem pack, StoreListingItem storeItem)
        : base(pack, VirtualCurrency.PC)
    {
        price = GemPriceOf(storeItem);
        priceTag.Label.Priced(price, VirtualCurrency.GM);
    }

    protected override void OnClick() => StoreScreenManager.I.ShowCurrencyPurchaseWindow(this);
}

using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Gems, sold in the platform store under the pack's id.</summary>
public sealed class GemStoreCardUIObject : CurrencyStoreCardUIObject
{
    public GemStoreCardUIObject(CatalogItem pack)
        : base(pack, VirtualCurrency.GM) => priceTag.Label.Composed(() => Online.Store.PriceText(packID));

    protected override void OnClick() => StoreScreenManager.I.ShowCurrencyPurchaseWindow(this);
}

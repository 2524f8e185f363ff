/*
 * Fills the card's picture, quantity and header from a catalog pack; derived classes pass the
 * currency and handle the price and click.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>A pack of coins or gems.</summary>
public abstract class CurrencyStoreCardUIObject : StoreCardUIObject
{
    public readonly string packID;
    public readonly int quantity;
    public readonly VirtualCurrency currency;

    readonly CurrencyPackCustomData customData;

    protected CurrencyStoreCardUIObject(CatalogItem pack, VirtualCurrency currency)
    {
        (packID, this.currency) = (pack.ItemId, currency);
        // The bundle's amounts are keyed by the currency's enum name. No bundle or no such entry
        // gives 0. It is set before the picture, which depends on it.
        quantity = pack.Bundle?.BundledVirtualCurrencies.GetValueOrDefault($"{currency}") ?? 0;
        customData = Json.Read<CurrencyPackCustomData>(pack.CustomData);
        backgroundImg.Sprite = UIAssetsManager.I.GetCurrencyStoreCardBgSprite();
        itemImg.Size(204).At(Anchor.Center, 0, 36).Sprite = UIAssetsManager.I.GetCurrencySprite(currency, quantity);
        quantityText.Composed(() => quantity.FormatNumber());
        header.Label.Localized(customData.headerKey, customData.headerValue);
        // A colour that can't be parsed leaves the header's colour as it was.
        if (Color.TryParse(customData.color, out var color))
            header.Color = color;
    }

    public void CopyHeaderTo(Labelled band) => (band.Text, band.Color) = (header.Text, header.Color);
}

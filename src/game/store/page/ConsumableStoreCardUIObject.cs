/*
 * Dresses the store card from the player's inventory card for the same item, and opens that card's
 * window on a click. The price tag holds a caption instead of a price.
 */
namespace Veltrana.Game.Store;

/// <summary>A ball or tee. It leads to that card's own window, where its packs are.</summary>
public sealed class ConsumableStoreCardUIObject : StoreCardUIObject
{
    readonly ConsumableCardUIObject card;

    public ConsumableStoreCardUIObject(CatalogItem item)
    {
        // An item without such a card fails here, before anything is drawn from it.
        card = InventoryScreenManager.I.GetConsumableCardUIObject(item.Kind, item.ItemId)
            ?? throw new InvalidDataException($"{item.ItemId} is no ball or tee.");
        header.Label.Localized(item.ItemId);
        backgroundImg.Sprite = UIAssetsManager.I.GetStoreCardBgSprite(card.cardRarity);
        itemImg.Size(224).Sprite = card.ItemSprite;
        priceTag.Label.Localized(LocalizationKeys.BuyConsumablePack).FontSize(TextSize.Label);
        backgroundImg.Add(
            Ui.Image(UIAssetsManager.I.GetBrandLogo(card.brand, isBlack: true)).Size(52).At(Anchor.TopLeft, 14, -72)
        );
    }

    /// <summary>
    /// Ranks by the brand's enum value, so reordering that enum changes the ranks.
    /// </summary>
    public override int Rank => (int)card.brand;

    protected override void OnClick() => ConsumableCardPropertyWindow.I.ShowWindow(card);
}

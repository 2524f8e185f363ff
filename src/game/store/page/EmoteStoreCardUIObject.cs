/*
 * Shows the emote and its gem price, and opens the purchase window on a click. An item id that
 * names no EmoteId makes the constructor throw.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>An emote, sold once for gems.</summary>
public sealed class EmoteStoreCardUIObject : StoreCardUIObject
{
    public readonly int price;

    public EmoteStoreCardUIObject(StoreListingItem storeItem, ClientStoreItem userStoreItem)
    {
        (EmoteId, price) = (Enum.Parse<EmoteId>(storeItem.ItemId), GemPriceOf(storeItem));
        header.Hidden();
        backgroundImg.Height(382).Sprite = Skin.Tile(Palette.Chrome, CardRarity.rare);
        backgroundImg.Add(new UIEmote(276).At(Anchor.Top, 0, -18)).InitEmote(EmoteId);
        priceTag.Label.PricedPlainly(price, VirtualCurrency.GM);
        // Either sign is enough to lock: the store refuses the sale, or the inventory already has
        // the emote.
        if (!userStoreItem.canBuy || InventoryEmoteController.I.GetEmoteFromInventory(EmoteId).isUnlocked)
            LockCard();
    }

    public EmoteId EmoteId { get; }

    /// <summary>Shows the emote as owned.</summary>
    public void LockCard()
    {
        // Owned takes the place of the price, and the disabled button keeps the purchase window
        // from opening.
        priceTag.Label.Localized(LocalizationKeys.Owned).Tint(Color.White);
        button.Interactable = false;
    }

    protected override void OnClick() => StoreScreenManager.I.ShowEmotePurchaseWindow(this);
}

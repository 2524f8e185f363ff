using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

/// <summary>Sells a pack of balls or tees for gems during a match. It stays open, so that more can be bought.</summary>
public sealed partial class ConsumableCardGameplayConfirmPurchase : View
{
    const VirtualCurrency purchaseVC = VirtualCurrency.GM;

    CatalogItem pack = null!;
    CardUIObject card = null!;
    Action? onPurchaseSuccess;
    int quantity,
        price;
    bool isBuying;

    /// <param name="card">The ball or tee that the pack holds. It reads its stock from the cached inventory.</param>
    public void ShowWindow(CatalogItem pack, ConsumableCardUIObject card, Action onPurchaseSuccess)
    {
        if (isBuying)
            return;
        (this.pack, this.card, this.onPurchaseSuccess) = (pack, card, onPurchaseSuccess);
        quantity = ConsumableBuyCardUIObject.QuantityOf(pack);
        price = pack.VirtualCurrencyPrices.GetValueOrDefault($"{purchaseVC}");

        var art = UIAssetsManager.I;
        window.Title.Text = LocalizationManager
            .Format(LocalizationKeys.BuyX, GameGlobals.GetConsumalbePackString(card.itemClass))
            .ToTitleCase();
        (nameText.Text, quantityText.Text) = (card.CardName, $"x{quantity.FormatNumber()}");
        cardBackgroundImg.Sprite = art.GetStoreConfirmWindowCardBgSprite(card.cardRarity, isVirtualCurrency: false);
        consumableImg.Sprite = art.GetConsumablePackIcon(pack.ItemId, card.itemClass);
        // The logo stands on the window's dark stage beside the card, not on the card's light face: the black one would
        // vanish there, so this window shows the white one.
        brandLogoImg.Sprite = art.GetBrandLogo(card.brand, isBlack: false);
        stockBar.FillImage.Sprite = art.GetMaxedProgressBarSprite(card.cardRarity);
        ConsumableBonusRowUIObject.Fill(consumableBonuses, card.customData);
        purchaseBtn.Set(price, purchaseVC, PurchaseConsumableBundle);
        OfferPack();
        window.Open();
    }

    public void Hide() => window.Close();

    void Close()
    {
        if (!isBuying)
            Hide();
    }

    void OfferPack()
    {
        stockBar.Label.Text = LocalizationManager.Format(LocalizationKeys.YouHaveXPcs, card.count.FormatNumber());
        isBuying = false;
        purchaseBtn.ShowLoadingAnimation(false);
        window.CloseButton.Enable(true);
        // There is no store to send the player to during a match.
        if (PlayFabPlayerData.GetVirtualCurrency(purchaseVC) >= price)
            purchaseBtn.Enable(true);
        else
            purchaseBtn.ForceDisable();
    }

    void PurchaseConsumableBundle()
    {
        isBuying = true;
        purchaseBtn.ForceDisable();
        purchaseBtn.ShowLoadingAnimation(true);
        window.CloseButton.Enable(false);
        var before = Analytics.Balances.Now;
        PlayFabGameData.BuyConsumableBundle(pack.ItemId, () => OnConsBundlePurchaseSuccess(before), OfferPack);
    }

    void OnConsBundlePurchaseSuccess(Analytics.Balances before)
    {
        Analytics.StoreBuy(pack.ItemId, before: before);
        card.playfabItem.itemInstance = PlayFabPlayerData.GetItemFromInventory(card.ItemId);
        if (card.playfabItem.itemInstance is null)
            card.CreateNewConsumableCardItemInstance(quantity);
        else
            card.AdToCardCount(quantity);
        onPurchaseSuccess?.Invoke();
        OfferPack();
    }
}

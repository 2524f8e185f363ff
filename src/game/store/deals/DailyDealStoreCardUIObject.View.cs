/*
 * Draws a daily deal's store card and its states: new, locked, taken, or repeatable for an advert.
 * AddMarks creates the overlays, ShowItem picks the background, picture and amount by item class,
 * and Refresh sets the texts, marks and button from the deal's current state. AddMarks has to come
 * before Refresh, which writes to the widgets it creates.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class DailyDealStoreCardUIObject
{
    Widget newCardImg = null!,
        takenMark = null!,
        adPanel = null!,
        lockedDealRT = null!;
    Label unlocksAtTourText = null!;

    protected override void SetTexts()
    {
        header.Text =
            itemClass == ItemClass.VIRTUAL_CURRENCY
                ? GameGlobals.GetVirtualCurrencyString(ItemCurrency)
                : GameGlobals.GetItemClassString(itemClass);
        unlocksAtTourText.Text = LocalizationManager.Format(LocalizationKeys.UnlocksAtTourXA, UnlocksAt);
        priceTag.Sprite =
            IsFree && !dailyDeal.purchased && itemClass != ItemClass.VIRTUAL_CURRENCY
                ? Skin.Plate(Palette.Gain)
                : Skin.Well;
        // Purchased is tested before free, so a free deal that has been taken reads Claimed and
        // not Free.
        if (dailyDeal.purchased)
            ShowWord(IsFree ? LocalizationKeys.Claimed : LocalizationKeys.Purchased);
        else if (IsFree)
            ShowWord(LocalizationKeys.Free);
        else
            priceTag.Label.Priced(price, PriceCurrency);

        void ShowWord(string key) =>
            priceTag.Label.Says(LocalizationManager.GetString(key).Capitalize()).Tint(Color.White);
    }

    void AddMarks() =>
        backgroundImg.With(
            newCardImg = Kit.Tag(LocalizationKeys.New).At(Anchor.TopLeft, 12, -72).Rotated(8),
            takenMark = Kit.Icon("tick", 84).At(Anchor.TopRight, -12, -68),
            adPanel = Ui.Stack(Kit.Glow(170), Kit.Icon("ad", 100)).Size(100).At(Anchor.TopRight, -12, -66),
            // A locked slot wears the cards' shade over its face, as every waiting card of the store does, in place
            // of a dimmed card.
            lockedDealRT = Shade(
                Ui.Column(
                        Space.Small,
                        Kit.Icon("lock", 120),
                        unlocksAtTourText = Kit.Label(size: TextSize.Body).Size(240, 100)
                    )
                    .At(Anchor.Center)
            )
        );

    /// <summary>
    /// Bags show no amount, currency shows plain digits and other items an x before the number, as
    /// in x5. A card missing from the inventory falls back to the common background.
    /// </summary>
    void ShowItem()
    {
        var assets = UIAssetsManager.I;
        (backgroundImg.Sprite, itemImg.Sprite, quantityText.Text) = itemClass switch
        {
            ItemClass.LOOT_BOX_ITEM => (
                assets.GetBagStoreCardBgSprite(catalogItem.BagKind),
                assets.GetLootBoxIcon(catalogItem.BagKind),
                ""
            ),
            ItemClass.VIRTUAL_CURRENCY => (
                assets.GetCurrencyStoreCardBgSprite(),
                assets.GetCurrencySprite(ItemCurrency, dailyDeal.quantity),
                $"{dailyDeal.quantity}"
            ),
            _ => (
                assets.GetStoreCardBgSprite(
                    InventoryScreenManager.I.GetCard(dailyDeal.itemId)?.cardRarity ?? CardRarity.common
                ),
                assets.GetItemIcon(catalogItem),
                $"x{dailyDeal.quantity}"
            ),
        };
        // Only currency has a text colour of its own; the rest pass NULL to the palette.
        quantityText.Color = Palette.TextOf(
            itemClass == ItemClass.VIRTUAL_CURRENCY ? ItemCurrency : VirtualCurrency.NULL
        );
        // Our pictures share one square frame, so a deal's picture takes its size from whether an amount stands
        // below it rather than from its kind.
        var hasQuantity = quantityText.Text != "";
        // With an amount below it the picture is 216 in size and raised by 30; a bag has none, so
        // its picture grows to 256 and sits only 8 above the centre.
        itemImg.Size(hasQuantity ? 216 : 256).At(Anchor.Center, 0, hasQuantity ? 30 : 8);
    }

    void Refresh()
    {
        SetTexts();
        newCardImg.Visible = IsNewClub;
        lockedDealRT.Visible = !IsUnlocked;
        // Worked out before the tick, the fading and the button, which all depend on it. A bought
        // deal that can be repeated with an advert ready shows the advert mark at full strength
        // and can be pressed. With no advert ready it shows the tick, fades to 0.55 and cannot be
        // pressed.
        adPanel.Visible = CanRepeat && AdsManager.IsAdAvailable();
        takenMark.Visible = dailyDeal.purchased && !adPanel.Visible;
        itemImg.Alpha = quantityText.Alpha = takenMark.Visible ? 0.55f : 1;
        // A reload or a locked slot blocks the press whatever the deal's state.
        button.Interactable = !IsReloading && IsUnlocked && (!dailyDeal.purchased || adPanel.Visible);
    }
}

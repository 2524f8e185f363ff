/*
 * Shows an item with its price and carries out its purchase. Set must come first, as the other
 * methods read the item it stores. Purchase locks the controls, then either opens the store popup
 * when the balance is short or sends the request; the lock ends on an error or when the popup's
 * callback runs. On success the panel is closed through MembershipsScreenManager before
 * CustomScreenManager is told of the item.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>A piece of a brand's clothing with its price, and the purchase of it.</summary>
public sealed partial class MembershipsScreenPurchaseItemCard : View
{
    public static readonly Vector2 CardSize = new(176, 228);

    CustomItem item = null!;

    public UIButton btn { get; private set; } = null!;

    static MembershipsScreenManager Manager => MembershipsScreenManager.I;

    public void Set(CustomItem item)
    {
        this.item = item;
        itemIcon.ShowItem(item.id);
        frame.BrandMark.Sprite = UIAssetsManager.I.GetBrandLogo(item.brand, isBlack: true);
        SetBgSprite();
        WritePrice();
        btn.Named(item.id).SetAndShow(Purchase);
        Visible = true;
    }

    public void SetBgSprite() => frame.Rarity = item.rarity;

    public void SetPurchaseBgSprite() => frame.Sprite = Skin.Tile(Palette.Gain);

    public void Hide() => Visible = false;

    public void Enable(bool value) => btn.Interactable = value;

    public void Purchase()
    {
        EnablePanel(false);
        // A balance equal to the price is enough: with a price of 500, 500 goes on to buy and 499
        // opens the store popup.
        if (PlayFabPlayerData.GetVirtualCurrency(item.virtualCurrency) < item.currencyPrice)
        {
            StoreScreenManager.I.ShowStorePopup(item.virtualCurrency, onClick: null, OnGoToStoreClose);
            return;
        }
        PlayFabPlayerData.BuyCustomItem(item.id, OnPurchaseSuccess, OnPurchaseError, fromMembships: true);
        purchaseText.Text = LocalizationManager.GetString(LocalizationKeys.Purchasing).Capitalize();
    }

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(WritePrice);

    void WritePrice()
    {
        // A language change can arrive before Set has stored an item, and the pattern also fails
        // on null, so nothing is written then.
        if (item is { isOwned: false })
            purchaseText.Text =
                $"{LocalizationManager.GetString(LocalizationKeys.BuyFor).Capitalize()}\n"
                + $"<color={Palette.TextOf(item.virtualCurrency).ToHexString()}>{UIUtils.PriceText(item.currencyPrice, item.virtualCurrency)}";
    }

    void EnablePanel(bool enable)
    {
        // A card lent to the panel is not in its row of choices, so its own button is locked here
        // and the row separately; the row's lock covers the neighbouring cards.
        Enable(enable);
        Manager.EnableItemPurchaseBackBtn(enable);
        Manager.EnableItemsCardToPurchase(enable);
    }

    void OnPurchaseSuccess()
    {
        PlayFabPlayerData.AddToUserInventory(new() { ItemClass = $"{item.itemClass}", ItemId = item.id });
        purchaseText.Text = LocalizationManager.GetString(LocalizationKeys.Purchased).Capitalize();
        // Hiding the panel returns a lent card to its slot, so it is back in place before
        // ItemPurchased is called.
        Manager.OnCustomItemPurchase();
        CustomScreenManager.I.ItemPurchased(item);
    }

    void OnPurchaseError()
    {
        // Unlocks the controls for another try and puts the price back over the progress text.
        EnablePanel(true);
        WritePrice();
    }

    void OnGoToStoreClose() => EnablePanel(true);
}

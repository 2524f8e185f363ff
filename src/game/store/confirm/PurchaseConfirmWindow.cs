using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Shows goods over a buy button. It cannot be closed while a request is out.</summary>
public abstract partial class PurchaseConfirmWindow : CardWindow
{
    protected UIButton purchaseBtn = null!;
    protected int price;

    /// <summary>None for goods that are free or paid for in the platform store.</summary>
    protected VirtualCurrency purchaseVC;

    bool isOnSale;
    Analytics.Balances balancesAsked;

    protected UIButton closeBtn => window.CloseButton;

    /// <summary>A lit stage for a window's goods.</summary>
    public static Widget Showcase(params IEnumerable<Widget?> goods) =>
        Kit.Stage([Ui.Layer(Kit.Rays(980, Palette.Mint.WithAlpha(0.3f))).Fill(Space.Tiny).Clipped(24), .. goods]);

    /// <summary>Presents cards that the server has granted, and adds them to the inventory.</summary>
    public static void ReceiveCards(string itemId, int quantity, bool faceUp)
    {
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
        RewardOpener.I.ShowItemCard(itemId, quantity, faceUp);
        InventoryScreenManager.I.UpdateCardQuantity(itemId, quantity);
    }

    protected override void OnWake() =>
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add((_, _) => EnablePurchaseBtn(), this);

    protected virtual void OnOpened() { }

    protected abstract Widget BuildGoods();

    protected virtual Widget BuildButtons() =>
        purchaseBtn = Kit.Button(ButtonTone.Confirm).Min(width: 480).Named("Purchase");

    protected void SetTitle(string goods, bool isFree = false) =>
        window.Title.Text = LocalizationManager
            .Format(isFree ? LocalizationKeys.GetFreeX : LocalizationKeys.BuyX, goods)
            .ToTitleCase();

    /// <summary>Opens the window with a price in coins or gems.</summary>
    protected void Offer(int amount, VirtualCurrency currency, Action purchase)
    {
        purchaseBtn.Set(amount, currency, purchase);
        OpenPriced(amount, currency);
    }

    /// <summary>Opens the window with goods that take nothing from the balances.</summary>
    protected void Offer(string label, Action purchase)
    {
        purchaseBtn.Set(label, purchase);
        OpenPriced(0, VirtualCurrency.NULL);
    }

    protected void BeginRequest()
    {
        balancesAsked = Analytics.Balances.Now;
        closeBtn.Enable(false);
        purchaseBtn.Enable(false);
        purchaseBtn.ShowLoadingAnimation(true);
    }

    protected void EndRequest()
    {
        closeBtn.Enable(true);
        purchaseBtn.ShowLoadingAnimation(false);
        EnablePurchaseBtn();
    }

    protected void Charge(string itemId, Analytics.StoreSection section) =>
        Analytics.StoreBuy(itemId, section, balancesAsked);

    /// <summary>Greys the button for the rest of this showing, with a word in place of the price if one is given.</summary>
    protected void TakeOffSale(string? key = null)
    {
        isOnSale = false;
        if (key is not null)
            purchaseBtn.SetBtnText(LocalizationManager.GetString(key));
        purchaseBtn.ForceDisable();
    }

    protected void ForceClose()
    {
        closeBtn.Enable(true);
        CloseWindow();
    }

    void OpenPriced(int amount, VirtualCurrency currency)
    {
        (price, purchaseVC, isOnSale) = (amount, currency, true);
        Open(OnOpened);
        EnablePurchaseBtn();
    }

    void EnablePurchaseBtn()
    {
        if (isOnSale && closeBtn.Interactable)
            purchaseBtn.Enable(price == 0 || PlayFabPlayerData.GetVirtualCurrency(purchaseVC) >= price);
    }
}

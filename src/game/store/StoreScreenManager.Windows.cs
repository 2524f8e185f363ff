/*
 * Opens the store page's popup and purchase confirmations through MenuWindows, which supplies a
 * window by its type. Each confirmation passes through Confirmation, which records the window and
 * the part of the page that asked for it before the caller shows it. ClosePurchaseWindow reads
 * that record, so the rotation of one part leaves another part's window alone.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

// The page's windows are built when they are first wanted.
public sealed partial class StoreScreenManager
{
    /// <summary>Which part of the page opened a confirmation. Each part's rotation closes only its own.</summary>
    public enum PurchaseWindowOrigin
    {
        DailyDeals,
        UserStore,
        CurrencyStore,
    }

    PurchaseWindowOrigin purchaseWindowOrigin;
    PurchaseConfirmWindow? purchaseWindow;

    public void ShowStorePopup(VirtualCurrency vc, Action? onClick = null, Action? onClose = null) =>
        MenuWindows.Get<StorePopupWindow>().Show(vc, onClick, onClose);

    public void ShowLootBoxPurchaseWindow(CatalogItem catalogItem, StoreListingItem storeItem) =>
        Confirmation<LootBoxPurchaseConfirmWindow>(PurchaseWindowOrigin.UserStore).ShowWindow(catalogItem, storeItem);

    public void ShowConsumablePurchaseWindow(CatalogItem pack) =>
        Confirmation<ConsumablePurchaseConfirmWindow>(PurchaseWindowOrigin.UserStore).ShowWindow(pack);

    public void ShowEmotePurchaseWindow(EmoteStoreCardUIObject card) =>
        Confirmation<EmotePurchaseConfirmWindow>(PurchaseWindowOrigin.UserStore).ShowWindow(card);

    public void ShowCurrencyPurchaseWindow(CoinStoreCardUIObject card) =>
        Confirmation<CurrencyPurchaseConfirmWindow>(PurchaseWindowOrigin.CurrencyStore).ShowWindow(card);

    public void ShowCurrencyPurchaseWindow(GemStoreCardUIObject card) =>
        Confirmation<CurrencyPurchaseConfirmWindow>(PurchaseWindowOrigin.CurrencyStore).ShowWindow(card);

    public void ShowDealPurchaseWindow<T>(DailyDealStoreCardUIObject card)
        where T : DealConfirmWindow, new() => Confirmation<T>(PurchaseWindowOrigin.DailyDeals).ShowWindow(card);

    /// <summary>False while a purchase or an advert keeps the window of that origin open.</summary>
    public bool ClosePurchaseWindow(PurchaseWindowOrigin origin)
    {
        // If the last confirmation came from UserStore, a call for DailyDeals returns true here
        // and leaves that window open.
        if (origin != purchaseWindowOrigin || purchaseWindow is null)
            return true;
        purchaseWindow.CloseWindow();
        // CloseWindow may leave the window open, so the answer is read from the window afterwards.
        // On false the store's Timer puts off its fetch and asks again at the next tick.
        return !purchaseWindow.IsOpen;
    }

    /// <summary>
    /// Only the latest confirmation is remembered; ClosePurchaseWindow no longer reaches an earlier
    /// one.
    /// </summary>
    T Confirmation<T>(PurchaseWindowOrigin origin)
        where T : PurchaseConfirmWindow, new()
    {
        var window = MenuWindows.Get<T>();
        (purchaseWindow, purchaseWindowOrigin) = (window, origin);
        return window;
    }
}

/*
 * Opens one window in two forms, a slot's price with a buy button or the tour that unlocks it. A
 * purchase starts in ShowPurchase, which keeps the slot id for later steps; OnPurchaseBtnClick
 * then locks the window until success or error comes back. The close button's Interactable flag
 * doubles as the sign that a purchase is under way.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>Sells an outfit slot, or says at which tour it opens.</summary>
public sealed partial class CustomScreenSetUnlockWindow : View
{
    int setId;

    static int Price => PlayFabGameData.gameData.customItemSetPrice;
    static VirtualCurrency Currency =>
        EnumNames.ParseOrDefault<VirtualCurrency>(PlayFabGameData.gameData.customItemSetCurrency);

    public void ShowPurchase(int setId)
    {
        this.setId = setId;
        infoText.Localized(LocalizationKeys.CustomScreenSlotPurchaseInfo);
        purchaseBtn.Set(Price, Currency, OnPurchaseBtnClick);
        purchaseBtn.Enable(PlayFabPlayerData.GetVirtualCurrency(Currency) >= Price);
        Show(LocalizationKeys.UnlockANewSlot, isForSale: true);
    }

    public void ShowLocked(int setId)
    {
        infoText.Localized(
            LocalizationKeys.CustomScreenSlotLockedInfo,
            PlayFabPlayerData.CustomItemSetUnlockingTour(setId)
        );
        Show(LocalizationKeys.LockedSlot, isForSale: false);
    }

    void Show(string title, bool isForSale)
    {
        window.Title.Localized(title);
        mark.Sprite = Sprites.Get(isForSale ? "icons/plus" : "icons/lock");
        (purchaseBtn.Visible, gotItBtn.Visible) = (isForSale, !isForSale);
        window.Open();
    }

    void Close()
    {
        if (window.CloseButton.Interactable)
            window.Close();
    }

    void OnPurchaseBtnClick()
    {
        window.CloseButton.Interactable = false;
        purchaseBtn.ForceDisable();
        PlayFabPlayerData.PurchaseCustomItemsSet(setId, OnSetPurchaseSuccess, OnSetPurchaseError);
    }

    void OnSetPurchaseSuccess()
    {
        // Tab ids start at 0, so -1 names no tab as the active one.
        CustomScreenManager.I.window.GetMainWindowTabButton(setId).SetAsMainWindowTabButton(-1);
        // Must come before Close, which does nothing while the button is off.
        window.CloseButton.Interactable = true;
        Close();
    }

    void OnSetPurchaseError()
    {
        window.CloseButton.Interactable = true;
        // No second balance check: the button could be pressed only when the price was covered.
        purchaseBtn.Enable(true);
    }
}

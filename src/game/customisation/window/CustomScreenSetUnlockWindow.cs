using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>Sells an outfit slot, or says at which tour it opens.</summary>
public sealed class CustomScreenSetUnlockWindow : View
{
    Window window = null!;
    Label infoText = null!;
    Image mark = null!;
    UIButton purchaseBtn = null!,
        gotItBtn = null!;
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

    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            Close,
            Kit.Stage(
                Kit.Glow(380, Palette.Mint.WithAlpha(0.45f)),
                Kit.Icon("shirt", 240).With(mark = Ui.Image().Size(110).At(Anchor.BottomRight, 30, -10))
            ),
            infoText = Kit.Body(size: TextSize.Large),
            purchaseBtn = Kit.Button(ButtonTone.Confirm).Named("BuySlot"),
            gotItBtn = Kit.Button(ButtonTone.Secondary, LocalizationKeys.GotIt, Close)
        );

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
        CustomScreenManager.I.window.GetMainWindowTabButton(setId).SetAsMainWindowTabButton(-1);
        window.CloseButton.Interactable = true;
        Close();
    }

    void OnSetPurchaseError()
    {
        window.CloseButton.Interactable = true;
        purchaseBtn.Enable(true);
    }
}

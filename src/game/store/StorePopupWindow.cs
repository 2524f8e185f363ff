using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Says that coins or gems are short, and leads to the store once that is open.</summary>
public sealed class StorePopupWindow : View
{
    const int PicturedPile = 1;

    Window window = null!;
    Image currencyImg = null!;
    Label infoText = null!;
    UIButton windowBtn = null!;
    Action? onClose;

    public void Show(VirtualCurrency vc, Action? onClick, Action? onClose)
    {
        this.onClose = onClose;
        var (isCoins, art) = (vc == VirtualCurrency.PC, UIAssetsManager.I.data);
        window.Title.Localized(
            isCoins ? LocalizationKeys.CurrencyPopupWindowHeaderCoins : LocalizationKeys.CurrencyPopupWindowHeaderGems
        );
        currencyImg.Sprite = (isCoins ? art.coinSprites : art.gemSprites)[PicturedPile];
        var isOpen = PlayFabPlayerData.GetPlayerTour() >= 1;
        infoText.Localized(isOpen ? LocalizationKeys.DoYouWantToGetMore : LocalizationKeys.StoreUnlocksAtTour);
        windowBtn.Set(
            LocalizationManager.GetString(isOpen ? LocalizationKeys.GoToStore : LocalizationKeys.Close),
            isOpen ? GoToStore : Dismiss
        );
        window.Open();

        void GoToStore()
        {
            Callbacks.Run(onClick);
            MainScreenManager.I.GoToCurrencyStore(vc);
        }
    }

    public void Close() => window.Close();

    protected override Widget BuildView() =>
        window = Kit.Window(
            null,
            Dismiss,
            PurchaseConfirmWindow.Showcase(currencyImg = Ui.Image().Size(320)),
            infoText = Kit.Body(size: TextSize.Large),
            windowBtn = Kit.Button(ButtonTone.Action).Min(width: 480).Named("GoToStore")
        );

    void Dismiss()
    {
        Callbacks.Run(onClose);
        Close();
    }
}

using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Says that coins or gems are short, and leads to the store once that is open.</summary>
public sealed partial class StorePopupWindow : View
{
    const int PicturedPile = 1;

    Action? onClose;

    public void Show(VirtualCurrency vc, Action? onClick, Action? onClose)
    {
        this.onClose = onClose;
        var (isCoins, art) = (vc == VirtualCurrency.PC, UIAssetsManager.I.data);
        window.Title.Localized(
            isCoins ? LocalizationKeys.CurrencyPopupWindowHeaderCoins : LocalizationKeys.CurrencyPopupWindowHeaderGems
        );
        // Only coins and gems have a picture; any other currency is told with the gems' header alone.
        currencyImg.Visible = vc is VirtualCurrency.PC or VirtualCurrency.GM;
        if (currencyImg.Visible)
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

    void Dismiss()
    {
        Callbacks.Run(onClose);
        Close();
    }
}

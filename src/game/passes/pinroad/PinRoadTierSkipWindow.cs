using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>Completes the current tier for gems.</summary>
public sealed partial class PinRoadTierSkipWindow : View
{
    readonly PinRoadTierBadge badge = new(320);

    static int Price => PlayFabGameData.pinRoad.tierUnlockPrice;

    public void Show()
    {
        if (window.IsOpen)
            return;
        badge.Tier = PinRoadScreenManager.Road.tier;
        skipBtn.Set(Price, VirtualCurrency.GM, SkipTier);
        SetWaiting(false);
        window.Open();
        MainScreenManager.I.PlaceCurrencyPanelOnTop(this);
    }

    /// <summary>Closes even while the server is being asked.</summary>
    public void ForceClose()
    {
        if (!window.IsOpen)
            return;
        window.Close();
        MainScreenManager.I.PlaceCurrencyPanelToPrevParent(enableCurrencyBtns: false);
    }

    void Close()
    {
        if (window.CloseButton.Interactable)
            ForceClose();
    }

    void SkipTier()
    {
        Log.Message("Unlocking tier");
        SetWaiting(true);
        PlayFabPlayerData.UnlockPinRoadTier(OnTierSkipSuccess, () => SetWaiting(false));
    }

    void OnTierSkipSuccess()
    {
        Log.Message("Tier unlocked");
        SetWaiting(false);
        Close();
        PinRoadScreenManager.I.DoTierUnlock();
        PinRoadScreenManager.I.SetMainMenuButton();
    }

    void SetWaiting(bool waiting)
    {
        skipBtn.ShowLoadingAnimation(waiting);
        skipBtn.Enable(!waiting && PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) >= Price);
        window.CloseButton.Enable(!waiting);
    }
}

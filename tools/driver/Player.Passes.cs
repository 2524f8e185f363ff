using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Game.Passes;

namespace Veltrana.Tools;

// Moves with the VIP pass and on the pin road.
public sealed partial class Player
{
    /// <summary>Pays for the pass that the open pop-up offers.</summary>
    public void BuyPass()
    {
        Tap("BuyPass");
        Tap("ConfirmPurchase");
        WaitFor(() => PlayFabPlayerData.VIPPass.active, "the pass");
        Wait(1);
    }

    /// <summary>Opens the pin road, and skips the show of newly passed tiers.</summary>
    public void OpenPinRoad()
    {
        TapThroughPopups("PinRoad");
        WaitFor(() => PinRoadScreenManager.I.IsActive, "the pin road");
        TryTap("SkipUnlock");
        Wait(0.5);
    }

    public void DeclinePass()
    {
        if (VIPPassManager.I is not { IsPopupActive: true })
            return;
        var close = MenuWindows.Get<VIPPassPopupWindow>().window.CloseButton;
        if (!TryWaitFor(() => Controls.Exists(control => control.Widget == close), 1))
            return;
        Tap(close);
        Wait(0.5);
    }

    public void WaitForNextSeason()
    {
        var ending = PlayFabGameData.season.id;
        Idle(TimeSpan.FromSeconds(PlayFabPlayerData.VIPPass.timeLeft));
        WaitFor(() => PlayFabGameData.season.id > ending, "the next season");
        Wait(1);
    }
}

/*
 * Chooses one of three faces from the player's highest tour and pass, and again on each season or
 * purchase signal.
 */
namespace Veltrana.Game.Passes;

/// <summary>The main page's VIP button: an offer, the badge of a holder, or a lock in the first tour.</summary>
public sealed partial class MainMenuVIPPassButton : View
{
    public void Set()
    {
        var isUnlocked = PlayFabPlayerData.GetPlayerMaxTour() > 0;
        lockedPanelGO.Visible = !isUnlocked;
        // Tour 0 shows the lock whatever the pass says.
        activePanelGO.Visible = isUnlocked && PlayFabPlayerData.VIPPass.active;
        btn.Visible = isUnlocked && !PlayFabPlayerData.VIPPass.active;
    }

    protected override void OnWake()
    {
        VIPPassManager.OnSeasonReaload.Add(Set);
        // Raised when a minute or less of the season is left, with a holder's pass still active,
        // so this call keeps the holder's badge.
        VIPPassManager.OnVIPPassExpired.Add(Set);
        VIPPassManager.OnVIPPassPurchase.Add(Set);
    }

    static Widget Badge(Image picture, Label text, float textHeight) =>
        Ui.Image(
                Skin.Panel,
                picture.At(Anchor.Top, 0, Space.Tiny),
                text.At(Anchor.Bottom, 0, Space.Tiny).FillX(Space.Tiny).Height(textHeight)
            )
            .Fill()
            .Hidden();

    static void OnBtnClick() => VIPPassManager.I.Offer(Analytics.VIPPassPurchaseOrigin.Menu);
}

namespace Veltrana.Game.Passes;

/// <summary>Offers the renewal of a lapsed membership, until it is closed or the offer is over.</summary>
public sealed class MembershipRenewPopupWindow : View
{
    /// <summary>Room above the offer for the window's pennant and close button, which would hide its timer.</summary>
    const float TitleRoom = 112;

    Window window = null!;
    MembershipWindow offer = null!;

    public void Show(MembershipGameData data)
    {
        if (window.IsOpen)
            return;
        offer.Set(data);
        window.Open();
    }

    public void Hide() => window.Close();

    protected override Widget BuildView()
    {
        window = Kit.Window(LocalizationKeys.MembershipRenewal, Hide, offer = new MembershipWindow { Titled = false })
            .Width(MembershipWindow.SheetWidth)
            .Pad(top: TitleRoom);
        window.Sprite = null;
        return window;
    }

    protected override void OnWake() => GameTimeManager.SecondsCall.Add(RenewTimer);

    void RenewTimer(int seconds)
    {
        if (PlayFabPlayerData.Membership is not { renewTimeLeft: > 0 })
            Hide();
    }
}

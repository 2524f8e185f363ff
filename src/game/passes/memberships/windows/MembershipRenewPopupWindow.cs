namespace Veltrana.Game.Passes;

/// <summary>Offers the renewal of a lapsed membership, until it is closed or the offer is over.</summary>
public sealed partial class MembershipRenewPopupWindow : View
{
    /// <summary>Room above the offer for the window's pennant and close button, which would hide its timer.</summary>
    const float TitleRoom = 112;

    public void Show(MembershipGameData data)
    {
        if (window.IsOpen)
            return;
        offer.Set(data);
        window.OpenByItself();
    }

    public void Hide() => window.Close();

    protected override void OnWake() => GameTimeManager.SecondsCall.Add(RenewTimer);

    void RenewTimer(int seconds)
    {
        if (PlayFabPlayerData.Membership is not { renewTimeLeft: > 0 })
            Hide();
    }
}

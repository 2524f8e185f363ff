namespace Veltrana.Game.Passes;

/// <summary>Offers the renewal of a lapsed membership, until it is closed or the offer is over.</summary>
public sealed class MembershipRenewPopupWindow : View
{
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
        window = Kit.Window(
                null,
                Hide,
                offer = new MembershipWindow(),
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Close, Hide).Named("Close")
            )
            .Width(MembershipWindow.SheetWidth)
            .Pad(0);
        (window.Sprite, window.CloseButton.Visible) = (null, false);
        return window;
    }

    protected override void OnWake() => GameTimeManager.SecondsCall.Add(RenewTimer);

    void RenewTimer(int seconds)
    {
        if (PlayFabPlayerData.Membership is not { renewTimeLeft: > 0 })
            Hide();
    }
}

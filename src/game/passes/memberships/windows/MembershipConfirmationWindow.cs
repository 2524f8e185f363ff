/*
 * Confirms a purchase or a renewal in one window, with isRenewWindow choosing the text, the
 * request and whether an expired deal closes it. Show stores the offer, opens the window and
 * writes the text, which OnTimeChange then keeps up to date through Timer. Proceed locks the
 * buttons and sends the request; OnJoined refreshes the memberships and closes, while OnRefused
 * only unlocks, leaving the window open for another try.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>Asks before a membership is bought or renewed, and warns when that ends a running one.</summary>
public sealed partial class MembershipConfirmationWindow : View
{
    MembershipGameData offer = null!;
    bool isRenewWindow;

    public void ShowMembershipPurchaseWindow(Brand brand) => Show(brand, isRenewal: false);

    public void ShowMembershipRenewWindow(Brand brand) => Show(brand, isRenewal: true);

    /// <summary>Does nothing while a request runs.</summary>
    public void CloseConfirmationWindow()
    {
        // Cancel's enabled state doubles as the sign of a running request, as SetBusy is what
        // switches it.
        if (!window.IsOpen || !btnCancel.Interactable)
            return;
        window.Close();
        MainScreenManager.I.EnableCurrencyBtns(true);
    }

    public void RenewDealExpired()
    {
        // A purchase does not depend on the renewal deal, so its window stays open.
        if (isRenewWindow)
            CloseConfirmationWindow();
    }

    protected override void OnWake() => MembershipsScreenManager.OnTimeChange.Add(Timer);

    /// <summary>
    /// The brand must have membership data, for the offer is used below without a null check.
    /// </summary>
    void Show(Brand brand, bool isRenewal)
    {
        (offer, isRenewWindow) = (PlayFabGameData.GetMembership(brand)!, isRenewal);
        banner.Show(MembershipsAssetsManager.I.LoadWindowSpriteAsync(brand));
        logo.Sprite = UIAssetsManager.I.GetBrandLogo(brand, isBlack: false);
        brandName.Text = $"{brand}";
        MainScreenManager.I.EnableCurrencyBtns(false);
        window.Open();
        // Written at once rather than at the next tick, and only after Open, since Timer ignores a
        // closed window.
        Timer(MembershipsScreenManager.TimeLeft);
    }

    void Timer(TimeSpan span)
    {
        if (!window.IsOpen)
            return;
        // The warning with the time left is only for a purchase while a membership still runs. A
        // renewal, or a span of zero or less, gets the plain question with the brand's name.
        tmpInfo.Text =
            span > TimeSpan.Zero && !isRenewWindow
                ? LocalizationManager.Format(LocalizationKeys.MembershipProceedWarning, TimeBlock(span))
                : LocalizationManager.Format(
                    LocalizationKeys.MembershipPurchaseConfirmation,
                    $"<b>{$"{offer.brand}".Capitalize()}</b>"
                );
    }

    static string TimeBlock(TimeSpan span) =>
        "\n"
        + Kit.InSize(
            $"<color={Color.White.ToHexString()}>"
                + $"<font=\"{UIUtils.extraBoldFontName}\" material=\"{UIUtils.extraBoldFontOutlineMaterialName}\">"
                + $"<b>{GameTimeManager.GetTimeSpanString(span, GameTimeManager.TimeFormat.dhms)}</b></font></color>",
            TextSize.Larger,
            within: TextSize.Large
        )
        + "\n";

    void Proceed()
    {
        SetBusy(true);
        // A renewal sends no brand, while a purchase names the one on offer.
        if (isRenewWindow)
            PlayFabPlayerData.RenewMembership(() => OnJoined(MembershipRules.RenewPrice(offer)), OnRefused);
        else
            PlayFabPlayerData.PurchaseMembership(offer.brand, () => OnJoined(offer.entryPrice), OnRefused);
    }

    void OnJoined(int price)
    {
        MembershipsScreenManager.I.OnMembershipPurchase();
        // Has to come before the close, which does nothing while Cancel is disabled.
        SetBusy(false);
        CloseConfirmationWindow();
    }

    void OnRefused() => SetBusy(false);

    void SetBusy(bool busy)
    {
        btnCancel.Enable(!busy);
        btnProceed.Enable(!busy);
        btnProceed.ShowLoadingAnimation(busy);
    }
}

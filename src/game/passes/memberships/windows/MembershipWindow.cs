/*
 * Offers one brand's membership for its entry price, or for the renewal price when the held
 * membership can be renewed as that brand. Set stores the data, currency and renewal state, then
 * fills the sheet, texts and buttons from them. The handlers hooked up in OnWake later redo texts,
 * buttons and timer from that state, so Set must come before a language or currency change reaches
 * the window. The buttons only open a confirm window.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>Sells one brand's membership, at a discount while it can be renewed.</summary>
public sealed partial class MembershipWindow : View
{
    MembershipGameData data = null!;
    VirtualCurrency entryVC;
    bool isRenewal;

    public Brand Brand => data.brand;

    static MembershipsScreenManager Manager => MembershipsScreenManager.I;

    public void Set(MembershipGameData data)
    {
        // Stored first, as Brand reads it and the lines below use Brand.
        this.data = data;
        entryVC = EnumNames.ParseOrDefault<VirtualCurrency>(data.entryVC);
        isRenewal = PlayFabPlayerData.Membership is { canRenew: true } held && held.renewBrand == Brand;
        sheet.bgImg.Show(MembershipsAssetsManager.I.LoadWindowSpriteAsync(Brand));
        sheet.Set(Brand);
        sheet.Footer.Visible = Brand != Brand.classic;
        entryBtn.Named($"Join {Brand}").Set(data.entryPrice, entryVC, PurchaseMembership);
        ShowRenewalParts(isRenewal);
        renewTitle.Opacity = Titled ? 1 : 0;
        if (isRenewal)
            SetRenewWindow();
        SetTexts();
        // Passing entryVC itself gets past the currency check, so the current balance decides at
        // once.
        SetButtons(0, entryVC);
    }

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(SetTexts);
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(SetButtons);
        GameTimeManager.SecondsCall.Add(RenewTimer);
    }

    void SetRenewWindow()
    {
        imgRenewPanel.Show(MembershipsAssetsManager.I.GetRenewPanelSpriteAsync(Brand));
        // SetButtons leaves entryBtn alone in a renewal, so nothing there enables it again.
        entryBtn.ForceDisable();
        btnRenew.Set(MembershipRules.RenewPrice(data), entryVC, RenewMembership);
        RenewTimer(0);
    }

    void SetTexts()
    {
        // Part days round up: 90,000 seconds are 1.04 days and show as 2.
        entryText.Text = LocalizationManager.Format(
            LocalizationKeys.XDayEntry,
            Math.Ceiling(TimeSpan.FromSeconds(data.duration).TotalDays)
        );
        tmpRenewBonus.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.MembershipRenewalEntry)}\n"
            + $" <color={MembershipsAssetsManager.I.GetHighLightColor(Brand).ToHexString()}>"
            // The discount stands a third larger, the type scale's nearest step to the three tenths it asks for.
            + Kit.InSize(
                LocalizationManager.Format(LocalizationKeys.XOff, data.renewBonus).ToUpperInvariant(),
                TextSize.Heading,
                within: TextSize.Body
            );
    }

    /// <summary>
    /// Acts on entryVC only, and reads the balance anew instead of using amount. A balance equal to
    /// the price is enough.
    /// </summary>
    void SetButtons(int amount, VirtualCurrency currency)
    {
        if (currency != entryVC)
            return;
        int balance = PlayFabPlayerData.GetVirtualCurrency(entryVC);
        if (isRenewal)
            btnRenew.Enable(balance >= MembershipRules.RenewPrice(data));
        else
            entryBtn.Enable(balance >= data.entryPrice);
    }

    /// <summary>
    /// The argument is unused, so SetRenewWindow can pass 0 to fill the timer before the next tick.
    /// With no membership held, the time shown is zero.
    /// </summary>
    void RenewTimer(int seconds)
    {
        if (isRenewal)
            MembershipsScreenManager.ShowTime(
                tmpRenewTimer,
                TimeSpan.FromSeconds(PlayFabPlayerData.Membership?.renewTimeLeft ?? 0)
            );
    }

    void PurchaseMembership() => Manager.ShowPurchaseConfirmWindow(Brand);

    void RenewMembership() => Manager.ShowRenewConfirmWindow(Brand);
}

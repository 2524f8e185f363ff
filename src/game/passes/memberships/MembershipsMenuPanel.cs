/*
 * Shows the held brand's time, benefits and progress, and pays the benefits out once enough games
 * are played. Set reads the player's data afresh; the timer signal and purchases then update
 * single parts. A tap either opens the membership screen or starts a claim, whose success refills
 * the card, queues the benefits and shows them one by one in the RewardOpener.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>The held membership on the customisation page. A tap claims its benefits when they are due.</summary>
public sealed partial class MembershipsMenuPanel : View
{
    /// <summary>
    /// Benefits that are paid but not yet shown. OnClaimSuccess fills it, and ClaimBenefitsFromList
    /// takes one per call.
    /// </summary>
    readonly Queue<MembershipBenefitData> benefitsToClaim = [];
    Brand brand;
    /// <summary>
    /// Also records that this card has added a notification, which SetProgress must take back.
    /// </summary>
    bool canClaim;

    public UIButton btn { get; private set; } = null!;

    List<MembershipBenefitData> Benefits =>
        MembershipsScreenManager.I.GetMembershipBenefitsData(brand, PlayFabPlayerData.GetActiveCustomItemsSetSex());

    public void Set()
    {
        // Comes first, because the benefits below are looked up by this brand.
        brand = MembershipsScreenManager.HeldBrand;
        bgImg.Show(MembershipsAssetsManager.I.LoadMenuPanelSpriteAsync(brand));
        logo.Sprite = UIAssetsManager.I.GetBrandLogo(brand, isBlack: false);
        brandName.Text = $"{brand}";
        SetTimerText(MembershipsScreenManager.TimeLeft);
        SetBenefits();
        SetProgress(PlayFabPlayerData.Membership?.gamesPlayed ?? 0);
    }

    public void SetBenefits() => MembershipsBenefitUIObject.Fill(benefitObjects, Benefits, writeBonusTogether: true);

    protected override void OnWake()
    {
        MembershipsScreenManager.OnTimeChange.Add(SetTimerText);
        CustomScreenManager.OnItemPurchased.Add(OnItemPurchased);
    }

    void SetTimerText(TimeSpan span) => MembershipsScreenManager.ShowTime(timerRow, span);

    void OnItemPurchased(CustomItem item)
    {
        // Owned clothes raise only their own brand's benefits, so other purchases change nothing
        // here.
        if (item.brand == brand)
            SetBenefits();
    }

    void SetProgress(int gamesPlayed)
    {
        // At 0 or less the claim opens; at exactly 1 the text takes its singular form.
        int gamesLeft = MembershipsScreenManager.gamesToPlay - gamesPlayed;
        // Tests the value from the previous call, before it is overwritten, so that repeated calls
        // do not pile up notifications.
        if (canClaim)
            CustomScreenNotificationManager.I.RemoveNotification();
        canClaim = gamesLeft <= 0;
        if (canClaim)
            CustomScreenNotificationManager.I.AddNotification();
        claimRow.Visible = canClaim;
        progressRow.Visible = infoText.Visible = !canClaim;
        progressRow.Set(gamesPlayed, MembershipsScreenManager.gamesToPlay);
        infoText.Localized(
            gamesLeft == 1 ? LocalizationKeys.PlayXGameToGetBenefits : LocalizationKeys.PlayXGamesToGetBenefits,
            gamesLeft
        );
    }

    void OnClick()
    {
        if (canClaim)
            Claim();
        else
            MembershipsScreenManager.I.ShowMembershipScreen();
    }

    void Claim()
    {
        // The server pays for the golfer that it knows of, so a switch made on this page must reach it first.
        PlayFabPlayerData.UpdateCustomItemsSets();
        // The window below opens without waiting for the reply; the callbacks then fill it or
        // close it.
        PlayFabPlayerData.ClaimMembershipBenefits(OnClaimSuccess, RewardOpener.I.CloseWindow);
        RewardOpener.showCurrencyPanel = true;
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
    }

    void OnClaimSuccess()
    {
        // The reply names the brand that paid, which is another if the membership has just lapsed.
        Set();
        benefitsToClaim.Clear();
        // Benefits that come to nothing are left out, and if none remain the window is closed
        // again.
        Benefits.FindAll(benefit => benefit.Total > 0).ForEach(benefitsToClaim.Enqueue);
        MembershipsScreenManager.I.ShowRenewPopupWindow();
        if (benefitsToClaim.Count == 0)
        {
            RewardOpener.I.CloseWindow();
            return;
        }
        // The ids are a lazy view of the queue, so they are complete only until the first benefit
        // is taken out below.
        RewardOpener.I.StartMultipleRewardOpening(
            ClaimBenefitsFromList,
            benefitsToClaim.Select(benefit => benefit.itemId)
        );
        ClaimBenefitsFromList();
    }

    void ClaimBenefitsFromList()
    {
        // A call with nothing left does nothing.
        if (!benefitsToClaim.TryDequeue(out var benefit))
            return;
        // The id must be in the catalog. NULL marks a benefit that is an item, not money, and its
        // card count is updated too.
        var currency = MembershipsBenefitUIObject.CurrencyOf(PlayFabGameData.GetCatalogItem(benefit.itemId)!);
        if (currency == VirtualCurrency.NULL)
        {
            RewardOpener.I.ShowItemCard(benefit.itemId, benefit.Total, show: true);
            InventoryScreenManager.I.UpdateCardQuantity(benefit.itemId, benefit.Total);
        }
        else
            RewardOpener.I.ShowCurrencyCard(currency, benefit.Total);
    }
}

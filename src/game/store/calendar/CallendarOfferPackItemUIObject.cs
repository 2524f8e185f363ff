/*
 * Shows one day of a calendar offer and lets the player claim it. SetState works out the whole
 * look from the day's id, the next claimable id and the seconds left, which come from the
 * purchased pack and so are shared by the cards. It runs on wake, and again on every second's tick
 * while this day is next but still waiting. Claim opens the reward screen before the server
 * answers, so success fills that screen and failure has to close it.
 */
namespace Veltrana.Game.Store;

/// <summary>A day of the calendar: claimed, locked, waiting for its time, or there to be claimed.</summary>
public sealed partial class CallendarOfferPackItemUIObject(CalendarOfferPackItem item, LoadedCalendarOfferAssets look)
    : View
{
    const float FooterHeight = 84;

    readonly OfferGoods goods = OfferGoods.Of(item);

    static int SecondsUntilClaim => CalendarOffersManager.Offer.purchasedOfferPack?.secondsUntilClaim ?? 0;

    public void SetState()
    {
        var isNext = item.id == PlayFabPlayerData.GetNextAviableCalendarPackItemId();
        var isClaimable = isNext && SecondsUntilClaim <= 0;
        LockCard(!isNext);
        (goBottomPanel.Visible, imgStatusIcon.Visible, glow.Visible) = (!isClaimable, !isNext, isClaimable);
        btnClaim.Show(isClaimable);
        // SetState runs again from Timer, so it unsubscribes first to keep a single subscription.
        // On the tick that finds the wait at 0 it isn't added back, and the ticking ends.
        GameTimeManager.SecondsCall.Remove(Timer);
        if (!isNext)
            ShowStatus(PlayFabPlayerData.IsCalendarPackItemClaimed(item.id));
        else if (!isClaimable)
        {
            tmpBottomText.Text = OfferParts.Countdown(SecondsUntilClaim);
            GameTimeManager.SecondsCall.Add(Timer);
        }
    }

    protected override void OnWake() => SetState();

    void ShowStatus(bool isClaimed)
    {
        imgStatusIcon.Sprite = isClaimed
            ? UIAssetsManager.I.GetRewardClaimedIcon()
            : UIAssetsManager.I.GetRewardLockedIcon();
        tmpBottomText.Localized(isClaimed ? LocalizationKeys.Claimed : LocalizationKeys.Locked);
    }

    void LockCard(bool value) =>
        (card.Alpha, imgFader.Visible, tmpCardNumberText.Alpha) = value ? (0.7f, true, 0.5f) : (1f, false, 1f);

    void Timer(int seconds) => SetState();

    void Claim()
    {
        btnClaim.Enable(false);
        // The flag is only raised here, so a value of true set earlier survives a claim of plain
        // cards.
        RewardOpener.showCurrencyPanel |= goods.IsBag || goods.IsCurrency;
        RewardOpener.I.InitRewardOpening(true, true);
        if (goods.IsBag)
            PlayFabPlayerData.ClaimCalendarPackLootBoxItem(OnLootBoxClaimSuccess, OnClaimFail);
        else
            PlayFabPlayerData.ClaimCalendarPackItem(OnClaimSuccess, OnClaimFail);
    }

    void OnClaimSuccess() => OnLootBoxClaimSuccess(null);

    void OnLootBoxClaimSuccess(OpenedLootBoxData? lootboxData)
    {
        // With no purchased pack left after the claim, the calendar's ending waits until the
        // reward screen starts to close, so that the last reward is seen first.
        if (CalendarOffersManager.Offer.purchasedOfferPack is null)
            RewardOpener.I.RewardOpenerCloseStarted.Add(CalendarOffersManager.I.AllItemsClaimed);
        else
            CalendarOffersManager.I.PackItemClaimSuccess();
        goods.Present(lootboxData, saveLootbox: true);
    }

    void OnClaimFail()
    {
        btnClaim.Enable(true);
        RewardOpener.I.CloseWindow();
    }
}

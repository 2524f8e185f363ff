/*
 * Adds daily deals to a purchase confirmation. ShowWindow remembers the deal, lets the subclass
 * draw it and offers it free or at a price; PurchaseDeal then buys it and may swap the buy button
 * for the advert button. A rewarded advert leads to RepeatDeal, and the OnDeal hooks let
 * subclasses react to either request. The deal and adStarted fields tie the device's advert events
 * to this window's own showing.
 */
namespace Veltrana.Game.Store;

/// <summary>A confirmation that can also sell a daily deal, and repeat the first one for an advert.</summary>
public abstract class DealConfirmWindow : PurchaseConfirmWindow
{
    UIButton adBtn = null!;
    DailyDealStoreCardUIObject? deal;
    bool adStarted;

    public void ShowWindow(DailyDealStoreCardUIObject card)
    {
        deal = card;
        ShowGoods(card);
        if (card.IsFree)
            Offer(LocalizationManager.GetString(LocalizationKeys.Claim), PurchaseDeal);
        else
            Offer(card.price, card.PriceCurrency, PurchaseDeal);
        // This has to follow Offer, which puts the goods on sale and would light the button again.
        if (card.dailyDeal.purchased || card.IsStackFull)
            TakeOffSale();
        SetAdButton(AdsManager.IsAdAvailable());
    }

    /// <summary>Called again once the deal is bought, for what that has changed.</summary>
    protected abstract void ShowGoods(DailyDealStoreCardUIObject card);

    protected virtual void OnDealRequested() { }

    protected virtual void OnDealFailed() { }

    protected virtual void OnDealTaken(DailyDealStoreCardUIObject card)
    {
        // A visible advert button means that the deal can still be repeated, so the window stays
        // open for it.
        if (!adBtn.Visible)
            ForceClose();
    }

    protected virtual void OnDealRepeated(DailyDealStoreCardUIObject card) => ForceClose();

    /// <summary>For a showing of ordinary goods.</summary>
    protected void ForgetDeal()
    {
        deal = null;
        adBtn.Show(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Device.Adverts.OnRewarded.Add(OnShowAddSuccess);
        Device.Adverts.OnShowFailed.Add(OnShowAddFail);
        Device.Adverts.OnAvailabilityChanged.Add(OnAvailabilityChanged);
    }

    protected override Widget BuildButtons() =>
        Ui.Stack(
            base.BuildButtons(),
            adBtn = Kit.Button(ButtonTone.Secondary, LocalizationKeys.DailyDealRepeat, ShowAd)
                .Min(width: 480)
                .Pad(130, 8, 40, 18)
                .With(Kit.Icon("ad", 76).At(Anchor.Left, 40, 6))
                .Named("WatchAdvert")
        );

    void PurchaseDeal()
    {
        var card = deal!;
        BeginRequest();
        OnDealRequested();
        card.PurchaseDeal(OnSuccess, OnError);

        void OnSuccess()
        {
            // Taken off sale before EndRequest, which would otherwise enable the buy button again
            // when the balance allows.
            TakeOffSale(card.IsFree ? LocalizationKeys.Claimed : LocalizationKeys.Purchased);
            EndRequest();
            ShowGoods(card);
            if (AdsManager.IsAdAvailable())
                SetAdButton(true);
            OnDealTaken(card);
        }

        void OnError()
        {
            OnDealFailed();
            EndRequest();
        }
    }

    void SetAdButton(bool available)
    {
        adBtn.Show(deal is { CanRepeat: true });
        adBtn.Enable(available);
        // The two buttons share one place, so exactly one of them is visible. An unavailable
        // advert greys its button but still hides the buy button.
        purchaseBtn.Show(!adBtn.Visible);
    }

    void OnAvailabilityChanged(bool available)
    {
        // A disabled close button marks a request or an advert in progress, and a change of
        // availability must not re-enable the advert button during it.
        if (IsOpen && closeBtn.Interactable)
            SetAdButton(available);
    }

    void ShowAd()
    {
        adStarted = true;
        adBtn.Enable(false);
        closeBtn.Enable(false);
        AdsManager.ShowRewardedVideo();
    }

    void OnShowAddSuccess()
    {
        // Advert events come from the device, not from this window, so a reward counts only if
        // ShowAd started it here. Clearing the flag stops a second event from repeating the deal
        // again.
        if (!adStarted || deal is not { } card)
            return;
        adStarted = false;
        OnDealRequested();
        card.RepeatDeal(() => OnDealRepeated(card), RewardAdFail);
    }

    void OnShowAddFail(AdvertError error)
    {
        if (adStarted)
            OfferAdAgain();
    }

    void RewardAdFail()
    {
        OnDealFailed();
        OfferAdAgain();
    }

    void OfferAdAgain()
    {
        adStarted = false;
        closeBtn.Enable(true);
        SetAdButton(AdsManager.IsAdAvailable());
    }
}

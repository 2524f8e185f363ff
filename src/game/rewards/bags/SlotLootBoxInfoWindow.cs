/*
 * Runs the window for one slot's bag at a time. Show stores the slot, hooks its price and timer
 * signals, and lets SetBottomPanel derive all buttons and texts from the bag's state. A tap on
 * start or open goes through WaitOn, which blocks closing and price updates until SetBottomPanel
 * runs again. Advert events arrive for as long as the view lives, so their handlers check
 * adStarted or IsOpen before acting. OnClose unhooks the slot again.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>A slot's bag with the one action that fits it: start the unlock, open it for gems, or shorten the wait by an advert.</summary>
public sealed partial class SlotLootBoxInfoWindow : View
{
    /// <summary>One-shot hooks for the onboarding.</summary>
    public readonly Signal OnWindowSet = new(),
        OnWindowOpen = new(),
        OnWindowClose = new();

    /// <summary>
    /// Null until the first Show, so code that can run earlier must test IsOpen before reading it.
    /// </summary>
    LootBoxSlotUIObject lootBoxSlotUIObject = null!;
    /// <summary>
    /// adStarted marks an advert begun from this window; isWaiting marks a start or open request
    /// that has not been answered.
    /// </summary>
    bool adStarted,
        isWaiting;

    public Window window { get; private set; } = null!;
    public UIButton startUnlockBtn { get; private set; } = null!;
    public UIButton openNowBtn { get; private set; } = null!;
    public UIButton closeBtn => window.CloseButton;
    public bool IsOpen => window.IsOpen;

    /// <summary>
    /// An empty slot gives false, because the pattern does not match null.
    /// </summary>
    bool IsUnlocking => lootBoxSlotUIObject.lootBox is { openingStarted: true, canOpen: false };

    public void Show(LootBoxSlotUIObject slot)
    {
        lootBoxSlotUIObject = slot;
        slot.OnGemPriceChange.Set(OnGemPriceChange);
        slot.OnTimerTextChange.Set(OnTimeChange);
        lbPropertyUIObj.Set(slot.catalogItem);
        window.Title.Text = lbPropertyUIObj.BagName;
        SetBottomPanel();
        OnWindowSet.RaiseAndClear();
        window.Open(OnWindowOpen.RaiseAndClear);
    }

    /// <summary>
    /// IsOpen comes first, so the slot is not touched before any Show. With no bag in the slot, the
    /// comparison with null gives false.
    /// </summary>
    public bool IsActiveWithCurentLootbox(int slotID) => IsOpen && lootBoxSlotUIObject.lootBox?.slotId == slotID;

    /// <summary>
    /// Also ends a wait: it clears isWaiting before anything else, since OnGemPriceChange would
    /// otherwise return without setting the price. A slot with no bag, or with one that can already
    /// be opened, has no action left here, so the window closes.
    /// </summary>
    public void SetBottomPanel()
    {
        isWaiting = false;
        closeBtn.Enable(true);
        if (lootBoxSlotUIObject.lootBox is not { canOpen: false } bag)
        {
            OnClose();
            return;
        }
        // Three cases follow. Not started and nothing else opening: only the start button shows.
        // Not started while another bag is opening: isQueued is true, so the gem offer and the
        // notice show. Already started: both flags are false, so the gem offer and the remaining
        // time show, perhaps with the advert.
        var isQueued = !bag.openingStarted && PlayFabPlayerData.LootBox.isLootBoxOpening;
        var canStart = !bag.openingStarted && !isQueued;
        startUnlockBtn.Set(
            GameTimeManager.GetTimeSpanString(bag.unlockingTime, GameTimeManager.TimeFormat.hm),
            StartUnlocking
        );
        openNowBtn.Set(lootBoxSlotUIObject.gemPrice, VirtualCurrency.GM, OpenNow);
        startUnlockBtn.Visible = startCaption.Visible = canStart;
        openNowBtn.Visible = openNowCaption.Visible = openNowOffer.Visible = !canStart;
        (unlockingTakesText.Visible, lootBoxIsOpeningText.Visible) = (IsUnlocking, isQueued);
        OnGemPriceChange(lootBoxSlotUIObject.gemPrice);
        OnTimeChange(lootBoxSlotUIObject.remainingTime);
        SetAdPanel(AdsManager.IsAdAvailable());
    }

    /// <summary>Does nothing while a request is out.</summary>
    public void Close()
    {
        if (closeBtn.Interactable && closeBtn.Visible)
            OnClose();
    }

    public void ForceClose() => OnClose();

    public void OnClose()
    {
        // Makes a second close harmless: OnWindowClose is not raised again and the slot's signals
        // are left alone.
        if (!IsOpen)
            return;
        OnWindowClose.RaiseAndClear();
        lootBoxSlotUIObject.OnGemPriceChange.Clear();
        lootBoxSlotUIObject.OnTimerTextChange.Clear();
        window.Close();
    }

    protected override void OnWake()
    {
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(OnVirtualCurrencyUpdate);
        Device.Adverts.OnRewarded.Add(OnAdRewarded);
        Device.Adverts.OnShowFailed.Add(OnAdFailed);
        Device.Adverts.OnAvailabilityChanged.Add(OnAdAvailability);
    }

    // A duration keeps the case of its units: 3h 0m and 5s, not 3H 0M and 5S.
    static void KeepsCase(UIButton button) =>
        button.btnTextTMP.Style = button.btnTextTMP.Style with { AllCaps = false };

    void OnGemPriceChange(int gemPrice)
    {
        // A balance or price update during a request would otherwise enable the button again and
        // allow a second purchase.
        if (isWaiting)
            return;
        openNowBtn.SetBtnText("", VirtualCurrency.GM, gemPrice);
        openNowBtn.Enable(PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) >= gemPrice);
    }

    void OnVirtualCurrencyUpdate(int amount, VirtualCurrency vc)
    {
        if (IsOpen)
            OnGemPriceChange(lootBoxSlotUIObject.gemPrice);
    }

    void OnTimeChange(TimeSpan time) =>
        unlockingTakesText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.UnlockingTakes)} {GameTimeManager.GetTimeSpanString(time, GameTimeManager.TimeFormat.hms)}";

    void SetAdPanel(bool available)
    {
        // The advert only shortens a running unlock, so a queued or unstarted bag does not get the
        // offer, nor does a spender.
        adOffer.Visible = available && IsUnlocking && !PlayFabPlayerData.IsSpender();
        // Dividing by 60.0 keeps part minutes: 90 seconds become 1.5.
        adBtn.Set(
            LocalizationManager.Format(
                LocalizationKeys.AdLootboxWindow,
                PlayFabGameData.gameData.lootboxAdBonusSeconds / 60.0
            ),
            WatchAd
        );
    }

    /// <summary>
    /// Call before sending the request. With the close button disabled, Close does nothing, while
    /// ForceClose still works.
    /// </summary>
    void WaitOn(UIButton button)
    {
        isWaiting = true;
        closeBtn.Enable(false);
        button.Enable(false);
        button.ShowLoadingAnimation(true);
    }

    void StartUnlocking()
    {
        WaitOn(startUnlockBtn);
        lootBoxSlotUIObject.StartLootBoxOpening();
    }

    void OpenNow()
    {
        WaitOn(openNowBtn);
        lootBoxSlotUIObject.OpenLootBoxForGems();
    }

    void WatchAd()
    {
        adStarted = true;
        adBtn.Enable(false);
        AdsManager.ShowRewardedVideo();
    }

    void OnAdAvailability(bool available)
    {
        if (IsOpen)
            SetAdPanel(available);
    }

    void OnAdRewarded()
    {
        // Exchange reads and clears the flag in one step, so a reward for an advert started
        // elsewhere, or a repeated event, is ignored. The flag is cleared even when the window has
        // closed meanwhile.
        if (!Interlocked.Exchange(ref adStarted, false) || !IsOpen)
            return;
        PlayFabPlayerData.RewardLootboxAdReward(
            () =>
            {
                // The slots are refreshed first, so that the panel is set from the shortened wait.
                // If the bag can now be opened, SetBottomPanel closes the window.
                LootBoxManager.I.SetSlotLootBoxes();
                SetBottomPanel();
                lootBoxSlotUIObject.ScheduleNotification();
            },
            SetBottomPanel
        );
    }

    void OnAdFailed(AdvertError error)
    {
        if (Interlocked.Exchange(ref adStarted, false))
            SetBottomPanel();
    }
}

/*
 * Keeps one slot in step with the cached player data. SetLootBox derives the state from the slot's
 * entry, sets the button, redraws and runs the per-second countdown only while the bag unlocks.
 * Calls that start an unlock or open a bag redraw the slots from the cache when they succeed, and
 * go through Recover when they fail. The info window is shared by all slots, so it is touched only
 * while it shows this one.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>One golf-bag slot: its countdown, and the calls that unlock and open its bag.</summary>
public sealed partial class LootBoxSlotUIObject : View
{
    public enum LootboxState
    {
        None,
        Locked,
        Unlocked,
        Opening,
    }

    /// <summary>Raised each second while the bag unlocks.</summary>
    public readonly Signal<TimeSpan> OnTimerTextChange = new();
    /// <summary>
    /// Raised on each tick with time left, even if the price is unchanged, but not on the tick that
    /// reaches zero.
    /// </summary>
    public readonly Signal<int> OnGemPriceChange = new();

    /// <summary>One-shot.</summary>
    public readonly Signal OnOpeningStarted = new(),
        ReadyToOpen = new();

    readonly int slotId;

    /// <summary>
    /// The body uses windowBtn, which BuildView assigns, so it relies on the base constructor
    /// having built the view. BuildView therefore must not read slotId, which is not yet set at
    /// that point.
    /// </summary>
    public LootBoxSlotUIObject(int slotId)
    {
        this.slotId = slotId;
        windowBtn.Named($"BagSlot{slotId}");
    }

    /// <summary>Null for an empty slot.</summary>
    public Lootbox? lootBox { get; private set; }
    /// <summary>
    /// Null whenever lootBox is null, despite its type, so check lootBox first.
    /// </summary>
    public CatalogItem catalogItem { get; private set; } = null!;
    public LootboxState state { get; private set; }
    public int gemPrice { get; private set; }
    /// <summary>
    /// The full unlocking time for a locked bag, and the time left for a running one.
    /// </summary>
    public TimeSpan remainingTime { get; private set; }
    public bool canOpen => state == LootboxState.Unlocked;

    static SlotLootBoxInfoWindow Window => LootBoxInfoWindowManager.I.slotLootBoxInfoWindow;

    bool IsInWindow => Window.IsActiveWithCurentLootbox(slotId);
    int NotificationId => NotificationManager.LOOT_BOX_ID + slotId;

    /// <summary>Shows this slot's entry of the cached data.</summary>
    public void SetLootBox()
    {
        // Read before state is overwritten; going from Opening to Unlocked is what triggers the
        // unlock animation.
        var wasOpening = state == LootboxState.Opening;
        var entry = PlayFabPlayerData.LootBox.lootBoxes.ElementAtOrDefault(slotId);
        catalogItem = PlayFabGameData.GetCatalogItem(entry?.lootBoxId)!;
        // An entry whose id has no catalog item is treated as an empty slot.
        lootBox = catalogItem is null ? null : entry;
        // The arms are tried in order, so a bag whose unlock has not started is Locked whatever
        // its canOpen says.
        state = lootBox switch
        {
            null => LootboxState.None,
            { openingStarted: false } => LootboxState.Locked,
            { canOpen: true } => LootboxState.Unlocked,
            _ => LootboxState.Opening,
        };
        // Stopped on each refresh and started again below if needed, so repeated calls do not
        // subscribe OnSecond twice.
        StopTimer();
        // canOpen reads state, so this must come after the switch.
        windowBtn.Set(interactable: lootBox is not null, hide: false, canOpen ? OpenLootBox : ShowWindow);
        ShowState(justUnlocked: wasOpening && canOpen);
        if (state == LootboxState.Opening)
            StartTimer();
        if (canOpen)
            ReadyToOpen.RaiseAndClear();
    }

    public void StartLootBoxOpening()
    {
        // Only one bag unlocks at a time; a second request just refreshes the window.
        if (PlayFabPlayerData.LootBox.isLootBoxOpening)
        {
            RestoreWindow();
            return;
        }
        // Blank while the request runs; both outcomes lead to ShowTimeAndPrice, which writes the
        // text again.
        openNowUnlockText.Text = "";
        PlayFabPlayerData.StartLootBoxOpening(
            slotId,
            () =>
            {
                // Comes first because ScheduleNotification reads the state that this refresh sets
                // to Opening.
                LootBoxManager.I.SetSlotLootBoxes();
                RestoreWindow();
                ScheduleNotification();
                OnOpeningStarted.RaiseAndClear();
            },
            Recover
        );
    }

    public void OpenLootBoxForGems()
    {
        CoverMenu();
        // Otherwise the countdown could run out during the request, closing the window and
        // fetching the slots. On failure, Recover starts it again if the bag is still unlocking.
        StopTimer();
        PlayFabPlayerData.OpenSlotLootBoxForGem(slotId, Present, FailOpening);
    }

    public void OpenLootBox()
    {
        CoverMenu();
        PlayFabPlayerData.OpenSlotLootBox(slotId, Present, FailOpening);
    }

    /// <summary>Announces the end of the running unlock, in place of any earlier announcement.</summary>
    public void ScheduleNotification()
    {
        // Also clears an announcement that no longer applies.
        if (state != LootboxState.Opening)
        {
            NotificationManager.CancelNotification(NotificationId);
            return;
        }
        NotificationManager.AddNotification(
            "Veltrana",
            LocalizationManager.Format(
                LocalizationKeys.SlootLootboxReadyToOpenNotificationText,
                GameGlobals.GetGolfBagString(catalogItem.BagKind).ToTitleCase()
            ),
            Time.LocalNow.AddSeconds(lootBox!.remainingTime),
            NotificationId,
            NotificationManager.NotificationChannel.GolfBags
        );
    }

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(OnLanguageChange);
        Device.Adverts.OnAvailabilityChanged.Add(SetAdMarker);
    }

    static void CoverMenu()
    {
        UIButton.PlayClick();
        RewardOpener.showCurrencyPanel = true;
        RewardOpener.I.InitRewardOpening(hideMainScreen: true, animateVC: true);
    }

    void ShowWindow()
    {
        UIButton.PlayClick();
        LootBoxInfoWindowManager.I.ShowSlotLootBoxWindow(this);
    }

    void Present(OpenedLootBoxData bag)
    {
        if (IsInWindow)
            Window.OnClose();
        // Needs this bag's catalogItem, so it runs before the slots are refreshed below, which may
        // leave the item null.
        RewardOpener.I.ShowLootBoxOpening(bag, catalogItem.BagKind, saveLootbox: true);
        NotificationManager.CancelNotification(NotificationId);
        LootBoxManager.I.SetSlotLootBoxes();
    }

    void FailOpening()
    {
        // Removes the cover that CoverMenu put up before the request.
        RewardOpener.I.CloseWindow();
        Recover();
    }

    void Recover()
    {
        // Takes the state from the cache again, which also restores the text, button and timer
        // changed for the request.
        SetLootBox();
        RestoreWindow();
    }

    void RestoreWindow()
    {
        if (IsInWindow)
            Window.SetBottomPanel();
    }

    // The data's countdown subscribes first, so it has counted by the time the slot reads it.
    void StartTimer()
    {
        PlayFabDataTimerManager.StartLootboxTimer();
        GameTimeManager.SecondsCall.Add(OnSecond);
        // Asked for here because the subscription in OnWake reports only later changes.
        SetAdMarker(AdsManager.IsAdAvailable());
    }

    void StopTimer()
    {
        GameTimeManager.SecondsCall.Remove(OnSecond);
        adBtn.Show(false);
    }

    /// <summary>
    /// Shown only while the bag unlocks, and only to a player who is past tour 0 and is not a
    /// spender.
    /// </summary>
    void SetAdMarker(bool available) =>
        adBtn.Show(
            available
                && state == LootboxState.Opening
                && PlayFabPlayerData.GetPlayerMaxTour() > 0
                && !PlayFabPlayerData.IsSpender()
        );

    void OnSecond(int seconds)
    {
        // The time comes from the cached entry; the seconds argument is not used.
        ShowTimeAndPrice();
        OnTimerTextChange.Raise(remainingTime);
        if (remainingTime > TimeSpan.Zero)
        {
            OnGemPriceChange.Raise(gemPrice);
            return;
        }
        StopTimer();
        if (IsInWindow)
            Window.OnClose();
        // The slot does not unlock itself at zero: it stays Opening until the fetched data says
        // canOpen, and that refresh plays the unlock.
        PlayFabPlayerData.GetLootBoxesData(LootBoxManager.I.ShowFetchedSlots);
        NotificationManager.CancelNotification(NotificationId);
    }

    void ShowTimeAndPrice()
    {
        if (lootBox is null)
            return;
        // A locked bag shows its full time, so 10800 s reads 03:00:00, while a countdown that has
        // passed zero is held at 00:00:00.
        var seconds = Math.Max(0, lootBox.openingStarted ? lootBox.remainingTime : lootBox.unlockingTime);
        remainingTime = TimeSpan.FromSeconds(seconds);
        // Also written to the cached entry, so its price matches the one shown.
        lootBox.gemUnlockPrice = gemPrice = PlayFabGameData.GetLootboxOpeningGemPriceSec(seconds);
        timer.Text = SlotTime(remainingTime);
        openNowUnlockText.Text =
            !lootBox.openingStarted ? LocalizationManager.GetString(LocalizationKeys.LootBoxTapToUnlock)
            : seconds == 0 ? LocalizationManager.GetString(LocalizationKeys.Unlocking).ToTitleCase()
            : LocalizationManager.Format(
                LocalizationKeys.LootBoxOpenNow,
                $"<color={Palette.GemText.ToHexString()}>{gemPrice}",
                UIUtils.GetTMProCurrencyIcon(VirtualCurrency.GM)
            );
    }

    /// <summary>The clock's two-digit hours, minutes and seconds; a whole day is not shown.</summary>
    internal static string SlotTime(TimeSpan left) =>
        left.ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);

    void OnLanguageChange()
    {
        // Both texts were composed in the old language, so the label and any pending announcement
        // are written again.
        ShowTimeAndPrice();
        ScheduleNotification();
    }
}

/*
 * Keeps one card for each deal slot and counts down to the next deals. SetWindow shows the row
 * once the player's tour is high enough, fills the cards, then starts the countdown and schedules
 * a notification. Timer rewrites the time on each tick; when it runs out, the cards go into reload
 * and new deals are fetched. OnReloaded fills the same cards and starts the countdown again.
 */
namespace Veltrana.Game.Store;

/// <summary>The store page's row of daily deals, with the countdown to the next ones.</summary>
public sealed partial class DailyDealsManager : View
{
    readonly List<DailyDealStoreCardUIObject> uiObjectList = [];

    public DailyDealsManager() => I = this.Stretch().Hidden();

    public static DailyDealsManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// Zero also stands for deals that are not loaded, which leaves the countdown text empty.
    /// </summary>
    static int RemainingTime => PlayFabPlayerData.DailyDeal?.remainingTime ?? 0;

    public void SetWindow()
    {
        Log.UI("Setting daily deals window");
        Visible = PlayFabPlayerData.GetPlayerMaxTour() >= DealRules.FirstTour;
        if (Visible)
        {
            // Comes before ScheduleNotification, which does nothing while there are no cards.
            SetCards();
            StartTimer();
            ScheduleNotification();
        }
        Log.UI("Daily deals window set");
    }

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(ScheduleNotification);

    void SetCards()
    {
        var slots = PlayFabPlayerData.DailyDeal?.dailyDeals.Length ?? 0;
        // Cards are added but not removed: with 4 cards and 6 slots, two are made with slot ids 4
        // and 5. If the slots later drop to 3, cards 3 to 5 are hidden and kept.
        while (uiObjectList.Count < slots)
            uiObjectList.Add(cardHolder.Add(new DailyDealStoreCardUIObject(uiObjectList.Count)));
        foreach (var card in uiObjectList)
        {
            card.Visible = card.slotId < slots;
            if (card.Visible)
                card.Set();
        }
        StoreNotificationManager.I.SetDailyDealsNotification();
    }

    void StartTimer()
    {
        PlayFabDataTimerManager.StartDailyDealsTimer();
        // SetWindow may run again during a countdown, and Timer must not be subscribed twice.
        GameTimeManager.SecondsCall.AddUnique(Timer);
        ShowTimeLeft();
    }

    void ShowTimeLeft() =>
        timerText.Text =
            RemainingTime > 0
                ? LocalizationManager.Format(
                    LocalizationKeys.NewCardsWillAppearInX,
                    GameTimeManager.GetTimeSpanString(RemainingTime, GameTimeManager.TimeFormat.dhms)
                )
                : "";

    void Timer(int seconds)
    {
        ShowTimeLeft();
        // A visible card still in reload passes this check even with time left, so a refresh held
        // back by an open purchase window is tried again on the next tick.
        if (RemainingTime > 0 && !uiObjectList.Exists(card => card.Visible && card.IsReloading))
            return;
        // The badge spoke for the old deals; SetCards decides on it again once the new ones are
        // in.
        StoreNotificationManager.I.HideNotification();
        uiObjectList.ForEach(card => card.SetReload());

        // The fetch replaces the deals on the server, so it waits for a purchase or an advert of the old ones.
        if (!StoreScreenManager.I.ClosePurchaseWindow(StoreScreenManager.PurchaseWindowOrigin.DailyDeals))
            return;
        PlayFabDataTimerManager.StopDailyDealsTimer();
        // Unsubscribed before the fetch, or the next tick would start another one. OnReloaded
        // subscribes again only if the new deals have time left.
        GameTimeManager.SecondsCall.Remove(Timer);
        PlayFabPlayerData.GetDailyDealsData(OnReloaded);
    }

    void OnReloaded()
    {
        SetCards();
        if (RemainingTime > 0)
            StartTimer();
    }

    void ScheduleNotification()
    {
        // A language change calls this too, possibly before there are cards or deals to announce.
        if (uiObjectList.Count > 0 && RemainingTime > 0)
            NotificationManager.AddNotification(
                "Veltrana",
                LocalizationManager.GetString(LocalizationKeys.DailyDealsNotificationText),
                Time.LocalNow.AddSeconds(RemainingTime),
                NotificationManager.NEW_DAILY_DEALS_ID,
                NotificationManager.NotificationChannel.Store
            );
    }
}

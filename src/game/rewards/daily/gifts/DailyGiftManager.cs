/*
 * Draws the cached gift cycle as a row of tiles and reloads it when a countdown ends. Set and
 * ReloadGifts both lead to SetDailyGifts, which fills the tiles and, if the cycle is over or a
 * gift is awaited, hooks Timer to the seconds signal. Timer redraws the countdowns, and at zero it
 * unhooks itself and forces a fetch with SetDailyGifts as the callback. The cycle must be loaded
 * before Set or CanClaimGift runs, as Cycle does not check for null.
 */
namespace Veltrana.Game.Rewards;

/// <summary>The row of daily gifts, and the countdown to the next gift or the next cycle.</summary>
public sealed partial class DailyGiftManager : View
{
    const float ShowInterval = 0.05f;

    readonly List<DailyGiftUIObject> giftUIObjs = [];
    readonly Widget dailyGiftsHolder = Ui.Row(12).Height(DailyGiftUIObject.TileHeight);
    readonly Label newGiftsTimerText = Kit.Strong(size: TextSize.Caption).OneLine().Scaled(0);

    public DailyGiftManager() => I = this;

    public static DailyGiftManager I
    {
        get => Live(field);
        private set;
    } = null!;

    static DailyGiftUserData Cycle => PlayFabPlayerData.DailyGift!;
    static bool IsCycleOver => Cycle.waitingStartedDate != 0;
    static DailyGift? Awaited =>
        Cycle.dailyGifts.FirstOrDefault(gift => gift is { waitingStarted: true, collected: false, canCollect: false });

    public static bool CanClaimGift() => Cycle.dailyGifts.Any(gift => gift is { collected: false, canCollect: true });

    public void Set()
    {
        SetDailyGifts();
        // A match can begin before the gift that was just collected has been followed by a reload.
        if (!IsCycleOver && !CanClaimGift() && Awaited is null)
            ReloadGifts();
    }

    public void ReloadGifts() => PlayFabPlayerData.GetDailyGiftData(forceFetch: true, SetDailyGifts);

    void SetDailyGifts()
    {
        Log.UI("Setting daily gifts");
        // Tiles are added but not removed. If a later cycle is shorter, ElementAtOrDefault gives
        // the surplus tiles null and they show as empty. The delay staggers new tiles: the third
        // waits 2 * 0.05 = 0.1 seconds.
        while (giftUIObjs.Count < Cycle.dailyGifts.Length)
        {
            var tile = dailyGiftsHolder.Add(new DailyGiftUIObject(giftUIObjs.Count).Flex().Scaled(0));
            tile.Node.TweenScale(1, DailyGiftUIObject.ScaleSeconds).SetDelay(giftUIObjs.Count * ShowInterval);
            giftUIObjs.Add(tile);
        }
        foreach (var (index, tile) in giftUIObjs.Index())
            tile.Set(IsCycleOver ? null : Cycle.dailyGifts.ElementAtOrDefault(index));
        newGiftsTimerText.Node.TweenScale(IsCycleOver ? 1 : 0, DailyGiftUIObject.ScaleSeconds);
        // Removed before it may be added again, so repeated calls leave no more than one
        // subscription.
        GameTimeManager.SecondsCall.Remove(Timer);
        if (IsCycleOver || Awaited is not null)
        {
            PlayFabDataTimerManager.StartDailyGifsTimer();
            GameTimeManager.SecondsCall.Add(Timer);
            ShowCountdowns();
        }
        DailyGiftsAndTasksWindowManager.I.SetMainMenuButton();
        Log.UI("Daily gifts set");
    }

    void Timer(int seconds)
    {
        ShowCountdowns();
        // Awaited may be null here, and null > 0 is false, so a gift that is no longer awaited
        // also ends the countdown and forces a reload.
        if ((IsCycleOver ? Cycle.remainingTime : Awaited?.remainingTime) > 0)
            return;
        PlayFabDataTimerManager.StopDailyGiftsTimer();
        GameTimeManager.SecondsCall.Remove(Timer);
        ReloadGifts();
    }

    void ShowCountdowns()
    {
        giftUIObjs.ForEach(tile => tile.ShowCountdown());
        if (!IsCycleOver)
            return;
        newGiftsTimerText.Text =
            Cycle.remainingTime > 0
                ? $"{LocalizationManager.GetString(LocalizationKeys.NewGiftsIn)} {GameTimeManager.GetTimeSpanString(Cycle.remainingTime, GameTimeManager.TimeFormat.hm)}"
                : LocalizationManager.GetString(LocalizationKeys.PreparingNewGifts);
    }
}

/*
 * Runs the pin road's screen, its daily timer and its main page button. Install creates the
 * instance behind I. Set loads the season's art and brings screen and button up to date, and runs
 * again when the season reloads or a new day's data arrives. Show draws the road and hooks up the
 * season countdown, and Close undoes this. TierTimer is hooked up only while a player without the
 * pass waits for the next day, whether or not the screen is open.
 */
using static Veltrana.Game.Shell.GameTimeManager;

namespace Veltrana.Game.Passes;

/// <summary>The season's road of tiers, and its button on the main page. The rows are built when it is first opened.</summary>
public sealed partial class PinRoadScreenManager : View
{
    const TutorialMenuManager.TutorialProgress Guide = TutorialMenuManager.TutorialProgress.PinRoad;

    /// <summary>The last minute before a new day is not counted aloud.</summary>
    const int SilentSeconds = 60;

    public readonly PinRoadMainMenuButton menuBtn = new();

    TutorialUIGirl? tutorialGirl;

    /// <summary>
    /// Set only by Install, which must run before anything reads it.
    /// </summary>
    public static PinRoadScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static PinRoadUserData Road => PlayFabPlayerData.PinRoad;
    public static bool IsVip => PlayFabPlayerData.VIPPass.active;

    public bool IsActive => screen.Visible;

    static PinRoadSeason Rewards => PlayFabGameData.pinRoad.pinRoadSeason;
    static int SeasonId => PlayFabGameData.season.id;
    static bool IsRoadOpen => PlayFabPlayerData.GetPlayerMaxTour() > 0 && Road.tier > 0;
    static bool WaitsForNextDay => !IsVip && LockedRows > 0;

    public static void Install(MenuPlaces places)
    {
        I = places.Windows.Add(new PinRoadScreenManager());
        places.PinRoadButton.Add(I.menuBtn.Fill().Hidden());
    }

    /// <summary>
    /// Rows count from 0. The reward must be earned, not yet claimed and free of the tour lock; one
    /// for which SeasonReward.Find gives null is not claimable.
    /// </summary>
    public static bool CanClaim(int row, bool isVipReward)
    {
        var reward = (isVipReward ? Rewards.VIPRewards : Rewards.BasicRewards)[row];
        return Road.HasEarned(row, isVipReward, IsVip)
            && !PlayFabPlayerData.IsPinRoadRewardClaimed(reward.id)
            && SeasonReward.Find(reward) is { IsTourLocked: false };
    }

    public bool CanClaimReward() =>
        PinExchange.CanClaim() || Enumerable.Range(0, Rows).Any(row => CanClaim(row, false) || CanClaim(row, true));

    /// <summary>
    /// Does not wait for the load, so the caller goes on while the screen may still show its former
    /// state.
    /// </summary>
    public void Set() => SetAsync().Forget();

    async Task SetAsync()
    {
        Log.UI("Setting pin road screen");
        // Dropped first, so that a repeated Set leaves no old tick; SetUI adds it again if there
        // is still a day to wait for.
        SecondsCall.Remove(TierTimer);
        // The day runs on while the road is locked, or it would be late once the road opens.
        PlayFabDataTimerManager.StartPinRoadTierTimer();
        if (IsRoadOpen)
        {
            await Owned(PinRoadAssetsManager.I.LoadPinRoadGraphicsAsync(SeasonId, Lifetime));
            SetUI();
        }
        else
        {
            Close();
            menuBtn.SetLocked();
        }
        Log.UI("Pin road screen set");
    }

    public void Show()
    {
        if (IsActive)
            return;
        Node.SetAsLastSibling();
        screen.Visible = true;
        FaderManager.I.ShowFader(screen, Close);
        MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns: false);
        MainScreenManager.I.HideMainMenu(true);
        // The rows must stand before SetScroll below, which needs the road's length to limit the
        // offset.
        DrawRoad();
        // Fills the countdown now instead of at the next tick.
        SeasonTimer(0);
        SecondsCall.AddUnique(SeasonTimer);
        SetScroll();
        if (PlayFabPlayerData.GetTutorialProgress(Guide) == 0)
            ShowTutorial();
        else
        {
            tierUnlockController.Init();
            // Tiers count from 1: at tier 5 the show is set up if the last tier seen is below 4.
            if (tierUnlockController.LastSawTier < Road.tier - 1)
                tierUnlockController.Set();
        }
        tierUnlockController.Animate();
    }

    public void Close()
    {
        if (!IsActive)
            return;
        tierSkipWindow?.ForceClose();
        tierUnlockController.OnClose();
        // TierTimer stays hooked up, as the day has to turn while the screen is closed as well.
        SecondsCall.Remove(SeasonTimer);
        FaderManager.I.HideFader(screen);
        MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
        MainScreenManager.I.HideMainMenu(false);
        screen.Visible = false;
    }

    public void DoTierUnlock()
    {
        pinRoadRows.ForEach(row => row.SetPins());
        tierUnlockController.Init();
        tierUnlockController.Set();
        // Tier 1 counts as seen from the first visit, so passing it has no show to open its rewards.
        if (!tierUnlockController.Animate())
            tierUnlockController.SkipAnimation();
    }

    public void SetMainMenuButton() => menuBtn.SetUnlocked();

    protected override void OnWake()
    {
        VIPPassManager.OnVIPPassPurchase.Add(OnVIPPassPurchased);
        VIPPassManager.OnVIPPassExpired.Add(OnVIPPassExpired);
        VIPPassManager.OnSeasonReaload.Add(Set);
        MainScreenManager.I.OnGoToStore.Add(Close);
        LocalizationManager.OnLanguageChange.Add(SetTutorial, this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PinRoadAssetsManager.I.ReleaseAssets();
    }

    static void OnSeasonPassBuyBtnClick() => VIPPassManager.I.Offer(Analytics.VIPPassPurchaseOrigin.PinRoad);

    void SetUI()
    {
        if (WaitsForNextDay)
            SecondsCall.AddUnique(TierTimer);
        // An open screen is redrawn in place, since Show returns early for it.
        if (IsActive)
        {
            DrawRoad();
            SetScroll();
        }
        // A new day sets the road up again, long after the splash that the last match's pins wait for.
        if (PlayFabPlayerData.LastGamePinRoadPins < 1 || CanClaimReward() || !SplashController.I.IsActive)
        {
            menuBtn.SetUnlocked();
            return;
        }
        // Reached only when the last match gave pins, nothing can be claimed and the splash is
        // still up: the button then waits and animates once the splash hides.
        menuBtn.SetBeforeAnimation();
        SplashController.OnSplashHide.Add(menuBtn.StartAnimation);
    }

    void ShowTutorial()
    {
        // The guide is fetched again only when there is no live one to reuse.
        tutorialGirl = Live(tutorialGirl) ?? TutorialMenuManager.I.GetTutorialGirl(screen);
        SetTutorial();
        tutorialGirl.Show();
    }

    /// <summary>The guide's texts in the current language, given again when the language changes while it shows.</summary>
    void SetTutorial() =>
        Live(tutorialGirl)
            ?.Set(
                [
                    LocalizationManager.GetString(LocalizationKeys.TutorialTextPinRoadA),
                    LocalizationManager.Format(LocalizationKeys.TutorialTextPinRoadB, MatchSettlement.PinsInTier),
                ],
                onHide: () => PlayFabPlayerData.SetTutorialProgress(Guide, 1)
            );

    void OnVIPPassPurchased()
    {
        if (!IsRoadOpen)
            return;
        // A pass holder waits for no day, so the tick has nothing left to do.
        SecondsCall.Remove(TierTimer);
        if (IsActive)
            DrawRoad();
        menuBtn.SetUnlocked();
    }

    void OnVIPPassExpired()
    {
        // Close does not drop this tick, so it is dropped here.
        SecondsCall.Remove(TierTimer);
        menuBtn.Hide();
        Close();
    }

    /// <summary>
    /// Counts down until ClosingSeconds are left, and from that second on says that a new season is
    /// being prepared.
    /// </summary>
    void SeasonTimer(int seconds)
    {
        var left = PlayFabPlayerData.VIPPass.timeLeft;
        seasonEndsText.Text =
            left > VIPPassManager.ClosingSeconds
                ? LocalizationManager.Format(LocalizationKeys.SeasonEndsInX, GetTimeSpanString(left, TimeFormat.dhms))
                : LocalizationManager.GetString(LocalizationKeys.PreparingNewSeason);
    }

    void TierTimer(int seconds)
    {
        ShowTimeToNextDay();
        if (Road.secondsToNextDay > 0)
            return;
        // Both timers stop before the request, so it goes out once and not every second. Set is
        // its callback and starts them again as needed.
        PlayFabDataTimerManager.StopPinRoadTierTimer();
        SecondsCall.Remove(TierTimer);
        PlayFabPlayerData.GetPinRoad(Set);
    }

    /// <summary>
    /// 61 seconds are shown and 60 leave the text blank; without a lock window nothing happens.
    /// </summary>
    void ShowTimeToNextDay() =>
        tierLockedWindow?.SetTimerText(
            Road.secondsToNextDay > SilentSeconds ? GetTimeSpanString(Road.secondsToNextDay, TimeFormat.hms) : ""
        );
}

/*
 * Runs the tournament part of the menu from one component, which Install creates and publishes as
 * I. Set reloads everything: it loads graphics, reads the status, starts the timer, shows or
 * removes the screen, opens a due result and raises OnScreenSet. Timer is called with the seconds
 * and, when a tournament closes or the next is due, requests new data and comes back through Set.
 * The isReloading flag spans both, so that no second request starts meanwhile.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>The menu's side of tournaments: the button, the screen, the windows that open by themselves and the countdown.</summary>
public sealed partial class TournamentScreenManager : Component
{
    /// <summary>Asks the next menu to open on the tournament screen.</summary>
    public static bool showScreen;

    public static Action? OnShowScreen,
        OnHideScreen;

    /// <summary>One-shot.</summary>
    public readonly Signal OnScreenSet = new();

    readonly MenuPlaces places;
    readonly TournamentMainMenuButton mainMenuBtn;
    bool isReloading;

    TournamentScreenManager(MenuPlaces places)
    {
        this.places = places;
        mainMenuBtn = places.TournamentButton.Add(new TournamentMainMenuButton(ShowScreen).Fill().Hidden());
    }

    public static TournamentScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>There only while it is open.</summary>
    public TournamentScreen? tourScreen
    {
        get => Live(field);
        private set;
    }

    public static void Install(MenuPlaces places) => I = places.Scene.Add(new TournamentScreenManager(places));

    public static void OfferVIPPass(Analytics.VIPPassPurchaseOrigin origin)
    {
        Analytics.SetVIPPassPurchaseOrigin(origin);
        VIPPassManager.I.ShowWindow();
    }

    public static void FollowVIPPass(Action onChange)
    {
        VIPPassManager.OnVIPPassPurchase.Add(onChange);
        VIPPassManager.OnVIPPassExpired.Add(onChange);
        VIPPassManager.OnSeasonReaload.Add(onChange);
    }

    /// <summary>
    /// Clears the showScreen request before anything is awaited, so one request can't open the
    /// screen twice; a caller that wants its value must read it first.
    /// </summary>
    public async Task Set(bool hideScreen)
    {
        Log.UI("Setting tournament screen");
        (showScreen, isReloading) = (false, true);
        try
        {
            await SetUI(hideScreen);
        }
        finally
        {
            Log.UI("Tournament screen set");
            // Reached even when SetUI throws or returns early; otherwise isReloading would stay
            // true and Timer would stop asking for new data. It is lowered before the signal, so
            // listeners run with the reload over.
            isReloading = false;
            OnScreenSet.RaiseAndClear();
        }
    }

    public bool IsToutScreenActive() => tourScreen is not null;

    public void ShowScreen()
    {
        if (tourScreen is null)
        {
            tourScreen = places.Windows.Add(new TournamentScreen());
            // Held open while a closed tournament is still active and unsettled; SetButtons in the
            // stage panel enables the close button once IsSettled is true.
            tourScreen.Open(isHeldOpen: tourClosed && PlayFabPlayerData.ActiveTournament is not null && !IsSettled);
            OnShowScreen?.Invoke();
        }
        // A screen that is already open skips creation and OnShowScreen, but its panel and time
        // are still set again.
        tourScreen.ShowPanel();
        tourScreen.ShowTimeLeft(RemainingTime);
    }

    public void HideScreen()
    {
        if (tourScreen is null)
            return;
        RemoveScreen();
        // Leaving the screen of a settled tournament also closes the tournament. With no screen
        // open the method has already returned, so going to the store from elsewhere closes
        // nothing.
        if (IsSettled)
            CloseTournament();
    }

    public void HideMainMenuButton() => mainMenuBtn.Visible = false;

    /// <summary>The countdown goes on, and brings the next tournament when this one's time is up.</summary>
    public void CloseTournament()
    {
        tourClosed = true;
        HideMainMenuButton();
        PlayFabPlayerData.CloseTournament();
    }

    public void OnTournamentEntrySuccess()
    {
        DeletePlayerPrefs();
        SetTourStatus();
        Analytics.TournamentStarted(Entry!);
        tourScreen?.ShowPanel();
    }

    protected override void OnWake()
    {
        MainScreenManager.I.OnGoToStore.Add(HideScreen);
        ContentDownloadUIManager.I.onDownloading.Add(DisableWhileDownloading);
    }

    async Task SetUI(bool hideScreen)
    {
        var maxTour = PlayFabPlayerData.GetPlayerMaxTour();
        var isUnlocked = maxTour >= TournamentRules.OpenAtTour;
        HideMainMenuButton();
        // Without a tournament the work ends here: the button stays hidden, the timer is not
        // started and an open screen is left as it is.
        if (PlayFabPlayerData.Tournament is not { activeTourId: var id })
            return;
        // Below OpenAtTour the screen is not shown, so the logo is enough.
        await Owned(
            isUnlocked ? TournamentAssetsManager.I.LoadGraphics(id) : TournamentAssetsManager.I.LoadLogoSprite(id)
        );

        SetTourStatus();
        StartTimer();
        mainMenuBtn.Set(isLocked: !isUnlocked);
        // A player who has reached AnnouncedAtTour but not OpenAtTour sees the button locked; a
        // closed tournament hides it at any tour.
        mainMenuBtn.Visible = maxTour >= TournamentRules.AnnouncedAtTour && !tourClosed;
        if (hideScreen || !isUnlocked)
            RemoveScreen();
        else
            ShowScreen();
        ShowDueResult();
    }

    void RemoveScreen()
    {
        if (tourScreen is null)
            return;
        tourScreen.Close();
        tourScreen = null;
        // Raised after tourScreen is cleared, so listeners already get false from
        // IsToutScreenActive.
        OnHideScreen?.Invoke();
    }

    void ShowDueResult()
    {
        if (tourStatus == TournamenStatus.NotStarted)
            return;
        if (tourClosed)
            MenuWindows.Get<TournamentQualificationResultWindow>().CloseWindow();
        // The tournament result takes precedence over the qualification result. Once the
        // tournament is closed it opens on each Set, whatever the stored flag says; one that is
        // only finished needs the flag at 1.
        if (tourClosed || (finishedTour && ShowTournamentWindow()))
            MenuWindows.Get<TournamentResultWindow>().Show(byItself: true);
        else if (tourStatus == TournamenStatus.InQualification && finishedQualification && ShowQualificationWindow())
            MenuWindows.Get<TournamentQualificationResultWindow>().ShowWindow();
    }

    void DisableWhileDownloading(bool isDownloading) => mainMenuBtn.LocksControls = isDownloading;

    void StartTimer()
    {
        PlayFabDataTimerManager.StartTournamentTimer();
        // Set comes here on each reload, and a plain add would register Timer again and run it
        // several times a second.
        GameTimeManager.SecondsCall.AddUnique(Timer);
    }

    void Timer(int seconds)
    {
        tourScreen?.ShowTimeLeft(RemainingTime);
        // A claim under way must find its row still there when the answer comes.
        if (isReloading || RewardOpener.I.IsActive || tourScreen is { LocksControls: true })
            return;
        // Without an Entry, running out of time is enough to fetch the next tournament. With one,
        // the fetch waits for IsTourClosed() to turn true while the tourClosed flag is still
        // false; a flag already set stops it.
        var isNextDue = RemainingTime <= 0 && Entry is null;
        if (!isNextDue && (tourClosed || !IsTourClosed()))
            return;
        // Raised before the request, so the next seconds don't send another while the answer is
        // pending; Set lowers it.
        isReloading = true;
        if (tourScreen is not null)
            FaderManager.I.CloseAll();
        PlayFabPlayerData.GetTournamentClienData(SetHidden);
    }

    void SetHidden() => Set(hideScreen: true).Forget();
}

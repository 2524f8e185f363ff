/*
 * Carries a player from a successful sign-in to a loaded game, in stages that each wait for the
 * one before. A login or registration signal leads to Begin, which runs the sign-in's script and
 * fetches the statistics. When both are in, RunStage fetches the user data and then the game data,
 * and InitialDataLoaded raises the signal that ends the load. The static Loading holds the
 * component whose load is under way, and ErrorHandler reads it through IsLoading. A loader that
 * fails never reports, so its stage stays open until the error window is closed and the game
 * reloads.
 */
namespace Veltrana.Game.Backend;

/// <summary>Turns a sign-in into a loaded client. It lives in the main menu, so it runs again after every match.</summary>
public sealed class PlayFabDataManager : Component
{
    /// <summary>
    /// The loaders that run at every tour, and below them those of the game data stage. Both only
    /// size the progress bar: a new loader must be added here too, while RunStage counts its own
    /// array.
    /// </summary>
    const int userDataToFetchCount = 7;
    const int gameDataToFetchCount = 3;
    const int StoreTour = 1;
    const int DailyFeaturesTour = 2;
    const int CalendarTour = 4;

    public static readonly Signal OnInitialDataLoaded = new();

    /// <summary>The splash's further steps, by highest tour.</summary>
    static readonly int[] ExtraSteps = [0, 5, 8, 9];

    static PlayFabDataManager? Loading
    {
        get => Live(field);
        set;
    }

    /// <summary>
    /// A loader must call report exactly once. RunStage counts the reports, so a second one would
    /// stand in for a loader still under way.
    /// </summary>
    delegate void Loader(Action report);

    /// <summary>True from the sign-in until everything is loaded.</summary>
    public static bool IsLoading => Loading is not null;

    public void TryToReconnect(string roomId)
    {
        Log.Net("Reconnect initiated, previous room id: " + roomId);
        SceneController.i.ShowReconnectMatchmakingScreen(roomId, () =>
            PlayFabPlayerData.ForfeitGame(InitialDataLoaded)
        );
    }

    protected override void OnEnable()
    {
        PlayFabAuthentication.LoginSuccess.AddUnique(OnLogin);
        PlayFabAuthentication.RegistrationSuccess.AddUnique(OnRegistration);
        ErrorHandler.OnErrorShown.AddUnique(RestartWhenDismissed);
    }

    void OnLogin()
    {
        Log.Message("Logged in: calling onLogin ClousScript");
        Begin(ScriptNames.OnLogin);
    }

    void OnRegistration()
    {
        Log.Message("New Account Created: calling onRegister CloudScript");
        Begin(ScriptNames.OnRegister);
    }

    /// <summary>
    /// The statistics are asked for right behind the sign-in's script rather than once its answer is handled: the
    /// backend answers in order, so they still come after what the script changed, and a frame sooner.
    /// </summary>
    void Begin(string loginScript)
    {
        // Set before the first call, so that an error shown from here on offers to try again and
        // leads to a restart.
        Loading = this;
        PlayFabPlayerData.SendPendingResult();
        // The answers may come in either order: the first brings the count to 1, the second to 0,
        // which loads the user data. Run does not examine the script's reply, so one that reports
        // a failure counts too.
        var awaited = 2;
        void OneIn()
        {
            if (--awaited == 0)
                LoadUserData();
        }
        ScriptCall.Run(loginScript, null, _ => Callbacks.Run(OneIn));
        LoadStatistics(OneIn);
    }

    void LoadStatistics(Action? then = null)
    {
        Log.Header("DATA");
        PlayFabPlayerData.GetPlayerStatistics(then ?? LoadUserData);
    }

    void LoadUserData()
    {
        var tour = PlayFabPlayerData.GetPlayerMaxTour();
        // The tour is clamped to the table: tour 6 takes the last entry, 9, and a negative one
        // takes 0. At tour 2 the bar gets 8 + 7 + 3 = 18 steps, plus the screens to load.
        var extraSteps = ExtraSteps[Math.Clamp(tour, 0, ExtraSteps.Length - 1)];
        SplashController.I?.InitProgressbar(
            extraSteps + userDataToFetchCount + gameDataToFetchCount + UIManager.screensToLoad
        );

        // A run that failed half-way has already taken the state over.
        PlayFabPlayerData.GameStateOnRestart ??= PlayFabPlayerData.GameState;
        RunStage("USER DATA", LocalizationKeys.FetchingUserData, [.. UserDataLoaders(tour)], OnUserDataLoaded);
    }

    /// <summary>
    /// The tour limits add up: tour 2 gets the 7 common loaders, 4 for the store and 4 daily ones,
    /// 15 in all. Nothing is fetched until RunStage calls them.
    /// </summary>
    IEnumerable<Loader> UserDataLoaders(int tour)
    {
        yield return report => PlayFabPlayerData.GetUserInternalData(tour, report);
        yield return PlayFabPlayerData.GetInitialUserData;
        yield return PlayFabPlayerData.GetUserReadOnlyData;
        yield return PlayFabPlayerData.GetUserInventory;
        yield return PlayFabPlayerData.GetUserAccountInfo;
        yield return PlayFabPlayerData.GetCustomItemsSets;
        yield return PlayFabPlayerData.GetVirtualCurrencies;
        if (tour >= StoreTour)
        {
            yield return LoadStores;
            yield return LoadSpecialOffers;
            yield return PlayFabPlayerData.GetCustomItemSpecialOffers;
            yield return report => PlayFabPlayerData.GetMemberships(report);
        }
        if (tour >= DailyFeaturesTour)
        {
            yield return PlayFabPlayerData.GetDailyDealsData;
            yield return report => PlayFabPlayerData.GetDailyGiftData(forceFetch: false, report);
            yield return report => PlayFabPlayerData.GetDailyTasksUserData(report);
            yield return PlayFabPlayerData.GetTournamentClienData;
        }
        if (tour >= CalendarTour)
            yield return report => PlayFabPlayerData.GetCalendarOffer(report);
    }

    void LoadStores(Action report)
    {
        // Added before the stores are asked for, so that an answer given during the call is not
        // missed. ReportOnce removes itself, since a later load of the stores would otherwise
        // count towards the stage again.
        PlayFabPlayerData.OnStoresLoaded.Add(ReportOnce, owner: this);
        PlayFabPlayerData.GetUserStores(ExperimentsManager.GetTitleDataOverrideLabel());

        void ReportOnce()
        {
            PlayFabPlayerData.OnStoresLoaded.Remove(ReportOnce);
            report();
        }
    }

    static void LoadSpecialOffers(Action report) =>
        PlayFabPlayerData.GetSpecialOffers(ExperimentsManager.GetTitleDataOverrideLabel(), () =>
            PlayFabPlayerData.LoadSpecialOfferStores(report)
        );

    void OnUserDataLoaded()
    {
        // The server closed a match whose reply never came, so how it ended is not known here.
        if (
            PlayFabPlayerData.GameStateOnRestart is { playing: true }
            && PlayFabPlayerData.GameState is { playing: false }
        )
        {
            PlayFabPlayerData.Clear();
            // Starts again from the statistics without repeating the sign-in's script; given no
            // callback, this goes on to LoadUserData.
            LoadStatistics();
            return;
        }
        var tour = PlayFabPlayerData.GetPlayerMaxTour();
        RunStage(
            "GAME DATA",
            LocalizationKeys.FetchingGameData,
            [
                report => PlayFabGameData.GetTitleInternalData(tour, report),
                PlayFabGameData.GetCatalog,
                report => PlayFabGameData.GetSeasonData(report),
            ],
            OnGameDataLoaded
        );
    }

    void RunStage(string name, string captionKey, Loader[] loaders, Action onComplete)
    {
        Log.Header($"FETCHING {name}");
        SplashController.I?.SetText(LocalizationManager.GetString(captionKey));
        var fetchedCount = 0;
        // The loaders start without waiting for each other. The count is held against the full
        // length, so one that answers at once from memory cannot end the stage while later ones
        // are still to start.
        foreach (var load in loaders)
            load(() =>
            {
                if (IsDestroyed)
                    return;
                SplashController.I?.AddToProgress();
                if (++fetchedCount != loaders.Length)
                    return;
                Log.Header($"{name} FETCHED");
                onComplete();
            });
    }

    void OnGameDataLoaded()
    {
        SceneController.i?.matchmakingScreen.SetMatchmakingScreenBackgroundExternal(true);
        if (PlayFabPlayerData.GameStateOnRestart is { } interrupted)
        {
            PlayFabPlayerData.OnDisconnect(interrupted);
            InitialDataLoaded();
            // Emptied only after the signal is raised, so that its handlers can still see which
            // match was interrupted.
            PlayFabPlayerData.GameStateOnRestart = null;
        }
        else if (PlayFabPlayerData.GameState is { playing: true })
            PlayFabPlayerData.ForfeitGame(InitialDataLoaded);
        else
            InitialDataLoaded();
    }

    void InitialDataLoaded()
    {
        // Cleared first, so that the signal's handlers find IsLoading false and an error they show
        // gets a plain close button.
        Loading = null;
        OnInitialDataLoaded.Raise();
    }

    // A failed loader never reports. However its message is closed, starting over is the only way past the splash.
    void RestartWhenDismissed() => RestartWhenDismissedAsync().Forget();

    async Task RestartWhenDismissedAsync()
    {
        await Until(() => !MessageWindow.I.IsOpen);
        // Errors are also shown after the load, when Loading is empty, and then nothing restarts.
        // Of several errors in one load, the first to get here clears Loading, so the game reloads
        // once.
        if (Loading != this)
            return;
        Loading = null;
        ReloadController.ReloadGame();
    }
}

/*
 * Takes the menu from loaded player data to a lifted splash. OnInitialDataLoaded either starts the
 * first match, when the main tutorial progress is 0, or calls SetUI. SetUI prepares the header and
 * windows, then starts the screens whose signals lead to ScreenSet. The sixth report there
 * finishes the main page, hides the splash and cancels the watchdog, which would otherwise offer a
 * restart. Apart from that, pending equipment changes are uploaded when the app loses focus or
 * quits.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>Builds the menu's screens in order once the player's data is in, and lifts the splash when six have reported.</summary>
public sealed class UIManager : Component
{
    /// <summary>
    /// The reports are the customisation screen, bag slots, tournament, special offer, inventory
    /// and store. Hooking up another screen to ScreenSet, or dropping one, means changing this
    /// number: too high and the splash stays until the watchdog fires, too low and it lifts early.
    /// </summary>
    public const int screensToLoad = 6;
    const float LongestBuildSeconds = 45f;

    /// <summary>The onboarding step from which an interrupted bag is opened again instead of dropped.</summary>
    const int FirstBagOpened = 4;

    /// <summary>Starts the first match, for a player who has not finished one yet.</summary>
    public Action? onStartTutorialLevel;

    int initialScreenLoads;
    /// <summary>
    /// Cancelled by the last report; until then it counts down to OfferRestart.
    /// </summary>
    CancellationTokenSource? watchdog;

    public UIManager(MenuPlaces places)
    {
        Places = places;
        I = this;
    }

    public static UIManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>The size of one page.</summary>
    public static Vector2 screenSize => I.GetMenuScreenSize();

    public MenuPlaces Places { get; }
    public Canvas mainMenuCvs => Places.Menu;
    public Canvas windowsCvs => Places.Windows;
    /// <summary>
    /// The safe area is measured from the bottom, so a screen 2400 high whose area ends at 2300
    /// gives 100 here.
    /// </summary>
    public float SafeAreUpperDist => Screen.Height - GraphicsSettings.safeArea.YMax;
    public float SafeAreBottomDist => GraphicsSettings.safeArea.Y;

    /// <summary>The menu canvas's match by the screen's height over its width: squat screens and very tall ones.</summary>
    public static float? MenuMatch(float aspect) =>
        aspect switch
        {
            < 1.4f => 0.5f,
            > 2.1f => 0,
            _ => null,
        };

    /// <summary>The windows canvas's match by the screen's shape: it keeps more of its height than the menu.</summary>
    public static float? WindowsMatch(float aspect) =>
        aspect switch
        {
            < 1.4f => 0.72f,
            < 1.79f => 0.45f,
            > 2.1f => 0,
            _ => null,
        };

    public void EnableScroll(bool enable) => Places.Pager.Enabled = enable;

    public Vector2 GetScaledScreenSize() => windowsCvs.Size;

    public Vector2 GetMenuScreenSize() => mainMenuCvs.Size;

    protected override void OnWake()
    {
        PlayFabDataManager.OnInitialDataLoaded.Add(OnInitialDataLoaded);
        App.OnFocus.Add(OnFocus);
        App.OnQuit.Add(UploadPendingChanges);
    }

    void OnFocus(bool focused)
    {
        if (!focused)
            UploadPendingChanges();
    }

    void UploadPendingChanges()
    {
        // Under the splash the data may still be loading and the screens half built, so nothing is
        // uploaded.
        if (SplashController.I.IsActive)
            return;
        PlayFabPlayerData.UpdateCustomItemsSets();
        PlayFabPlayerData.EquipCardsOnCloud();
        PlayFabPlayerData.EquipEmotesOnCloud();
    }

    void OnInitialDataLoaded()
    {
        // Unsubscribes first, so that a later raise does not build the menu a second time.
        PlayFabDataManager.OnInitialDataLoaded.Remove(OnInitialDataLoaded);
        if (PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Main) > 0)
        {
            Log.Header("UI");
            SetUI();
            return;
        }
        Log.Header("Starting tutorial level");
        SplashController.I.SetMaxProgress();
        StartTutorialLevel().Forget();
    }

    /// <summary>
    /// The avatar is in place before the match starts, and the splash goes last.
    /// GiveWayToMatchmaking hides it without a fade, so OnSplashHide is not raised on this path.
    /// </summary>
    async Task StartTutorialLevel()
    {
        ProfilePictureManager.I.SetIngameAvatarImg(await Owned(AvatarPictures.Load(Helpers.GetDefaultAvatarString())));
        onStartTutorialLevel?.Invoke();
        SplashController.I.GiveWayToMatchmaking();
    }

    void SetUI()
    {
        SplashController.I.SetText(LocalizationManager.GetString(LocalizationKeys.SettingUi));
        initialScreenLoads = 0;
        After(LongestBuildSeconds, OfferRestart, (watchdog = new()).Token).Forget();
        MenuCamera.I.ShowCourseOfTour(PlayFabPlayerData.GetPlayerTour());

        var maxTour = PlayFabPlayerData.GetPlayerMaxTour();
        if (maxTour > 0)
        {
            RateUsManager.I.Set();
            VIPPassManager.I.Set();
        }
        // A highest tour of 3 gets the two managers above but no calendar; 4 gets all three.
        if (maxTour > 3)
            CalendarOffersManager.I.Set().Forget();
        VIPPassManager.I.menuVIPPassBtn.Set();
        MainScreenManager.I.UpdateCurrencyTexts();
        MainScreenManager.I.UpdateCurrencies();
        DailyGiftsAndTasksWindowManager.I.Set();
        // Comes after the currency updates above, so that its lower coin figure is the one left
        // showing.
        HoldBackCoinsOfLastMatch();
        PlayerProfileWindow.I.Set();
        SplashController.OnSplashHide.Add(() => AM.i.PlayMusic(MUSIC.MAIN_MENU), this);
        InGameAvatarPictureCreator.I.PopulateMaterialsFromObjects();
        SetReportingScreens();
    }

    /// <summary>
    /// Each signal is subscribed before its screen's Set is called, so a screen that reports at
    /// once is still counted. The pin road reports nothing.
    /// </summary>
    void SetReportingScreens()
    {
        CustomScreenManager.OnCustomScreenSet.Add(ScreenSet);
        CustomScreenManager.I.Set().Forget();
        PinRoadScreenManager.I.Set();
        LootBoxManager.OnSlotLootBoxesSet.Add(ScreenSet);
        LootBoxManager.I.SetSlotLootboxes().Forget();
        TournamentScreenManager.I.OnScreenSet.Add(ScreenSet);
        TournamentScreenManager.I.Set(hideScreen: !TournamentScreenManager.showScreen).Forget();
        SpecialOfferManager.OnSpecialOfferSet.Add(ScreenSet);
        SpecialOfferManager.I.Set();
        InventoryScreenManager.OnInventoryScreenSet.Add(OnInventorySet);
        InventoryScreenManager.I.Set().Forget();
    }

    // These need the registry of cards.
    void OnInventorySet()
    {
        ScreenSet();
        TutorialMenuManager.I.Set();
        LeaderboardScreenManager.I.InitLeaderboards();
        DailyDealsManager.I.SetWindow();
        TrophyRoadScreenManager.I.Set().Forget();
        // The store starts only after the inventory has reported, so the two always count one
        // after the other.
        StoreScreenManager.StoreScreenSet.Add(ScreenSet);
        StoreScreenManager.I.Set();

        if (!RewardOpener.I.IsLootboxSaved())
            return;
        // With a saved bag, progress 3 deletes it and progress 4 opens it as the splash starts to
        // fade.
        if (PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Main) < FirstBagOpened)
            RewardOpener.I.DeleteSavedLootboxData();
        else
            SplashController.OnSplashHideStart.Add(RewardOpener.I.ShowSavedLootboxOpening);
    }

    /// <summary>
    /// With a balance of 1200 and 200 won, the header shows 1000 until the splash has gone, then
    /// 200 coins fly from the play button. Without a last result, or with nothing won, the header
    /// is left alone.
    /// </summary>
    void HoldBackCoinsOfLastMatch()
    {
        var won = PlayFabPlayerData.LastGameResult is { } result ? MatchRules.CoinsWon(result.player1) : 0;
        if (won <= 0)
            return;
        var before = PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC) - won;
        MainScreenManager.I.UpdateCurrency(VirtualCurrency.PC, before);
        MainScreenManager.I.UpdateCoinsText(before);
        SplashController.OnSplashHide.Add(() => MainScreenManager.I.AnimateCoins(won, Places.Play.WorldPosition));
    }

    void ScreenSet()
    {
        SplashController.I.AddToProgress();
        // Reports one to five stop here; only the sixth goes on.
        if (++initialScreenLoads != screensToLoad)
            return;
        Log.Header("UI set");
        initialScreenLoads = 0;
        MembershipsScreenManager.I.Set();
        RemoteMessagesManager.I.Set();
        // Set fits the camera's poses before it calls back, so GetCameraPositions runs with the
        // fitted poses and the splash is hidden last.
        MainScreenManager.I.Set(() => CustomScreenManager.I.GetCameraPositions(SplashController.I.HideSplash));
        watchdog?.Cancel();
        OnScreensSet().Forget();
    }

    async Task OnScreensSet()
    {
        await NextFrame();
        // The same condition under which SetUI set up the VIP pass.
        if (PlayFabPlayerData.GetPlayerMaxTour() > 0)
            VIPPassManager.I.SetPopupWindow();
        ProfilePictureManager.I.SetAvatarImages().Forget();
    }

    static void OfferRestart() =>
        SceneController.ShowRestartMessage(
            LocalizationManager.GetString(LocalizationKeys.ServerError).Capitalize() + "!",
            LocalizationKeys.PleaseTryAgainLater
        );
}

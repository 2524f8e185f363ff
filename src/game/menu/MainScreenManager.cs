using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>The main page, and the currency header that stays over every page.</summary>
public sealed partial class MainScreenManager : Component
{
    public readonly Signal onPlayClicked = new(),
        onTournamentClicked = new(),
        onOfflineClicked = new();

    readonly MenuPlaces places;
    readonly UIButton offlineBtn;

    public MainScreenManager(MenuPlaces places)
    {
        I = this;
        this.places = places;
        playBtn = places.Play.Add(
            Kit.Button(ButtonTone.Action, LocalizationKeys.Play, OnPlayClicked).Fill().Named("Play")
        );
        playBtn.SetFontSize(TextSize.Banner);
        offlineBtn = places.OfflineButton.Add(
            Kit.IconButton("gamepad", onOfflineClicked.Raise).Named("Offline").Hidden()
        );
        Node.Add(new ContentDownloadUIManager(playBtn));

        places.HeaderHome.Add(header);
        coinsAnimContr = new(VirtualCurrency.PC, header.Coins, header.Flights)
        {
            OnTargetReached = amount => Arrive(header.Coins, amount),
        };
        gemsAnimContr = new(VirtualCurrency.GM, header.Gems, header.Flights)
        {
            OnTargetReached = amount => Arrive(header.Gems, amount),
        };
        trophyAnimContr = new(header.Trophies, header.Flights)
        {
            OnTargetReached = amount => Arrive(header.Trophies, amount),
        };
    }

    public static MainScreenManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public UIButton playBtn { get; }

    /// <summary>Whether a full-screen window has hidden the pages.</summary>
    public bool IsMenuHidden => places.Menu.IgnoresPointer;

    public void Set(Action? onComplete)
    {
        FitCamera();
        header.getCoinsButton.SetAndShow(() => GoToCurrencyStore(VirtualCurrency.PC));
        header.getGemsButton.SetAndShow(() => GoToCurrencyStore(VirtualCurrency.GM));
        EnableCurrencyBtns(PlayFabPlayerData.GetPlayerMaxTour() > 0);
        EnableOfflineBtn(GameConfigurationManager.DebugOptions.offlineBtn);
        onComplete?.Invoke();
    }

    public void EnableOfflineBtn(bool enable) => offlineBtn.Show(enable);

    public void HideMainMenu(bool hide)
    {
        places.Menu.Alpha = hide ? 0f : 1f;
        places.Menu.IgnoresPointer = hide;
    }

    public void GoToCurrencyStore(VirtualCurrency vc)
    {
        FaderManager.I.CloseAll();
        OnGoToStore.Raise();
        StoreScreenManager.I.GoToStore(vc);
    }

    /// <summary>The store is about to be shown: every full-screen page must close.</summary>
    public Signal OnGoToStore { get; } = new();

    protected override void OnWake()
    {
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(ShowSpend);
        Screen.OnResized.Add(RefitCamera);
    }

    // The golfer stands from the bag slots up to the daily row, half hidden by the tour card. On this page the tour
    // card and the play button fill the room between the slots' top and the daily row, so the golfer is framed down
    // to the slots' foot and seen standing behind them, rather than shrunk into what room is left above the card.
    void FitCamera()
    {
        var (top, bottom) = (places.DailyRow.ScreenRect.Y - Space.Small, places.BagSlots.ScreenRect.Y);
        var row = places.CustomiseModelRow.ScreenRect;
        MenuCamera.I.FitPoses(
            new Rect(0f, bottom, Screen.Width, top - bottom),
            row with
            {
                X = row.X - places.CustomisationPage.ScreenRect.X,
            }
        );
    }

    void RefitCamera() => RefitCameraAsync().Forget();

    async Task RefitCameraAsync()
    {
        await NextFrame();
        if (!SplashController.I.IsActive)
        {
            FitCamera();
            CustomScreenManager.I.GetCameraPositions(() =>
                MenuCamera.I.Interpolate(
                    NavigationPanel.I.CurrentPageIdx == NavigationPanel.CustomisationPage ? 1f : 0f
                )
            );
        }
    }

    void OnPlayClicked()
    {
        Log.State("On Play clicked");
        var tours = LevelRotation.GetRealTours(Math.Max(1, PlayFabPlayerData.GetPlayerTour()));
        ContentDownloadUIManager.I.EnsureCourses(tours, playBtn, onPlayClicked.Raise).Forget();
    }
}

namespace Veltrana.Game.Shell;

/// <summary>Every scene change after the start-up, and the events on which a match's objects set up and clear themselves.</summary>
public sealed partial class SceneController(Node objGame, MatchmakingScreen matchmakingScreen) : Component
{
    public const string MM = "MainMenu",
        LOADING = "Loading",
        GAME = "Game";

    public static readonly Signal onMainMenuLoaded = new(),
        onMainMenuUnloadStart = new();

    /// <summary>Raised at every level load once the scene before it is gone, the menu too; never on the way back.</summary>
    public static readonly Signal onLevelUnloaded = new();

    public static readonly Signal onLevelLoaded = new(),
        onPlayersLoaded = new();

    /// <summary>The level that last finished loading, or the menu's name.</summary>
    public static string loadedLevel = "";

    public static bool _debugConsoleEnabled;

    public bool isInMenu;

    bool isInLoading;
    Scene? _activeSceneHandle;

    public static SceneController i
    {
        get => Live(field);
        private set;
    } = null!;

    public MatchmakingScreen matchmakingScreen { get; } = matchmakingScreen;

    /// <summary>The root of the match's objects, active only while a level is up.</summary>
    public Node objGame { get; } = objGame;

    public ContentReference MainMenuAsset => ContentKeys.MainMenu;

    /// <summary>By course, counted from 0.</summary>
    public IReadOnlyList<OneTourAssetReferences> LevelAssetReferences { get; } =
    [.. Enumerable.Range(1, ContentKeys.Courses).Select(tour => new OneTourAssetReferences(tour))];

    public static void EnableDebugConsole(bool enable) => _debugConsoleEnabled = enable;

    public void SetActiveSceneAtStart(Scene? scene) => _activeSceneHandle = scene;

    public async Task LoadMainMenuScene()
    {
        if (_loadingLevelName == "MM")
            return;
        Log.State("Loading main menu scene");
        _loadingLevelName = "MM";
        var change = ++sceneChanges;
        await NextFrame();
        if (change != sceneChanges)
            return;

        Log.State("Unloading active scene");
        AM.i.PrepareMenuMusic();
        await X.i.physics.CheckAndRemovePhysicsScene();
        objGame.SetActive(false);
        // Stopped with its course, the course's loop is let go of before the garbage is compacted away.
        AM.i.PlayAmbientSound(AMB.NONE, play: false);
        Scenes.Unload(_activeSceneHandle);
        Scenes.Active = _activeSceneHandle = LoadBuiltScene(MM, MainMenuScene.Build);
        App.GiveBackMemory();
        loadedLevel = MM;
        Log.State("Level loading done, is MM");
        isInMenu = true;
        matchmakingScreen.SetActive(false);

        // The menu's objects start before they hear that they are loaded.
        await NextFrame();
        Log.State("Is menu, invoking events");
        onMainMenuLoaded.Raise();
    }

    public void ResetThingsOnGameReload()
    {
        if (isInMenu)
            onMainMenuUnloadStart.Raise();
        foreach (var signal in new[] { onMainMenuLoaded, onPlayersLoaded, onLevelUnloaded, onLevelLoaded })
            signal.Clear();
    }

    internal static Scene LoadBuiltScene(string name, Action<Scene> build)
    {
        var scene = Scenes.Load(name, build);
        Log.State($"{name} successfully loaded.");
        return scene;
    }

    protected override void OnWake()
    {
        Log.State("Scene controller awake");
        if (i != null)
        {
            Log.Error("No 2 scene controllers should exist");
            i.Node.DestroyNow();
        }
        i = this;
        isInLoading = Scenes.Active.Name == LOADING;
        if (_debugConsoleEnabled || GameConfigurationManager.appEnv != AppEnvironment.Production)
            Node.AddChild(Kit.Canvas(CanvasOrder.Debug, new DebugConsole { PopupEnabled = !_debugConsoleEnabled }));
        onMainMenuLoaded.Add(SetMenuLoadCallbacks);
        onMainMenuLoaded.Add(UpdateReloadControllerOnMenuLoad);
    }

    protected override void OnStart() => Begin().Forget();

    async Task Begin()
    {
        Log.State("Scene controller start");
        PhotonController.OnMatchmakingErrorTimeout.Set(OnMatchmakingError);
        if (!isInLoading)
        {
            isInMenu = true;
            onMainMenuLoaded.Raise();
        }
        // The match's objects and the matchmaking screen are built active, so that they wake and start once. Nothing
        // in the screen waits for a start, and it goes before it is drawn: under the loading screen its first picture
        // is a long frame that nobody sees, on the way to the menu.
        matchmakingScreen.SetActive(false);
        await EndOfFrame();
        objGame.SetActive(false);
    }

    void SetMenuLoadCallbacks()
    {
        MainScreenManager.I.onPlayClicked.Set(OnPlayClicked);
        MainScreenManager.I.onTournamentClicked.Set(ShowTournamentMatchmakingScreen);
        MainScreenManager.I.onOfflineClicked.Set(ShowOfflineMatchmakingScreen);
        UIManager.I.onStartTutorialLevel = () =>
        {
            X.i.isFirstTutorialGame = true;
            ShowTutorialMatchmakingScreen(disableCancelButton: true);
        };
    }

    void UpdateReloadControllerOnMenuLoad()
    {
        ReloadController.I.maxOffTime = ReloadController.MenuOffSeconds;
        ReloadController.RELOADING_GAME = false;
    }

    internal static void ShowRestartMessage(string header, string textKey)
    {
        MessageWindow.I.Show(header, Text(textKey), Text(LocalizationKeys.TryAgain));
        MessageWindow.I.SetTemporaryGameRestart();
    }

    static string Text(string key) => LocalizationManager.GetString(key);
}

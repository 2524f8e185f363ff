/*
 * Loads a level, swaps it for the present scene and announces it in steps. Each request takes a
 * new number from sceneChanges and carries it through its awaits, so a later request stops an
 * earlier one. A new level goes through LoadNewLevel and a repeat of the last one through
 * ReloadSameLevel; both end in AnnounceLevel, which may wait for the opponent before it shows the
 * match objects. The opponent's progress reaches that wait through the game manager and the
 * disconnect flag.
 */
namespace Veltrana.Game.Shell;

public sealed partial class SceneController
{
    /// <summary>A breath between the steps of a load, in which the screen stays alive.</summary>
    const float StepSeconds = 0.05f;

    static readonly LevelId TutorialHole = new(1, 4, 1);

    /// <summary>
    /// The level last asked for, set before it has loaded; loadedLevel changes only once the scene
    /// is in place.
    /// </summary>
    string _loadingLevelName = "";
    bool _hasBot,
        IS_TUTORIAL,
        _waitingForSecondPlayerLevelLoad,
        _secondPlayerDisconnectOnLevelLoad;
    Action? _onTutorialLevelLoaded;

    /// <summary>Counts requests, so that a load that a later one has overtaken stops at its next step.</summary>
    int sceneChanges;

    public void LoadTutorialLevel(Action onLevelLoaded)
    {
        // Kept until the new scene is in place, then run once by LoadNewLevel.
        _onTutorialLevelLoaded = onLevelLoaded;
        X.i.state = XState.LOADING_LEVEL;
        IS_TUTORIAL = true;
        LoadLevelScene(TutorialHole.Tour, TutorialHole.Level, TutorialHole.Tee);
    }

    public void LoadLevelAsync(int scene, bool isBot) => LoadLevelAsync(LevelRotation.GetLevel(scene), isBot);

    public void LoadLevelAsync(string scene, bool isBot)
    {
        X.i.state = XState.LOADING_LEVEL;
        // The level's scene stays as it is, so nothing is fetched or built; only the physics scene
        // is removed and the announcements are made again.
        if (scene == _loadingLevelName)
        {
            ReloadSameLevel(++sceneChanges).Forget();
            return;
        }
        _hasBot = isBot;
        var level = LevelId.FromName(scene);
        LoadLevelScene(level.Tour, level.Level, level.Tee);
    }

    public void LoadOfflineSceneExternal(int tour, int level, int tee, bool ai)
    {
        _hasBot = ai;
        // The load is handed to the signal's listeners and begins only when one of them runs it.
        if (ai)
            onOfflineMatchmakingWithBot.Raise(() => LoadLevelScene(tour, level, tee));
        else
            LoadLevelScene(tour, level, tee);
    }

    public void LoadLevelScene(int tour, int level, int tee)
    {
        (_waitingForSecondPlayerLevelLoad, _secondPlayerDisconnectOnLevelLoad) = (true, false);
        _loadingLevelName = new LevelId(tour, level, tee).Name;
        Log.State($"Loading level scene: {tour}{level}{tee}");
        LoadNewLevel(new LevelId(tour, level, tee), ++sceneChanges).Forget();
    }

    /// <summary>Whether the opponent left while we were waiting for them to load the level.</summary>
    public bool OpponentDisconnected()
    {
        if (!_waitingForSecondPlayerLevelLoad)
            return false;
        Log.State("Opponent disconnected while I was waiting for him");
        // Besides answering the caller, the flag ends the wait in AnnounceLevel, so the load goes
        // on without the opponent.
        return _secondPlayerDisconnectOnLevelLoad = true;
    }

    public void BothPlayerFinishedLevelLoading()
    {
        Log.Net("Both players finished loading");
        _waitingForSecondPlayerLevelLoad = false;
    }

    public void ActivateSceneAfterPlayerInitialization()
    {
        Scenes.Active = _activeSceneHandle!;
        // IS_TUTORIAL may be cleared only now, after AnnounceLevel has copied it to the context;
        // left set, it would mark the next level as the tutorial.
        _waitingForSecondPlayerLevelLoad = _secondPlayerDisconnectOnLevelLoad = IS_TUTORIAL = false;
    }

    async Task LoadNewLevel(LevelId level, int change)
    {
        // The first golfers were the menu's: the tutorial hole, which may come first, begins with golfers too.
        if (_activeSceneHandle?.Name == MM)
            GolferFigure.LetGoOfPaintedAhead();
        App.GiveBackMemory();
        // Prepared before anything is unloaded, so if the hole cannot be had, the old scene is
        // still there behind the message.
        var fillScene = await Owned(LevelLoader.Prepare(level));
        StopIfOvertaken(change);
        if (fillScene is null)
        {
            ShowRestartMessage(
                Text(LocalizationKeys.ServerError).Capitalize() + "!",
                LocalizationKeys.ThereWasErrorGettingToYourMatchPleaseTryAgain
            );
            return;
        }
        if (_activeSceneHandle?.Name == MM)
        {
            // Raised while the menu's scene still exists, with a step for its listeners before the
            // unload.
            onMainMenuUnloadStart.Raise();
            await Step(change);
        }
        await X.i.physics.CheckAndRemovePhysicsScene();
        Scenes.Unload(_activeSceneHandle);
        _activeSceneHandle = Scenes.Load(level.Name, fillScene);
        App.GiveBackMemory();
        loadedLevel = level.Name;
        Log.State("Old scene unloading is done");
        onLevelUnloaded.Raise();
        await Step(change);

        _onTutorialLevelLoaded?.Invoke();
        // Cleared so that the next ordinary level does not run the tutorial's callback again.
        _onTutorialLevelLoaded = null;
        await AnnounceLevel(change, waitsForOpponent: X.i.isMultiplayer);
    }

    async Task ReloadSameLevel(int change)
    {
        await X.i.physics.CheckAndRemovePhysicsScene();
        await Step(change);
        loadedLevel = _loadingLevelName;
        Log.State("Unloaded physics scene successfully");
        onLevelUnloaded.Raise();
        await Step(change);
        await AnnounceLevel(change, waitsForOpponent: X.i.isMultiplayer);
    }

    async Task AnnounceLevel(int change, bool waitsForOpponent)
    {
        // Set before onLevelLoaded, so its listeners can already read the mode.
        X.i.isTutorial = IS_TUTORIAL;
        isInMenu = false;
        onLevelLoaded.Raise();
        await Step(change);
        if (waitsForOpponent)
        {
            if (!_hasBot)
                Log.Net("Does not have bot, waiting for second player");
            // A newer request ends the wait too; otherwise an overtaken load could stay here for
            // an opponent who no longer matters. The check after it then stops that load.
            await Until(() =>
                change != sceneChanges
                || _secondPlayerDisconnectOnLevelLoad
                || GameManager.I is { playersLoadedScene: true } or { OpponentDisconnected: true }
            );
            StopIfOvertaken(change);
        }
        // The match objects are shown first, then the level's scene becomes the active one, and
        // only then do the listeners of onPlayersLoaded run.
        objGame.SetActive(true);
        await Step(change);
        ActivateSceneAfterPlayerInitialization();
        await Step(change);
        onPlayersLoaded.Raise();
    }

    async Task Step(int change)
    {
        await Delay(StepSeconds);
        StopIfOvertaken(change);
    }

    /// <summary>
    /// If load 5 is waiting when another request raises the counter to 6, load 5 throws here and
    /// its remaining steps do not run. Call it after each await that is followed by changes to
    /// shared state.
    /// </summary>
    void StopIfOvertaken(int change)
    {
        if (change != sceneChanges)
            throw new OperationCanceledException();
    }
}

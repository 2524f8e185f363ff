/*
 * Takes a loaded level to a running game in two steps. OnLevelLoadedInit adds the manager that the
 * mode needs, splits the level's name into its numbers and restores the player's settings.
 * OnPlayersLoaded then starts InitTutorial or InitNormal without waiting for it, and both rely on
 * the gm, tour, level and tee set before. Each prepares screen and input, then the hole, and only
 * then starts the game; InitNormal also reads the prizes and announces the game to the backend.
 */
namespace Veltrana.Game.Shell;

public sealed partial class X
{
    public const string ChatKey = "set_chat",
        VibrationKey = "set_vibr";
    const int StartGameRetries = 50;

    void OnLevelLoadedInit()
    {
        Log.Game("OnLevelLoadedInit");
        if (isTutorial)
            Scenes.Kept.Add(new TutorialGameManager()).Node.Name = "TutorialGM";
        if (isTournament && GameManager.I is null)
            Scenes.Kept.Add(new TournamentGameManager()).Node.Name = "TournamentGM";
        // Read after the branches above, since they may just have added the manager.
        GameUI.i.gm = gm = GameManager.I!;
        Log.State($"Is multiplayer? {isMultiplayer}");

        // The short name is the first four characters, so "T1L1T1" becomes "T1L1"; a shorter name
        // would throw.
        var level = LevelId.FromName(SceneController.loadedLevel);
        (loadedLevelId, loadedLevelName) = (level.Id, level.Name[..4]);
        (tourNum, levelNum, teeNum) = (level.Tour, level.Level, level.Tee);
        // Emptied for each level, so that ids of the match before are not sent with this one.
        gameId = matchId = "";
        usingTerrain = false;
        chatEnabled = Prefs.GetBool(ChatKey, true);
        vibrationsEnabled = Prefs.GetBool(VibrationKey, true);
        AM.i.FadeOutMusic(2f);
    }

    void OnPlayersLoaded()
    {
        GameObjectFinder.i.teeHandler.Init();
        (isTutorial ? InitTutorial() : InitNormal()).Forget();
    }

    async Task InitNormal()
    {
        Log.State("Initializing X");
        PrepareScreenAndInput();
        if (isMultiplayer)
            ReadTourPrizes();
        (GameDistanceBonus, GamePerfectBonus) = (0.15f, 0.1f);
        await Delay(0.1f);
        await PrepareHole();

        // Nothing waits for the backend's answer, so the match begins even while the start is
        // still being retried.
        StartPlayFabGame(attempt: 0);
        if (isMultiplayer && !isFirstTutorialGame && !IsShootout && !isTournament)
            ReportStart();
        ReloadController.I.maxOffTime = ReloadController.MatchOffSeconds;
        gm.StartGame().Forget();
    }

    async Task InitTutorial()
    {
        Log.State("Initializing X - tutorial");
        PrepareScreenAndInput();
        await Delay(0.05f);
        (DataP1, DataP2) = (Helpers.GetDefaultPlayerGameInfo(), Helpers.GetDefaultPlayerGameInfo());
        await Delay(0.05f);

        // The flag is read and then deleted, so it holds for one tutorial only; the next counts as
        // a first run unless the flag is set again.
        var isReplayed = Prefs.GetBool(LevelStartPlayerAuthentication.TutorialFromGameKey);
        Prefs.Delete(LevelStartPlayerAuthentication.TutorialFromGameKey);
        GameUI.i.tutorialGameUI.onRemoteDataCheck = isReplayed
            ? SkipCheckOfTutorialRemoteData
            : CheckIfLoadAllRemoteDataForTutorial;
        await PrepareHole();
        gm.StartGame().Forget();
    }

    void PrepareScreenAndInput()
    {
        SetScreenSettings();
        // Tees count from 1 and the sky colours from 0, so tee 1 asks for colour 0.
        GameObjectFinder.i.assets.lightManager.UpdateSkyboxColor(teeNum - 1);
        InputManager.i.Init();
    }

    async Task PrepareHole()
    {
        // The three run side by side, and all must finish before the game starts; if one fails,
        // the exception keeps StartGame from being reached.
        await Owned(
            Task.WhenAll(
                changeTerrainTextures.SetTextures(tourNum, levelNum),
                GameUI.i.Init(),
                gm.OnPlayersLoadedInitialization()
            )
        );
        await Delay(0.05f);
    }

    void ReadTourPrizes()
    {
        Log.Net("Setting tour data");
        // A negative tour falls back to the first entry. The trophy road must be loaded by now and
        // have an entry for the player's tour.
        var tour = PlayFabGameData.trophyRoadData![Math.Max(0, PlayFabPlayerData.GetPlayerTour())];
        (GameTrophyWinCount, GameTrophyLooseCount, GameCoinWinCount) = (
            tour.trophiesForWin,
            tour.trophiesForLose,
            tour.winPrize
        );
    }

    /// <summary>
    /// Each failure calls this again at once with the next number. Attempts run from 0 to 50, so
    /// the backend is asked at most 51 times before the game goes on unannounced.
    /// </summary>
    void StartPlayFabGame(int attempt) =>
        PlayFabPlayerData.StartGame(
            new GameStateServer
            {
                levelID = loadedLevelId,
                tournamentGame = isTournament,
                // Both players' games name the duel alike, so that the server settles it once.
                matchId = isMultiplayer && !mpAgainstBot && !isTournament ? matchId : "",
            },
            _ => Log.State("Game started successfully"),
            () =>
            {
                Log.Error($"Game couldn't be started! Trying again! {attempt}");
                if (attempt < StartGameRetries)
                    StartPlayFabGame(attempt + 1);
            }
        );

    /// <summary>
    /// A match against a bot is reported with an empty match id, and the coins of the previous
    /// match are added to the stored balance.
    /// </summary>
    void ReportStart() =>
        Analytics.Start(
            gameId,
            mpAgainstBot ? "" : matchId,
            PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.PC) + coinsFromPrevMatch,
            PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.GM),
            trophiesP1,
            loadedLevelId,
            isFromRematch
        );

    void SetScreenSettings()
    {
        Log.State("Setting screen data");
        // The start-up always saves all three. Without them the screen's own size stands in, since an empty render
        // size would leave the aspect no number at all.
        adjustedResolution = Prefs.Get(GraphicsSettings.CustomResolutionKey, Screen.Size);
        uiRes = Prefs.Get(GraphicsSettings.UiResolutionKey, Screen.Size);
        controlsResolution = Prefs.Get(GraphicsSettings.ControlsResolutionKey, Screen.Size);
        // Width over height, so 1920 by 1080 gives about 1.78.
        aspect = adjustedResolution.X / adjustedResolution.Y;
        Log.Var($"Custom resolutions: {adjustedResolution}; {uiRes}; {controlsResolution}, Aspect ratio: {aspect}");
    }
}

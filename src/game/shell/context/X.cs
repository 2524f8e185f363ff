namespace Veltrana.Game.Shell;

/// <summary>The match context: what every part of a match needs to know about the match at hand.</summary>
public sealed partial class X : Component
{
    public bool usingTerrain = true;
    public MultiplayerState mpState;
    public XState state;

    /// <summary>The match runs in a room, whether the opponent is live or recorded.</summary>
    public bool isMultiplayer;

    public bool isTournament,
        mpAgainstBot,
        specialReplaySavingSinglePlayer,
        isFromRematch,
        IsShootout;

    /// <summary>The guided hole, not the first match after it.</summary>
    public bool isTutorial;

    /// <summary>The first match, against a built-in recording.</summary>
    public bool isFirstTutorialGame;

    public int ShootoutCounter;

    public required Camera mainCamera;
    public required PhysicsSimulation physics;
    public required ChangeTerrainTextures changeTerrainTextures;
    public GameManager gm = null!;
    public float maxCameraHeight = 80f;
    public bool isRotated;

    /// <summary>How much faster a drag pans the view, by the camera's share of its greatest height.</summary>
    public Curve targetCamSpeedMultiplier = Curve.Linear((0f, 0.22f), (0.5f, 0.85f), (1f, 1.15f));

    /// <summary>The level without its tee, as in "T1L4".</summary>
    public string loadedLevelName = "";

    public int loadedLevelId,
        playFabTour,
        tourNum,
        levelNum,
        teeNum;

    /// <summary>Seconds for a shot.</summary>
    public float timeoutTime = 40f;

    /// <summary>The network time at which the present shot began, or -1 while no shot clock runs.</summary>
    public double RoundStartTime;

    public int GameCoinWinCount,
        GameTrophyWinCount,
        GameTrophyLooseCount,
        coinsFromPrevMatch;
    public float GameDistanceBonus,
        GamePerfectBonus;

    public string gameId = "",
        matchId = "";
    public bool usedEmoji,
        usedSpin;
    public int shootoutClubUsed,
        gamesPlayedAnalytics,
        tutorialTeeShots,
        tutorialPuttShots;

    public Vector2 adjustedResolution = Screen.Size,
        uiRes = Screen.Size,
        controlsResolution = Screen.Size;
    public float aspect = Screen.Width / Screen.Height;
    public bool chatEnabled = true,
        vibrationsEnabled = true;

    public static X i
    {
        get => Live(field);
        private set;
    } = null!;

    public void SetGameAndMatchId(string matchId)
    {
        gameId = $"{gamesPlayedAnalytics}";
        this.matchId = matchId;
    }

    public void SetRoundStartTime(double start) => RoundStartTime = start;

    public void TutorialFinishedSetAnalytics(int badTee, int badPutt) =>
        (tutorialTeeShots, tutorialPuttShots) = (badTee + 1, badPutt + 1);

    public void PlayerExitedRoom()
    {
        if (isMultiplayer)
            NetEvents.RaisePlayerLeft();
    }

    public void SecondPlayerExitedRoom() => GameUI.i.result.SecondPlayerExitedRoom();

    /// <summary>Clears the mode; the caller then sets the flags of its own.</summary>
    public void ResetVariables()
    {
        botHasVip = isTutorial = IsShootout = isFromRematch = usedEmoji = usedSpin = false;
        isMultiplayer = isTournament = mpAgainstBot = specialReplaySavingSinglePlayer = false;
        ShootoutCounter = gamesPlayedAnalytics = 0;
        state = XState.NONE;
        mpState = MultiplayerState.NONE;
    }

    /// <summary>Leaves the match for the menu.</summary>
    public async Task LoadMainMenuScene()
    {
        if (isMultiplayer && Live(gm) is MultiplayerGameManager online)
            await Owned(online.SaveReplayData());
        if (isTournament && gm is TournamentGameManager)
            gm.Node.Destroy();
        PhotonController.I.ResetPlayerVariablesOnRoomExit();
        if (isMultiplayer)
            Online.Rooms.LeaveRoom();
        SceneController.i.LoadMainMenuScene().Forget();
    }

    protected override void OnWake()
    {
        Log.State("X awake");
        if (i != null)
        {
            Node.DestroyNow();
            return;
        }
        i = this;
        SceneController.onLevelLoaded.Add(OnLevelLoadedInit);
        SceneController.onPlayersLoaded.Add(OnPlayersLoaded);
        SceneController.onMainMenuLoaded.Add(ResetForMenu);
        Screen.OnResized.Add(SetScreenSettings);
    }

    void ResetForMenu()
    {
        ResetVariables();
        coinsFromPrevMatch = 0;
    }
}

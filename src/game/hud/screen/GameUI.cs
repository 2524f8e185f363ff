/*
 * Runs the screen of a hole as one shared object, reached through i. Init readies the panels
 * across two short delays, hides them all and only then sets _canUpdate, which both per-frame
 * methods test first. From then on OnUpdate polls the CHECK_ flags for the shot, the putt and the
 * timer, while OnLateUpdate handles the back key, the markers and the wind arrow. A level load
 * clears _canUpdate, so Init has to run again before this work resumes. The result methods close
 * open windows before they show their panel.
 */
namespace Veltrana.Game.Hud;

/// <summary>The screen of a hole: the one object through which the managers, the golfers and the room show anything.</summary>
public sealed partial class GameUI : Component
{
    public GameManager gm = null!;

    bool _canUpdate;

    public GameUI()
    {
        // The test reads the property, so whatever Live returns for the stored screen decides
        // whether this one takes its place.
        i ??= this;
        BuildView();
    }

    public static GameUI i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// A tournament counts as played alone whatever mpState says, so Init then leaves emojiP2
    /// unprepared.
    /// </summary>
    static bool IsPlayedAlone => X.i.isTournament || X.i.mpState == MultiplayerState.SINGLEPLAYER;

    PlayerController Golfer => gm.CurrentPlayerController;

    /// <summary>Readies every panel for a new hole, and leaves them all hidden.</summary>
    public async Task Init()
    {
        objGameplay.Visible = true;
        if (X.i.isTournament)
            tournamentResult.PrepareResultPanelOnLevelStart();
        else
            result.PrepareResultPanelOnLevelStart();
        networkProblemPopup.Init();
        await Owned(emojiP1.Init());
        if (!IsPlayedAlone)
            await Owned(emojiP2.Init());
        emoteGameContainer.InitializeEmoteContainer();
        await Delay(0.1f);

        HideEverything();
        result.fullLootBoxSlots = PlayFabPlayerData.AreLootBoxSlotsFull();
        await Delay(0.05f);

        if (X.i.isTutorial)
        {
            tutorialGameUI.Visible = true;
            tutorialGameUI.Init();
        }
        // Set last, because the awaits above let frames pass while the panels are only half ready.
        _canUpdate = true;
    }

    public void StopUiUpdateOnResult() => _canUpdate = false;

    /// <summary>
    /// Clears just the checks that OnUpdate polls; the markers, the wind arrow and the back key go
    /// on until _canUpdate is cleared too.
    /// </summary>
    public void StopEveryUiCheck() =>
        CHECK_PLAYER_TIMER = CHECK_SHOT_BUFFER = CHECK_SHOT_POWER = CHECK_PUTT_POWER = CHECK_SPIN_CHANGE = false;

    public void ShowResultPanel(GameResultClient levelResult, GameResultServer? resultServer, bool hasDisconnect)
    {
        CloseWindows();
        if (!X.i.isTournament)
        {
            result.PrepareAndShowClassicResultPanel(levelResult, resultServer, hasDisconnect);
            return;
        }
        tournamentResult.PrepareAndShowResultPanel(levelResult, resultServer);
        PlayFabPlayerData.GetTournamentClienData(null);
    }

    public void ShowShootoutResultPanel(
        GameResultClient levelResult,
        GameResultServer? resultServer,
        bool hasDisconnect
    )
    {
        CloseWindows();
        result.PrepareAndShowShootoutResultPanel(levelResult, resultServer, hasDisconnect);
    }

    protected override void OnWake() => SceneController.onLevelLoaded.Add(StopUiUpdateOnResult);

    protected override void OnUpdate()
    {
        if (!_canUpdate)
            return;
        // The flag is tested first, so the count falls only while it is set. A count of 2 lets two
        // frames pass, at 2 and 1, and shoots on the third, at 0; the shot is called again on
        // later frames if the flag stays set.
        if (CHECK_SHOT_BUFFER && SHOT_FRAME_BUFFER-- <= 0)
            GameOnLongShootFromButton();
        if (CHECK_SHOT_POWER)
            CheckAndSetShotPower();
        if (CHECK_PUTT_POWER)
            CheckAndSetPuttPower();
        if (CHECK_SPIN_CHANGE)
            CheckAndSetBallRotation();
        if (CHECK_PLAYER_TIMER)
            UpdatePlayerTimer();
        if (Input.WasPressed(Key.U))
            objGameplay.Visible = !objGameplay.Visible;
    }

    // After the cameras have moved, and after an open window has had the back key for itself.
    protected override void OnLateUpdate()
    {
        if (!_canUpdate)
            return;
        if (Input.WasPressed(Key.Escape) && objBottomSettings.Node.ActiveInHierarchy && !IsCoveredByWindow())
            GameOnSettingsBtnClicked();
        PlaceMarkers();
        windPanel.TurnArrow(X.i.mainCamera.Node.Rotation.EulerAngles.Y);
    }

    static string Text(string key) => LocalizationManager.GetString(key);

    /// <summary>
    /// The hit test probes a single point, at the left edge and halfway down: a UIFader found there
    /// counts as a covering window, even one that is not named here.
    /// </summary>
    bool IsCoveredByWindow() =>
        settingsPanel.IsOnScreen
        || networkProblemPopup.IsVisible
        || UiSystem.HitTest(new(1, Screen.Height / 2)) is UIFader;

    void HideEverything()
    {
        objGameplay.Visible = tutorialGameUI.Visible = false;
        StopEveryUiCheck();
        HideResults();
        ShowClubInfo(false, 0);
        ShowFlagDistance(false, true, 0);
        ShowSecondPlayer(false, 0, true);
        ShowShootingUI(false, 0);
        ShowGreenShootingUI(false, 0);
        HideBallRotationPanel();
        panelEmojis.HideImmediate();
        SetAimShootSprite();
        RefreshChatButtonVisibility();
    }

    void HideResults()
    {
        result.HideGameResult();
        tournamentResult.HideGameResult();
    }

    void CloseWindows()
    {
        settingsPanel.HidePanelImmediate();
        networkProblemPopup.Init();
    }
}

namespace Veltrana.Game.Match;

// This device loses the room and finds it again. A loss is noticed only after seconds, in which this device may have
// played on unheard or missed whole shots, so the opponent's records are the truth and the golfers are set by them.
public sealed partial class MultiplayerGameManager
{
    bool _localPlayerDisconnected,
        _localPlayerReconnecting,
        _localPlayerReconnectingOnTransition,
        _localPlayerFullyDisconnected;

    /// <summary>Back in the room, and not yet told where the match stands.</summary>
    bool awaitsState;

    ReconnectState? receivedState;
    int _reconnectTotalDataSyncCount = -1;
    double secondsUsedBeforeRetake;

    public override bool LocalPlayerReconnecting => _localPlayerReconnecting;
    public override bool LocalPlayerFullyDisconnected => _localPlayerFullyDisconnected;

    public override void LocalPlayerDisconnected()
    {
        _localPlayerDisconnected = true;
        // Cut off ourselves, we cannot tell whether the opponent is still away, and must not win by his absence.
        StopWaitingForOpponent();
        MatchScreen.LocalPlayerDisconnected();
    }

    public override void LocalPlayerReconnectFailed()
    {
        _localPlayerFullyDisconnected = true;
        MatchScreen.LocalPlayerDidntReconnectInTime();
    }

    /// <summary>
    /// The server that held the room went, and the room with it: neither player can go on, and the one who is told of
    /// it first has lost his opponent, not the match.
    /// </summary>
    public override void RoomLost()
    {
        if (_localPlayerFullyDisconnected || IsDecided || hasGivenUp)
            return;
        // A recording cannot say where the match stands, as after any rejoin against one.
        if (opponent == null)
        {
            LocalPlayerReconnectFailed();
            return;
        }
        Log.Net("The room cannot be brought back, the opponent is lost");
        _localPlayerDisconnected = false;
        MatchScreen.LocalPlayerReconnected();
        (_opponentDisconnected, _opponentReconnecting) = (true, false);
        _netPlayers.Remove(opponent.player.ActorNumber);
        WinByDefault().Forget();
    }

    /// <summary>
    /// The server closed the room, as one that stops with no other to take it over does: neither player can go on,
    /// and neither has lost. The reason is shown, with the restart, as after a rejoin that failed.
    /// </summary>
    public override void RoomClosed(string reason)
    {
        if (IsDecided || hasGivenUp || _localPlayerFullyDisconnected)
            return;
        Log.Net($"The room was closed: {reason}");
        _localPlayerFullyDisconnected = true;
        StopWaitingForOpponent();
        if (phase != Phase.Loading)
            StopPlay();
        phase = Phase.Over;
        MatchScreen.RoomClosed(
            reason == "" ? LocalizationManager.GetString(LocalizationKeys.ReconnectAttemptsFailed) : reason
        );
    }

    public override void LocalPlayerReconnected()
    {
        if (_localPlayerFullyDisconnected)
            return;
        Log.Net("Local player reconnected, game manager instantiated");
        _localPlayerReconnecting = awaitsState = true;
        MatchScreen.LocalPlayerReconnected();
    }

    void ReconnectNetworkObjectsInstantiated()
    {
        Log.Net("All network objects instantiated after reconnect");
        // A recording cannot say where the match stands, nor can a player who is away himself.
        if (opponent is not { player.IsInactive: false })
        {
            LocalPlayerReconnectFailed();
            return;
        }
        TakeGolfers();
        OnGameDataLoaded();
        levelId = LevelRotation.GetLevel(SceneController.loadedLevel);
        SetupLevelData();
        BindNetworkPlayers();
        ListenToBallsAndLevel();
        if (X.i.gm is MultiplayerGameManager lost)
            TakeOverFrom(lost);
        X.i.gm = MatchScreen.gm = input.gm = p1Controller.gm = p2Controller.gm = this;
        RPC(RemoteCalls.ReconnectedPlayerFinishedInitialization);
    }

    /// <summary>The course has stayed as the manager that went with the connection left it.</summary>
    void TakeOverFrom(MultiplayerGameManager lost)
    {
        (phase, gameMode, gameState, currentPlayer) = (Phase.Turn, lost.gameMode, lost.gameState, lost.currentPlayer);
        (controlsAreShown, ballIsStruck, _ballInHole) = (lost.controlsAreShown, lost.ballIsStruck, lost._ballInHole);
        (reportedEnd, shotIsCounted) = (lost.reportedEnd, lost.shotIsCounted);
        (resultIsShown, replayHasRetake) = (lost.resultIsShown, lost.replayHasRetake);
    }

    void SyncGameStartVariablesWhenReconnectingRPC(ReconnectState state)
    {
        (receivedState, levelStateData, _reconnectTotalDataSyncCount) = (state, new(), -1);
        (gameMode, MatchGuid) = (state.Mode, state.MatchGuid);
        // The flag says who teed off, seen from the sender. Which of the two is the room's master now is no guide:
        // the master's part passes to whoever stays when the master drops out.
        firstPlayer = state.SenderTeedOff ? PlayerNum.SECOND : PlayerNum.FIRST;
        _localPlayerReconnectingOnTransition = state.IsBetweenShots;
        _playerReceivedGameStartData = true;
    }

    void StartReconnectDataSyncRPC(int dataCount)
    {
        Log.Net($"Started data sync, incoming data count: {dataCount}");
        _reconnectTotalDataSyncCount = dataCount;
    }

    bool SyncLevelStateDataRPC(byte[] data)
    {
        Log.Net(
            $"Received byte data, max count {_reconnectTotalDataSyncCount}, current {levelStateData.levelData.Count + 1}"
        );
        try
        {
            levelStateData.Add(LevelStateData.FromBytes(data));
        }
        catch (InvalidDataException)
        {
            return false;
        }
        if (levelStateData.levelData.Count == _reconnectTotalDataSyncCount)
        {
            Log.Net("Data synchronization complete!");
            LocalPlayerReconnectFinished(receivedState!).Forget();
        }
        return true;
    }

    Task LocalPlayerReconnectFinished(ReconnectState state)
    {
        awaitsState = false;
        var shots = levelStateData.ShotsOfHole();
        if (levelStateData.LastShot is { } last)
            (globalWindAngle, globalWindSpeed, globalWindId) = WindOf(last);
        if (state.CurrentPlayer == PlayerNum.NONE)
            return ResumeAtResult(shots);
        if (state.IsBetweenShots || shots is not [.. var earlier, var own])
            return ResumeWithNewTurn(shots, retake: null, Other(state.CurrentPlayer));

        if (state.ShotEndIsHeldBack || state.ShotHasEnded)
            return ResumeAtShotEnd(earlier);
        var isAsOpponentSeesIt =
            IsCurrentControlled && controlsAreShown && !ballIsStruck && reportedEnd is null && gameState == state.State;
        if (!isAsOpponentSeesIt)
            return ResumeWithNewTurn(earlier, retake: own, PlayerNum.FIRST);
        input.BLOCK_NON_UI_INPUT = false;
        p1Controller.PreShootSetRoomStartTimeAfterReconnect();
        return Task.CompletedTask;
    }

    /// <summary>The shot may have been recorded before the loss was noticed; it is taken off, and recorded once.</summary>
    async Task ResumeAtShotEnd(LevelStateShotData[] earlier)
    {
        await WaitFor(() => reportedEnd is not null || phase != Phase.Turn);
        if (phase != Phase.Turn)
            return;
        RestoreCounts(p1Controller, ShotsBy(PlayerNum.FIRST, earlier));
        p1Controller.gameShotNo++;
        FinishReconnecting(restartsClock: false);
        await EndShot(reportedEnd!.Value);
    }

    /// <param name="next">Whose turn it is: the sender's, when he had not yet begun his own as this device came back.</param>
    async Task ResumeWithNewTurn(LevelStateShotData[] shots, LevelStateShotData? retake, PlayerNum next)
    {
        if (retake is not null)
        {
            levelStateData.levelData.Remove(retake);
            secondsUsedBeforeRetake = controlsAreShown ? MatchScreen.CurrentTimerTime : 0;
        }
        replayHasRetake |= p1Controller.gameShotNo > ShotsBy(PlayerNum.FIRST, shots).Length;
        (phase, _localPlayerReconnectingOnTransition) = (Phase.Fade, true);
        await OneShotCompleteWhileReconnecting();
        RestoreGolfers(shots);
        MakeCurrent(next);
        await PreShootInitialization(retake);
    }

    async Task ResumeAtResult(LevelStateShotData[] shots)
    {
        phase = Phase.Over;
        if (levelStateData.levelData[^1] is LevelStateShootoutData)
        {
            // Only the shootout's level is still to be loaded.
            (settlement, resultIsShown, shootoutIsAnnounced) = (Task.FromResult<GameResultServer?>(null), true, true);
            LeaveCourse();
            ClearCourse();
            localPlayer.PlayerReadyToShootout();
            LoadShootout().Forget();
            return;
        }
        RestoreCounts(p1Controller, ShotsBy(PlayerNum.FIRST, shots));
        RestoreCounts(p2Controller, ShotsBy(PlayerNum.SECOND, shots));
        SetResultData();
        await OneShotCompleteWhileReconnecting();
        await FinishHole();
    }

    Task OneShotCompleteWhileReconnecting()
    {
        HideControls();
        CurrentPlayerController.StopEverythingImmediately();
        // The shot that this device missed never reached its banner, which puts the pole back.
        flag.ReinsertFlagPole(time: 1, delay: 0.5f);
        return WaitFor(CurrentCameras.FadeOutCamera(ShotFadeSeconds));
    }

    void FinishReconnecting(bool restartsClock = true)
    {
        if (!_localPlayerReconnecting)
            return;
        if (restartsClock && !_localPlayerReconnectingOnTransition)
            MatchScreen.LocalPlayerFinishedReconnecting(false);
        else
            MatchScreen.LocalPlayerFinishedReconnectingOnTransition();
        _localPlayerReconnecting = _localPlayerReconnectingOnTransition = false;
    }

    LevelStateShotData[] ShotsBy(PlayerNum side, LevelStateShotData[] shots) =>
        Array.FindAll(shots, shot => shot.playerId == IdOf(side));

    void RestoreGolfers(LevelStateShotData[] shots)
    {
        // Its rig still has a camera raised.
        CurrentCameras.ChangeCameraCut(CAMERA.GREEN);
        foreach (var golfer in Golfers)
        {
            var own = ShotsBy(golfer.gamePlayerNum, shots);
            TakeShotBack(golfer);
            if (own is [.., var last])
                PlaceAfter(golfer, last);
            RestoreCounts(golfer, own);
        }
    }

    static void PlaceAfter(PlayerController golfer, LevelStateShotData shot)
    {
        PlaceAt(shot.IsLost ? shot.startPosition : shot.endPosition);
        if (golfer.mainBall.CurrGround == GROUND.OUT_OF_BOUNDS && !shot.holed)
            PlaceAt(shot.startPosition);

        void PlaceAt(Vector3 position)
        {
            golfer.InitPlayerFromReconnecting(position);
            golfer.mainBall.ResetEverythingAfterBallStopTutorial();
            golfer.mainBall.ForceCheckGround();
        }
    }

    void RestoreCounts(PlayerController golfer, LevelStateShotData[] shots)
    {
        var history = golfer.shotHistory;
        if (history.Count > shots.Length)
            history.RemoveRange(shots.Length, history.Count - shots.Length);
        history.AddRange(shots[history.Count..].Select(shot => shot.ToShotData(golfer.mainBall.CurrGround)));

        var last = shots.LastOrDefault();
        (golfer.gameShotNo, golfer.firstShot) = (shots.Length, last is null);
        golfer.ballsInHoleCount = golfer.IsHoled ? 1 : 0;
        golfer.holesInOneCount = golfer.IsHoled && shots.Length == 1 ? 1 : 0;
        if (IsShootout)
            (golfer.shootoutTimeout, golfer.shootoutOutOfBounds, golfer.shootoutWaterHazard) = (
                last?.timedOut == true,
                last?.outOfBounds == true,
                last?.waterHazard == true
            );
        else
            golfer.shotsInNormalPlay = shots.Length;
    }
}

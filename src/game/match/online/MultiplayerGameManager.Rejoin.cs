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

    /// <summary>The manager that went with the connection, while this device may yet have to go on from its record.</summary>
    MultiplayerGameManager? before;

    /// <summary>
    /// This device went on from its own record with the opponent away, and he has not yet announced himself. What his
    /// seat said of his readiness dates from before the loss.
    /// </summary>
    bool wentOnAlone;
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
        var lost = X.i.gm as MultiplayerGameManager;
        // A recording cannot say where the match stands; an opponent who is away cannot either, and then this device
        // goes on from its own record, or gives up when it kept none.
        if (opponent is null || (opponent.player.IsInactive && lost is null))
        {
            LocalPlayerReconnectFailed();
            return;
        }
        if (lost is not null)
            KeepPlayersData(lost);
        TakeGolfers();
        OnGameDataLoaded();
        levelId = LevelRotation.GetLevel(SceneController.loadedLevel);
        SetupLevelData();
        BindNetworkPlayers();
        ListenToBallsAndLevel();
        if (lost is not null)
            TakeOverFrom(before = lost);
        X.i.gm = MatchScreen.gm = input.gm = p1Controller.gm = p2Controller.gm = this;
        // Whatever turn this device was ready for before the loss, it is not ready for one now.
        Rooms.SetPlayerProperties((PhotonProps.PlayerReadyOnPreShoot, false));
        if (opponent.player.IsInactive)
            GoOnFromOwnRecord();
        else
            RPC(RemoteCalls.ReconnectedPlayerFinishedInitialization);
    }

    /// <summary>
    /// The players' data goes out once, as the match starts, and the room's objects made again here never hear it: a
    /// shootout or a rematch would dress both golfers and fill both bags from defaults.
    /// </summary>
    void KeepPlayersData(MultiplayerGameManager lost)
    {
        localPlayer.playFabData ??= lost.localPlayer?.playFabData;
        opponent!.playFabData ??= lost.opponent?.playFabData;
    }

    /// <summary>
    /// Both players came back at once and each waits for the other to say where the match stands. The one whose seat
    /// was taken first in the room goes on from his own record and tells the other, who keeps waiting.
    /// </summary>
    bool LeadsTheReturn => before is not null && Rooms.LocalPlayer.ActorNumber < opponent!.player.ActorNumber;

    /// <summary>
    /// Nobody stayed in the room to say where the match stands: this device goes on from what the manager that went
    /// with the connection had recorded, as a device that stayed would, and brings the opponent up to date when he
    /// announces himself. A shot that was under way, or whose end did not reach this device, is played again.
    /// </summary>
    void GoOnFromOwnRecord()
    {
        var lost = before!;
        before = null;
        Log.Net("Nobody stayed in the room, going on from this device's own record");
        (awaitsState, receivedState, _reconnectTotalDataSyncCount) = (false, null, -1);
        (levelStateData, MatchGuid, firstPlayer, gameMode) = (
            lost.levelStateData,
            lost.MatchGuid,
            lost.firstPlayer,
            lost.gameMode
        );
        (globalWindAngle, globalWindSpeed, globalWindId) = (
            lost.globalWindAngle,
            lost.globalWindSpeed,
            lost.globalWindId
        );
        (_playerReceivedGameStartData, _localPlayerDisconnected) = (true, false);
        // He may yet come back: he is waited for, as for any opponent who dropped out, and no turn starts without him.
        if (opponent!.player.IsInactive)
        {
            (_opponentDisconnected, _opponentReconnecting, wentOnAlone) = (true, false, true);
            WaitForOpponentToReconnect().Forget();
        }
        GoOnFrom(lost).Forget();
    }

    Task GoOnFrom(MultiplayerGameManager lost)
    {
        var shots = levelStateData.ShotsOfHole();
        if (
            shots is [.. var earlier, var last]
            && (!last.HasEnded || (lost.phase == Phase.Turn && lost._playerReceivedLevelState))
        )
            return ResumeWithNewTurn(earlier, retake: last, SideOf(last));
        if (lost.phase is not (Phase.Banner or Phase.ShotBarrier or Phase.Fade))
            return ResumeWithNewTurn(shots, retake: null, lost.currentPlayer);
        // The shot that ended as the connection went counts, and may have ended the hole.
        var (shooter, other) = (ShotsBy(lost.currentPlayer, shots), ShotsBy(Other(lost.currentPlayer), shots));
        var endsHole = HoleRules.IsOver(
            shooter is [.., { holed: true }],
            shooter.Length,
            other is [.., { holed: true }],
            other.Length,
            IsShootout
        );
        return endsHole ? ResumeAtResult(shots) : ResumeWithNewTurn(shots, retake: null, Other(lost.currentPlayer));
    }

    PlayerNum SideOf(LevelStateShotData shot) =>
        shot.playerId == IdOf(PlayerNum.FIRST) ? PlayerNum.FIRST : PlayerNum.SECOND;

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
        // The opponent who sent the state is here and up to date: his entering, heard while this device came back
        // too, was his own return, which he led, and nobody is left to be waited for.
        if (opponent is { player.IsInactive: false })
        {
            (_opponentDisconnected, _opponentReconnecting) = (false, false);
            StopWaitingForOpponent();
        }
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
            // Only a golfer played here takes his clock on; the other device starts its own.
            secondsUsedBeforeRetake = controlsAreShown && next == PlayerNum.FIRST ? MatchScreen.CurrentTimerTime : 0;
        }
        replayHasRetake |= p1Controller.gameShotNo > ShotsBy(PlayerNum.FIRST, shots).Length;
        // The turn that went on without this device ended its clock, as every shot's end does; a clock kept from
        // before the loss would run out as soon as the new turn's clock is watched again, before it has started.
        X.i.SetRoundStartTime(NoClock);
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

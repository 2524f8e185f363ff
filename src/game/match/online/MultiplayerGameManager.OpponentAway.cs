namespace Veltrana.Game.Match;

// The opponent drops out, and either comes back and is brought up to date, or loses.
public sealed partial class MultiplayerGameManager
{
    const float OpponentWaitSeconds = 32;

    /// <summary>No ball flies and rolls for longer, unless the rest of its path was lost with the connection.</summary>
    const float LongestShotSeconds = 20;

    /// <summary>How long a device waits for the state once the opponent who leads their return is back too.</summary>
    const float StateAfterLeaderSeconds = 2;

    /// <summary>He has dropped out. It holds through his return, until his shot clock arrives.</summary>
    bool _opponentDisconnected;

    bool _opponentReconnecting;
    CancellationTokenSource? _ctsDisconnect;

    /// <summary>Counts his drops and returns, so that a transfer that one of them has overtaken stops.</summary>
    int opponentChanges;

    /// <summary>The count of his drops and returns when he was last brought up to date.</summary>
    int opponentInformed = -1;

    public override bool OpponentDisconnected => _opponentDisconnected;
    public bool OpponentFullyDisconnected => _opponentDisconnected && _netPlayers.Count == 1;

    bool OpponentIsAway => _opponentDisconnected && !_opponentReconnecting;

    /// <summary>Nothing more happens here until the opponent acts, so what he is told now stays true.</summary>
    bool StandsStill =>
        phase switch
        {
            Phase.Over => true,
            // The local golfer's turn waits for the returning player to be ready for it, which he is only once he
            // has been brought up to date.
            Phase.BeforeTurn when IsCurrentControlled => !playersReadyOnPreShoot && !_playerReceivedWind,
            _ when IsCurrentControlled => false,
            Phase.BeforeTurn or Phase.Turn => true,
            Phase.ShotBarrier => !IsDecided && !opponent!.player.Get(PhotonProps.PlayerFinishedShot, false),
            _ => false,
        };

    public override void PlayerDisconnected(RoomPlayer disconnectedPlayer)
    {
        Log.Net($"Player disconnected {disconnectedPlayer.NickName}, {disconnectedPlayer.IsInactive}");
        if (_opponentForfeited || hasGivenUp)
            return;
        (_opponentDisconnected, _opponentReconnecting) = (true, false);
        opponentChanges++;
        if (!disconnectedPlayer.IsInactive)
            _netPlayers.Remove(disconnectedPlayer.ActorNumber);
        // He dropped out again before he said where the match stands: nobody is left to say it but this device.
        else if (awaitsState && before is not null)
        {
            GoOnFromOwnRecord();
            return;
        }

        if (IsDecided)
            X.i.SecondPlayerExitedRoom();
        else if (OpponentFullyDisconnected)
            WinUnlessPlaying();
        else if (phase != Phase.Loading && !IsCurrentControlled)
            WaitForOpponentToReconnect().Forget();
    }

    public override void OpponentDisconnectRaisedOnReconnect() => _opponentDisconnected = true;

    async Task PlayerDisconnectPopupOnShotStart()
    {
        await Pause(1);
        if (!OpponentIsAway)
            return;
        // The turn's clock has closed the popup of a wait that was already running.
        StopWaitingForOpponent();
        WaitForOpponentToReconnect().Forget();
    }

    async Task WaitForOpponentToReconnect()
    {
        // One wait at a time: each that ran out would award the match again.
        if (_ctsDisconnect is not null)
            return;
        _ctsDisconnect = new();
        MatchScreen.OpponentDisconnected();
        await DelayReal(OpponentWaitSeconds, _ctsDisconnect.Token);
        OpponentDisconnectFinish();
    }

    void StopWaitingForOpponent()
    {
        using var wait = _ctsDisconnect;
        _ctsDisconnect = null;
        if (wait is null)
            return;
        wait.Cancel();
        MatchScreen.OpponentDisconnectTimeout();
    }

    void OpponentDisconnectFinish()
    {
        _netPlayers.Remove(opponent!.player.ActorNumber);
        WinByDefault().Forget();
    }

    void OpponentIsBack()
    {
        if (!_opponentDisconnected || OpponentIsOut)
            return;
        _opponentDisconnected = _opponentReconnecting = false;
        StopWaitingForOpponent();
        MatchScreen.OpponentReconnected();
        if (reportedEnd is { } heldBack)
            OneShotComplete(heldBack);
    }

    async Task ReconnectedPlayerFinishedInitializationRPC()
    {
        if (awaitsState && LeadsTheReturn)
            GoOnFromOwnRecord();
        else if (awaitsState && before is not null)
            AnnounceAgainUnlessStateComes().Forget();
        if (awaitsState || OpponentIsOut || hasGivenUp)
            return;
        Log.Net("Reconnected player initialized, synchronizing data.");
        _opponentDisconnected = _opponentReconnecting = true;
        // He said he is not ready for any turn before he announced himself.
        if (wentOnAlone)
            (playersReadyOnPreShoot, wentOnAlone) = (false, false);
        var change = ++opponentChanges;
        StopWaitingForOpponent();
        if (currentPlayer == PlayerNum.SECOND)
            MatchScreen.OpponentStartedReconnect();
        // He is brought up to date once this golfer's turn ends.
        ClockTurnOpenedAlone();

        var ballStopsBy = Time.Real + LongestShotSeconds;
        await Until(() =>
            change != opponentChanges
            || (
                StandsStill
                && (
                    phase != Phase.Turn
                    || reportedEnd is not null
                    || !p2Controller.mainBall.isLaunched
                    || Time.Real > ballStopsBy
                )
            )
        );
        await OpponentReconnectStartDataSync(change);
    }

    /// <summary>This golfer's turn opened while the opponent was away, and so without a clock: it must now end on time.</summary>
    void ClockTurnOpenedAlone()
    {
        if (IsCurrentControlled && phase == Phase.Turn && controlsAreShown && !ballIsStruck && X.i.RoundStartTime < 0)
            p1Controller.PreShootSetRoomStartTime(disconnect: false);
    }

    /// <summary>
    /// Both came back, and the opponent, who leads the return, announced himself as this device did: its own word may
    /// have gone to the connection that he had lost, and then each would wait for the other for good. It is given again
    /// unless his state begins to come meanwhile.
    /// </summary>
    async Task AnnounceAgainUnlessStateComes()
    {
        await DelayReal(StateAfterLeaderSeconds);
        if (awaitsState && receivedState is null && !_localPlayerFullyDisconnected)
            RPC(RemoteCalls.ReconnectedPlayerFinishedInitialization);
    }

    async Task OpponentReconnectStartDataSync(int change)
    {
        var pause = (1000 / Rooms.SendRate + 100) / 1000f;
        List<(string Name, object Argument)> calls =
        [
            (RemoteCalls.SyncGameVariablesWhenReconnecting, DescribeState().ToBytes()),
            (RemoteCalls.StartReconnectDataSync, levelStateData.levelData.Count),
            .. levelStateData.levelData.Select(record =>
                (RemoteCalls.SyncLevelStateData, (object)record.ToByteArray())
            ),
        ];
        foreach (var (name, argument) in calls)
        {
            if (change != opponentChanges)
                return;
            RPC(name, [argument]);
            await DelayReal(pause);
        }
        if (change != opponentChanges)
            return;
        opponentInformed = change;
        // No shot clock will come to say so.
        if (phase == Phase.Over)
            OpponentIsBack();
    }

    ReconnectState DescribeState() =>
        new(gameMode, gameState, phase == Phase.Over ? PlayerNum.NONE : currentPlayer, MatchGuid)
        {
            SenderTeedOff = firstPlayer == PlayerNum.FIRST,
            IsBetweenShots = phase is Phase.Over or Phase.BeforeTurn || !_playerReceivedLevelState,
            ShotEndIsHeldBack = phase == Phase.Turn && reportedEnd is not null,
            ShotHasEnded = phase == Phase.ShotBarrier,
        };

    /// <summary>He begins the turn anew that was opened here without him, or of which a part was lost.</summary>
    async Task ReopenOpponentsTurn()
    {
        Interrupt();
        _ = CurrentCameras.FadeOutCamera(0);
        if (_playerReceivedLevelState)
            levelStateData.levelData.Remove(levelStateData.LastShot!);
        _playerReceivedLevelState = false;
        ForgetShot();
        TakeShotBack(p2Controller);
        p2Controller.gameShotNo--;
        await PlayTurn();
    }

    void TakeShotBack(PlayerController golfer)
    {
        HideControls();
        golfer.StopEverythingImmediately();
        golfer.StopPutting();
        golfer.ResetNetworkFlags();
        golfer.WaterHazardOutOfBoundsReset();
        flag.ReinsertFlagPole(time: 0, delay: 0);
    }
}

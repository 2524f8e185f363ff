namespace Veltrana.Game.Match;

// The turns, which alternate strictly, with their wind and their clock.
public sealed partial class MultiplayerGameManager
{
    const double NoClock = -1;
    const int ChipInToWin = 0,
        PuttInToWin = 1,
        ChipInToDraw = 2,
        PuttInToDraw = 3;
    const float ChipMessageMetres = 60;

    /// <summary>How far the local golfer's wind may be from the one that the bot has just had.</summary>
    const float BotWindDegrees = 10,
        BotWindSpeed = 0.1f;

    bool _playerReceivedWind,
        _playerReceivedLevelState;

    /// <summary>The player has been handed the controls of the present turn.</summary>
    bool controlsAreShown;

    protected override void StartShotClock()
    {
        controlsAreShown = true;
        if (secondsUsedBeforeRetake > 0)
            RPC(RemoteCalls.SyncShotStartTime, X.i.RoundStartTime = Rooms.NetworkTime - secondsUsedBeforeRetake);
        // A turn has no clock while the opponent is away; once he has announced his return, he is brought up to
        // date when it ends, which it must then do on time, whoever plays it. So must a turn once he is out for good.
        else
            CurrentPlayerController.PreShootSetRoomStartTime(OpponentIsAway && !OpponentIsOut);
        secondsUsedBeforeRetake = 0;
    }

    protected override void OutOfTime()
    {
        var golfer = CurrentPlayerController;
        if (IsCurrentControlled)
            RPC(RemoteCalls.PlayerTimeout);
        Live(golfer.netPlayer)?.ResetAllStates();
        Live(golfer.netPlayer)?.ResetNetworkHelper();
        base.OutOfTime();
    }

    async Task PreShootInitialization(LevelStateShotData? retake = null)
    {
        phase = Phase.BeforeTurn;
        playersReadyOnPreShoot = _playerReceivedWind = _playerReceivedLevelState = false;
        ForgetShot();
        // Going on alone, the screen says that the opponent is awaited, not that this device is back.
        if (_localPlayerReconnectingOnTransition && !wentOnAlone)
            MatchScreen.LocalPlayerFinishedReconnecting(false);
        if (IsCurrentControlled && !wentOnAlone)
            StopWaitingForOpponent();
        input.BLOCK_NON_UI_INPUT = true;
        localPlayer.PlayerReadyOnPreShoot();
        await WaitFor(() =>
            (playersReadyOnPreShoot || OpponentIsAway) && !wentOnAlone || _playerReceivedWind || OpponentIsOut
        );
        // A returning player who was brought up to date and is ready for this turn is back, whoever plays it.
        if (playersReadyOnPreShoot && _opponentReconnecting && opponentInformed == opponentChanges)
            OpponentIsBack();
        if (!IsCurrentControlled && OpponentIsOut)
        {
            WinByDefault().Forget();
            return;
        }

        await WaitFor(() => _playerReceivedWind || IsCurrentControlled || X.i.mpAgainstBot || OpponentIsAway);
        if (!_playerReceivedWind)
        {
            var (angle, speed, id) =
                retake is not null ? WindOf(retake)
                : X.i.mpAgainstBot ? SetupWindDataAi()
                : SetupWindData(secondPlayer: currentPlayer != firstPlayer);
            RPC(RemoteCalls.LoadWindData, angle, speed, id);
        }
        await WaitFor(() => _playerReceivedWind);
        await PlayTurn();
    }

    async Task PlayTurn()
    {
        phase = Phase.Turn;
        ApplyWind();
        CurrentPlayerController.InitPlayerSettingsPreShoot();
        await WaitFor(() => _playerReceivedLevelState || (OpponentIsAway && !IsCurrentControlled));
        await OpenTurn(PreShootMessage());
        if (!IsCurrentControlled && _opponentDisconnected)
            await PlayerDisconnectPopupOnShotStart();
    }

    static (float Angle, float Speed, int Id) WindOf(LevelStateShotData shot) =>
        (shot.windData[1], shot.windData[0], (int)shot.windData[2]);

    static (float Angle, float Speed, int Id) WindOf(OneReplay shot) =>
        (shot.windAngle, shot.windSpeed, shot.windPreset);

    /// <summary>The second golfer of a round plays in much the same wind as the first.</summary>
    (float Angle, float Speed, int Id) SetupWindData(bool secondPlayer)
    {
        if (!secondPlayer)
            return DrawWind();
        var wind = WindAt(globalWindId);
        return (wind.GetAngle(), SpeedNearLast(wind.MaxDeviation), globalWindId);
    }

    (float Angle, float Speed, int Id) SetupWindDataAi()
    {
        // A recording that has no shot left leaves the wind as it blew.
        var recorded =
            !IsCurrentControlled ? p2Controller.ai.CurrentReplay
            : levelStateData.IsShotNumEven ? p2Controller.ai.NextReplay
            : null;
        if (recorded is not null)
            return WindOf(recorded);
        var angle = Rng.Range(
            MathF.Max(globalWindAngle - BotWindDegrees, -180),
            MathF.Min(globalWindAngle + BotWindDegrees, 180)
        );
        return (angle, SpeedNearLast(BotWindSpeed), globalWindId);
    }

    float SpeedNearLast(float deviation) =>
        MathF.Max(0, Rng.Range(globalWindSpeed - deviation, globalWindSpeed + deviation));

    int PreShootMessage()
    {
        var (golfer, other) = (CurrentPlayerController, SecondPlayerController);
        if (golfer.firstShot || golfer.gameShotNo != other.gameShotNo)
            return NoMessage;
        if (golfer.IsOnGreen)
            return other.IsHoled ? PuttInToDraw : PuttInToWin;
        if (golfer.HoleDistance < ChipMessageMetres)
            return other.IsHoled ? ChipInToDraw : ChipInToWin;
        return NoMessage;
    }

    void LoadWindDataRPC(float angle, float speed, int id, RoomPlayer sender)
    {
        (globalWindAngle, globalWindSpeed, globalWindId) = (angle, speed, id);
        _playerReceivedWind = true;
        if (phase == Phase.Turn && _opponentReconnecting && !sender.IsLocal)
            ReopenOpponentsTurn().Forget();
    }

    void AppendLevelStateRPC(LevelStateShotData shot)
    {
        var golfer = CurrentPlayerController;
        if (golfer.playerObjsParent.Position != shot.startPosition)
        {
            golfer.playerObjsParent.Position = shot.startPosition;
            golfer.mainBall.ResetEverythingAfterBallStopTutorial();
        }
        levelStateData.Add(shot);
        _playerReceivedLevelState = true;
    }

    void SyncShotStartTimeRPC(double time, RoomPlayer sender)
    {
        X.i.SetRoundStartTime(time);
        if (!sender.IsLocal)
            OpponentIsBack();
        if (time != NoClock)
            FinishReconnecting();
    }

    void PlayerTimeoutRPC()
    {
        if (!IsCurrentControlled && phase == Phase.Turn)
            MatchScreen.TimeOutExternal();
    }
}

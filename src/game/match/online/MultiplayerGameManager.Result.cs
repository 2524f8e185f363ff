namespace Veltrana.Game.Match;

// The result, and what may follow it: a shootout or a rematch.
public sealed partial class MultiplayerGameManager
{
    /// <summary>The backend's answer to <see cref="GameManager.levelResultLocal"/>; none while the hole goes on.</summary>
    Task<GameResultServer?>? settlement;

    bool resultIsShown,
        shootoutIsAnnounced;

    /// <summary>The backend has been told the winner, and nothing that happens now changes it.</summary>
    bool IsDecided => settlement is not null && levelResultLocal.winner != PlayerNum.NONE;

    bool IsDrawn => settlement is not null && !IsDecided;

    public override async Task LoadShootout()
    {
        X.i.IsShootout = true;
        SceneController.i.ShowDrawScreen();
        await WaitFor(() => Rooms.IsMaster);
        if (!shootoutIsAnnounced)
            RPC(RemoteCalls.LoadShootout, PickShootoutLevel());
        await WaitFor(() => shootoutIsAnnounced && playersReadyToShootout);
        ResetRoomData(resetMode: false);
        ResetAllCustomProperties();
        PhotonController.I.LoadLevel(((LevelStateShootoutData)levelStateData.levelData[^1]).levelId, X.i.mpAgainstBot);
    }

    public override void Rematch() => localPlayer.PlayerWantsRematch();

    void SetResultData()
    {
        Log.Net("Setting result data");
        levelResultLocal = new()
        {
            wasDraw = IsShootout,
            player1 = ResultOf(p1Controller, IsShootout),
            player2 = ResultOf(p2Controller, IsShootout),
            opponentTrophies = X.i.trophiesP2,
        };
        levelResultLocal.winner = MatchRules.Winner(levelResultLocal);
        settlement = GameFinished();
    }

    async Task<GameResultServer?> GameFinished()
    {
        if (levelResultLocal.winner != PlayerNum.NONE)
            return await RequestResult();
        Log.State("Draw");
        return null;
    }

    async Task FinishHole()
    {
        phase = Phase.Over;
        if (IsDrawn && _opponentDisconnected && !OpponentIsOut)
        {
            // There is no shootout without him.
            WaitForOpponentToReconnect().Forget();
            await WaitFor(() => !_opponentDisconnected);
        }
        if (OpponentIsOut && !IsDecided)
            SetResultDataForfeit();
        Log.Game(DescribeResult());
        LeaveCourse();
        levelResultServer = await Owned(settlement!);
        if (levelResultServer is { verdict: not ReportVerdict.Settled } overruled)
        {
            ShowOverruled(overruled);
            return;
        }
        if (IsDecided)
        {
            // Not as soon as the answer comes: that could take back a flag that the other device still waits for.
            ResetRoomData(resetMode: false);
            ResetAllCustomProperties();
        }
        ShowResult();
    }

    string DescribeResult() =>
        levelResultLocal.player2.forfeit
            ? $"Second player {(_opponentForfeited ? "forfeited" : "disconnected")}, game won"
        : !_ballInHole ? "Game lost or shootout complete"
        : IsDrawn ? "Tie, show game result"
        : $"Game is won by Player {levelResultLocal.winner}";

    void LeaveCourse()
    {
        X.i.state = XState.FINISHED;
        StopWaitingForOpponent();
        FinishReconnecting();
        MatchScreen.LocalPlayerFinishedReconnectingOnTransition();
        input.DisableInput();
        StopScreen();
        // After a draw that the opponent has left, the course is already clear.
        if (resultIsShown)
            return;
        CountYards();
        if (!p1Controller.IsHoled)
            p1Controller.UseBallAndTee();
        ClearCourse();
    }

    void CountYards()
    {
        IngameDailyTaskManager.UpdateTask(
            DailyTaskKind.ReachYards,
            (int)MathF.Ceiling(Helpers.MToYd(p1Controller.TotalShotLength))
        );
        // The result may have been settled while the last ball was still rolling, and with it the rest of the counts.
        IngameDailyTaskManager.UpdateTasks();
    }

    void ShowResult()
    {
        var hasDisconnect = levelResultLocal.player2.forfeit && !_opponentForfeited;
        resultIsShown = true;
        if (IsDecided)
            UncoverCourse();
        if (levelResultLocal.wasDraw)
            MatchScreen.ShowShootoutResultPanel(levelResultLocal, levelResultServer, hasDisconnect);
        else
            MatchScreen.ShowResultPanel(levelResultLocal, levelResultServer, hasDisconnect);
        X.i.state = XState.RESULT;
        commonCameras.FadeInCamera(ResultFadeSeconds);
    }

    int PickShootoutLevel() =>
        X.i.mpAgainstBot && X.i.replayData?.shootoutLevel is { Length: > 0 } recorded
            ? LevelRotation.GetLevel(recorded)
            : LevelRotation.GetShootoutLevel(levelId);

    async Task LoadShootoutRPC(int id)
    {
        // The master may be ahead by the end of a fade.
        await WaitFor(() => resultIsShown);
        if (!shootoutIsAnnounced)
            levelStateData.AddShootoutData(id);
        (gameMode, shootoutIsAnnounced) = (GameMode.SHOOTOUT, true);
        localPlayer.PlayerReadyToShootout();
    }

    void OnRematchWish(RoomPlayer player)
    {
        if (!IsDecided)
            return;
        if (player.IsLocal)
            MatchScreen.result.PlayerOneWantsRematch();
        else
            MatchScreen.result.PlayerTwoWantsRematch();
        if (_netPlayers.Count == 2 && AllPlayersHave(PhotonProps.PlayerWantsRematch))
            BothPlayersWantRematch().Forget();
    }

    async Task BothPlayersWantRematch()
    {
        (settlement, phase) = (null, Phase.Loading);
        await Delay(0.25f);
        SceneController.i.ShowRematchMatchmakingScreen();
        X.i.ResetVariables();
        ResetRoomData(resetMode: true);
        ResetAllCustomProperties();
        await Delay(0.5f);
        SceneController.i.InitiateRematch();
    }
}

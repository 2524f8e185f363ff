/*
 * Plays one hole for a single golfer and settles it with the server. OnPlayersLoadedInitialization
 * prepares the golfer, cameras and listeners that StartGame relies on, and StartGame opens the
 * first turn. From there PreShootInitialization opens a turn and OneShotComplete closes it, going
 * either through PlayOn to the next turn or to FinishHole and the result panel. Forfeit is the
 * other way out, and isOver, shared with FinishHole, keeps it from starting once either has
 * happened.
 */
namespace Veltrana.Game.Match;

/// <summary>A tournament hole, played alone against par. One manager serves every hole until the menu.</summary>
public sealed class TournamentGameManager : ScoredGameManager
{
    /// <summary>
    /// Running out only makes FetchOwnData call OfferRestart; the wait for the data itself goes on.
    /// </summary>
    const float PlayerDataSeconds = 30;

    /// <summary>
    /// Cleared on each load, because the manager that ended one hole also serves the next.
    /// </summary>
    bool isOver;

    /// <summary>A tournament hole is played alone.</summary>
    public override PlayerController SecondPlayerController =>
        throw new NotSupportedException("Second player not implemented in tournament!");

    // The hole keeps no shot records, so the golfer's own count tells its first shot, and only that one is greeted.
    public override bool FirstShot => p1Controller.gameShotNo <= 1;

    public override async Task OnPlayersLoadedInitialization()
    {
        (levelId, isOver) = (X.i.loadedLevelId, false);
        SetupLevelData();
        p2Controller.Activate(false);
        p1Controller.Activate(true);
        await NextFrame();
        // Loading stops here until the golfer's data has arrived, so nothing below runs without
        // it.
        await FetchOwnData();
        p1Controller.InitPlayerOnSceneLoad();
        await Delay(SettleSeconds);

        SetUpCameras();
        p1Controller.SetupNameAndVip(X.i.StrNameP1, X.i.VipActiveP1);
        p1Controller.SetupGolfBagOnGameStart();
        ListenToBall(p1Controller, OnCamChangeP1);
        (p1Controller.recordShot, p1Controller.gamePlayerNum) = (false, PlayerNum.FIRST);
        await Owned(p1Controller.InitPlayerOnLevelStart());
        ListenToLevel();
        flag.Init();
        MatchScreen.SetLevelAndPlayersInfo();
    }

    public override async Task StartGame()
    {
        StartAmbience();
        Log.Game("Starting tournament game!");
        PhotonController.LocalPlayerState = PlayerState.G_PLAYING;
        p1Controller.ChangeTeePosition(X.i.teeNum);
        await Pause(SettleSeconds);
        await PreShootInitialization();
    }

    /// <summary>
    /// Does nothing after the ball is holed or a forfeit has begun, so GiveUp starts at most once
    /// for a loaded hole.
    /// </summary>
    public override void Forfeit()
    {
        if (isOver)
            return;
        isOver = true;
        GiveUp().Forget();
    }

    // The hole needs no room, so it goes on whatever becomes of the connection to one.
    public override void LocalPlayerDisconnected() { }

    public override void LocalPlayerReconnectFailed() { }

    public override void DestroyNetworkObjects() { }

    protected override void OnWake()
    {
        base.OnWake();
        TakeGolfers();
        gameMode = GameMode.TOURNAMENT;
    }

    /// <summary>
    /// While _oneShotComplete is set, further reports of an end are dropped; otherwise one shot
    /// could be recorded and charged twice.
    /// </summary>
    protected override void OneShotComplete(ShotEnd end)
    {
        if (_oneShotComplete)
            return;
        _oneShotComplete = true;
        p1Controller.ResetRoomTimer();
        p1Controller.RecordShotData(false, false, false);
        SpendEquipment(end);
        (_ballInHole ? FinishHole() : PlayOn(JudgeByLie(end))).Forget();
    }

    async Task FetchOwnData()
    {
        PlayerGameInfo? data = null;
        PlayFabPlayerData.GetPlayerGameInfo(PlayFabPlayerData.AccountInfo.PlayerId, (info, _) => data = info);
        using var giveUp = new CancellationTokenSource();
        // Cancelled below as soon as the data is there, or the offer would come up in the middle
        // of play.
        After(PlayerDataSeconds, () => OfferRestart(LocalizationKeys.ServerError), giveUp.Token).Forget();
        await Until(() => data is not null);
        giveUp.Cancel();
        X.i.SetPlayerRemoteDataTournament(data!);
    }

    Task PreShootInitialization()
    {
        input.BLOCK_NON_UI_INPUT = true;
        (globalWindAngle, globalWindSpeed, globalWindId) = DrawWind();
        ApplyWind();
        p1Controller.InitPlayerSettingsPreShoot();
        return OpenTurn(NoMessage);
    }

    /// <summary>
    /// The ball is moved only after the fade-out, which hides the jump to its new place.
    /// </summary>
    async Task PlayOn(ShotEnd end)
    {
        await ShowShotAndFadeOut(end);
        PlaceBallForNextShot(end);
        await PreShootInitialization();
    }

    async Task FinishHole()
    {
        Log.State("Tournament hole finished");
        // Set before the first await, so a forfeit during the closing fade finds the hole already
        // over.
        isOver = true;
        // The request starts now and is awaited only after the fade, so the server can answer
        // while the last shot is still shown.
        var settlement = SetResultData();
        await ShowShotAndFadeOut(new());
        // The holing shot has paid for its ball and tee already: a hole that ends charges nothing more.
        StopScreen();
        ClearCourse();
        levelResultServer = await Owned(settlement);
        MatchScreen.ShowResultPanel(levelResultLocal, levelResultServer, false);
        _ = p1Cameras.FadeInCamera(ResultFadeSeconds);
    }

    async Task ShowShotAndFadeOut(ShotEnd end)
    {
        await OneShotCompleteFinish(end);
        Log.Game("Fade out camera on shot end");
        await WaitFor(p1Cameras.FadeOutCamera(ShotFadeSeconds));
    }

    /// <summary>
    /// The winner is FIRST whatever the score, since the second player is only a filled-in
    /// absentee.
    /// </summary>
    Task<GameResultServer> SetResultData()
    {
        Log.Net("Setting result data");
        levelResultLocal = new()
        {
            player1 = ResultOf(p1Controller, shootout: false),
            player2 = AbsentPlayer(),
            winner = PlayerNum.FIRST,
        };
        return RequestResult();
    }
}

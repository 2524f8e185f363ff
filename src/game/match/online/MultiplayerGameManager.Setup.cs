/*
 * Takes both devices from a requested level to the first shot. LoadLevelRPC starts the load,
 * OnLevelLoaded clears what the last hole left, OnPlayersLoadedInitialization ties seats to
 * golfers and settles who tees off, and StartGame opens the first turn. The clearing has to come
 * before the toss, because AgreeOnStart takes a raised _playerReceivedGameStartData as its answer.
 * Waits on the opponent also end when _opponentDisconnected is set, so his absence cannot hold up
 * the start.
 */
namespace Veltrana.Game.Match;

// From the level request to the first turn. A shootout and a rematch come this way again.
public sealed partial class MultiplayerGameManager
{
    /// <summary>
    /// Raised by SyncGameStartVariablesRPC, or by a rejoin that learns or restores the same facts
    /// another way.
    /// </summary>
    bool _playerReceivedGameStartData;

    PlayerController[] Golfers => [p1Controller, p2Controller];

    public override async Task OnPlayersLoadedInitialization()
    {
        SetupLevelData();
        BindNetworkPlayers();
        Array.ForEach(Golfers, golfer => golfer.Activate(true));
        await NextFrame();
        (p1Controller.aiControlled, p2Controller.aiControlled) = (false, X.i.mpAgainstBot);
        Array.ForEach(Golfers, golfer => golfer.InitPlayerOnSceneLoad());
        await Delay(SettleSeconds);
        await Until(() => AllPlayersHave(PhotonProps.PlayerInitializingX) || _opponentDisconnected);
        // Runs alongside the golfers' setup and is awaited with it below; firstPlayer holds this
        // hole's value only after that, so MakeCurrent must stay behind the await.
        var startVariables = AgreeOnStart();

        SetUpCameras();
        p2Cameras.Init(p2Controller);
        Array.ForEach(Golfers, golfer => golfer.SetupGolfBagOnGameStart());
        (p1Controller.recordShot, p1Controller.gamePlayerNum) = (true, PlayerNum.FIRST);
        (p2Controller.recordShot, p2Controller.gamePlayerNum) = (false, PlayerNum.SECOND);
        await Owned(
            Task.WhenAll(p1Controller.InitPlayerOnLevelStart(), p2Controller.InitPlayerOnLevelStart(), startVariables)
        );

        p1Controller.SetupNameAndVip(X.i.StrNameP1, X.i.VipActiveP1);
        p2Controller.SetupNameAndVip(X.i.StrNameP2, X.i.VipActiveP2);
        ListenToBallsAndLevel();
        flag.Init();
        MakeCurrent(firstPlayer);
        MatchScreen.SetLevelAndPlayersInfo();
        localPlayer.PlayerFinishedGameManagerInitialization();
    }

    public override async Task StartGame()
    {
        StartAmbience();
        await WaitFor(() => playersInitializedGame || _opponentDisconnected);
        Log.Game("Starting game!");
        PhotonController.LocalPlayerState = PlayerState.G_PLAYING;
        Array.ForEach(Golfers, golfer => golfer.ChangeTeePosition(X.i.teeNum));
        await Pause(SettleSeconds);
        await PreShootInitialization();
    }

    void LoadLevelRPC(int id, bool hasAi)
    {
        Interrupt();
        StopWaitingForOpponent();
        (levelId, phase) = (id, Phase.Loading);
        PhotonController.LocalPlayerState = PlayerState.LOADING;
        SceneController
            .i.matchmakingScreen.SetNextLevelData(id, () => SceneController.i.LoadLevelAsync(id, hasAi))
            .Forget();
    }

    void OnLevelLoaded()
    {
        // The level picker loads without the call.
        levelId = LevelRotation.GetLevel(SceneController.loadedLevel);

        TakeGolfers();
        commonCameras.FadeOutCamera(0);
        ResetRoomData(resetMode: false);
        PhotonController.LocalPlayerState = PlayerState.G_INITIALIZING;
        // Without a settlement IsDecided and IsDrawn are both false, even while levelResultLocal
        // still holds the last winner.
        settlement = null;
        _playerReceivedGameStartData =
            _opponentReconnecting =
            _opponentForfeited =
            resultIsShown =
            shootoutIsAnnounced =
                false;
        // A recorded opponent is null here and never counts as disconnected; a live one does when
        // no other active player is in the room, or there is no room.
        _opponentDisconnected = opponent is not null && Rooms.Room?.Others.Any(player => !player.IsInactive) != true;
    }

    void BindNetworkPlayers()
    {
        localPlayer.Init(p1Controller);
        opponent?.Init(p2Controller);
    }

    void ListenToBallsAndLevel()
    {
        ListenToBall(p1Controller, OnCamChangeP1);
        ListenToBall(p2Controller, OnCamChangeP2);
        ListenToLevel();
    }

    void OnCamChangeP2(bool outOfBounds, bool waterHazard, bool slowMo) =>
        WatchFlight(p2Controller, p2Cameras, outOfBounds || waterHazard || slowMo ? null : CAMERA.FOLLOW);

    /// <summary>The master tosses for the tee. If it drops out first, this device becomes the master and does.</summary>
    async Task AgreeOnStart()
    {
        await WaitFor(() => _playerReceivedGameStartData || Rooms.IsMaster);
        // A master that dropped out may have tossed already, and its toss stands.
        if (!_playerReceivedGameStartData)
        {
            var matchGuid = IsShootout ? MatchGuid : Guid.NewGuid();
            // With the opponent away the master tees off, otherwise it is an even chance. The
            // master takes its own toss through the call too, which raises the flag awaited below.
            RPC(
                RemoteCalls.SyncGameStartVariables,
                _opponentDisconnected || Rng.Range(0f, 1f) > 0.5f,
                matchGuid.ToByteArray()
            );
        }
        await WaitFor(() => _playerReceivedGameStartData);
    }

    void SyncGameStartVariablesRPC(bool firstPlayerIsMaster, byte[] matchGuidArray)
    {
        // FIRST is the local golfer on either device, so the two store opposite values: for true
        // the master gets FIRST and the other SECOND, for false the reverse.
        currentPlayer = firstPlayer = firstPlayerIsMaster == Rooms.IsMaster ? PlayerNum.FIRST : PlayerNum.SECOND;
        MatchGuid = new Guid(matchGuidArray);
        X.i.SetGameAndMatchId(MatchGuid == Guid.Empty ? "" : MatchGuid.ToString());
        // A shootout goes on in the match's record, which already ends with its shootout entry,
        // and a retake on the first hole still keeps the replay from being saved.
        if (!IsShootout)
        {
            (levelStateData, replayHasRetake) = (new(), false);
            levelStateData.Add(
                new LevelStateGameData(levelId, IdOf(firstPlayer), IdOf(Other(firstPlayer)), isFromRematch: false)
            );
        }
        _playerReceivedGameStartData = true;
    }
}

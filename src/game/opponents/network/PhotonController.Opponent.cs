/*
 * Settles whom the local player meets after taking a seat in a room. OnJoinedRoom hands one step
 * to RunSearchStep: a wait for matchmaking to end if somebody is already there, otherwise the
 * classic, tutorial or offline step that connecting selects. OnPlayerEntered starts another step
 * when a live opponent arrives. The classic and tutorial paths end in LoadLevelWhenDataIsIn, where
 * the room's master calls the level; the offline path ends in a callback instead.
 */
namespace Veltrana.Game.Opponents;

// From a seat in a room to the level's call: a live player enters in time, or a recorded one stands in.
public sealed partial class PhotonController
{
    /// <summary>
    /// LongestWaitSeconds is both a cap and a switch: a configured wait of 20 or more ends in a
    /// TimeoutException and not in a recorded opponent.
    /// </summary>
    const float DefaultWaitSeconds = 2,
        LongestWaitSeconds = 20,
        TutorialWaitSeconds = 3,
        PlayerDataSeconds = 20;
    const float BotVipChance = 0.3f;

    /// <summary>The gender tags of bot names and portraits.</summary>
    const int ManTag = 1,
        WomanTag = 2;

    void OnJoinedRoom()
    {
        // The match is still running after a lost connection, so neither the matchmaking state nor
        // a new manager may be set up. GameManagerInstantiatedSuccessfully clears the flag later.
        if (Reconnecting)
        {
            Log.Net("Joined room while reconnecting");
            return;
        }
        EndSearch();
        isJoiningRoom = _waitingForRoomResponse = false;
        (PhotonState, LocalPlayerState) = (PhotonState.IN_ROOM, PlayerState.MM_WAITING);
        Rooms.InstantiateRoomObject(ManagerTemplate);

        if (Rooms.Room!.Others.FirstOrDefault() is { } host)
        {
            Report("Joined second player, loading level.");
            ShowLiveOpponent(host);
            // The second player does not call the level. This step only waits for matchmaking to
            // end, while the first player's OnPlayerEntered starts the step that loads it.
            RunSearchStep(cancel => Within(PlayerDataSeconds, () => !IsMatchmaking, cancel)).Forget();
        }
        else if (connecting == CONNECTING_TO.CLASSIC)
            RunSearchStep(WaitForSecondPlayer).Forget();
        else if (connecting == CONNECTING_TO.TUTORIAL)
            RunSearchStep(MeetTutorialOpponent).Forget();
        else
            RunSearchStep(StartOfflineMatch).Forget();
    }

    void OnPlayerEntered(RoomPlayer player)
    {
        if (!IsRoomFull)
            return;
        // An entry outside matchmaking, or while the manager counts the opponent as disconnected,
        // is a return to the running match, so no search step may start.
        if (!IsMatchmaking || GameManager.I is { OpponentDisconnected: true })
        {
            Log.Net("Player entered room, seems like reconnect");
            GameManager.I?.OpponentDisconnectRaisedOnReconnect();
            return;
        }
        Report("Player 2 entered, continuing");
        // They may have slipped in just as the room was being closed for a recorded opponent.
        SetMatchKind(MultiplayerState.MULTIPLAYER);
        // Undoes CloseRoom, which shuts the room and cuts it to one seat.
        Rooms.SetAccess(isOpen: true, maxPlayers: maxPlayersPerRoom);
        ShowLiveOpponent(player);
        GameManager.I!.NetPlayersLoadData();
        RunSearchStep(LoadLevelWhenDataIsIn).Forget();
    }

    static void ShowLiveOpponent(RoomPlayer opponent)
    {
        SceneController.i.MatchmakingFinished();
        Lobby.SetPlayer2NameAndTrophies(
            opponent.NickName,
            opponent.Get(PL_TRO, 0),
            opponent.Get(PL_IMG, ""),
            opponent.Get(IS_VIP, false)
        );
    }

    async Task WaitForSecondPlayer(CancellationToken cancel)
    {
        Report("First in the room, waiting for the 2nd player.");
        var waits = GameConfigurationManager.MatchmakingOptions.timeBeforeReplay;
        // A tour beyond the configured table gets the default: with three entries, tour 3 waits 2
        // seconds.
        var seconds = profile.Tour < waits.Length ? waits[profile.Tour] : DefaultWaitSeconds;
        await DelayReal(Math.Min(seconds, LongestWaitSeconds), cancel);
        // A setting of 25 waits 20 seconds and throws here; a setting of 8 waits 8 and goes on to
        // a recording.
        if (seconds >= LongestWaitSeconds)
            throw new TimeoutException();

        Log.Net("Search for active player failed, continuing.");
        SetMatchKind(MultiplayerState.MULTIPLAYER_BOT);
        CloseRoom();
        var replay = await RecordedOpponentSearch.Find(profile);
        // Find takes no token, so a search cancelled meanwhile is caught here, before its result
        // can reach the screen or the match.
        cancel.ThrowIfCancellationRequested();
        if (replay == null)
        {
            FailMatchmaking();
            return;
        }
        ShowRecordedOpponent(replay);
        await LoadLevelWhenDataIsIn(cancel);
    }

    void ShowRecordedOpponent(ReplayDataInternal replay)
    {
        var hasListedName = X.i.SetSecondPlayerAI(replay, out var gender);
        X.i.botHasVip = Rng.Value < BotVipChance;
        // A portrait shows a golfer of the recording's sex, and none is given when the name says otherwise:
        // the photograph of the recorded outfit then stands in, so that the face matches the golfer who plays.
        var golfer = replay.playerItems is ["1", ..] ? WomanTag : ManTag;
        // A name with tag 1 and a golfer with tag 2 stop the test before a portrait is requested.
        // A name tag other than 1 or 2 rules nothing out.
        var hasPicture =
            (gender is not (ManTag or WomanTag) || gender == golfer)
            && X.i.GetSecondPlayerAiPicture(hasListedName, LevelId.FromId(profile.LevelId).Tour - 1, golfer);
        var road = PlayFabGameData.GetTrophyRoadDataByTour(profile.Tour).requiredTrophies;
        // Overwrites the recording's own count before it is handed on, so that the lobby and later
        // readers of the replay get the same number.
        replay.trophiesCount = profile.ShownTrophies(replay.trophiesCount, road[0], road[^1]);
        X.i.SetFixedReplayData(replay);
        SceneController.i.MatchmakingFinished();
        Lobby.SetPlayer2NameAndTrophies(
            X.i.BotName,
            replay.trophiesCount,
            hasPicture ? "" : replay.GetPlayerAvatarString(),
            X.i.botHasVip
        );
    }

    async Task MeetTutorialOpponent(CancellationToken cancel)
    {
        Log.Net("First in the tutorial room, waiting for nothing");
        await DelayReal(TutorialWaitSeconds, cancel);
        CloseRoom();
        if (X.i.GetSecondPlayerTutorialAI(LevelRotation.GetLevel(profile.LevelId)) is not { } picture)
        {
            FailMatchmaking();
            return;
        }
        SceneController.i.MatchmakingFinished();
        Lobby.SetPlayer2NameAndTrophies(X.i.BotName, X.i.replayData!.trophiesCount, picture, false);
        await LoadLevelWhenDataIsIn(cancel);
    }

    async Task StartOfflineMatch(CancellationToken cancel)
    {
        CloseRoom();
        await WaitForPlayerData(cancel);
        LocalPlayerState = PlayerState.LOADING;
        _onBotRoomJoined?.Invoke();
        // Dropped after the call, so that a later offline match cannot run this one's callback.
        _onBotRoomJoined = null;
    }

    /// <summary>
    /// Needs a live GameManager, which is why OnJoinedRoom asks for the manager object before it
    /// starts a step.
    /// </summary>
    static void CloseRoom()
    {
        GameManager.I.NetPlayersLoadData();
        Rooms.SetAccess(isOpen: false, maxPlayers: 1);
    }

    async Task LoadLevelWhenDataIsIn(CancellationToken cancel)
    {
        await WaitForPlayerData(cancel);
        if (Rooms.IsMaster)
            LoadLevel(profile.LevelId, ai: true);
    }

    /// <summary>
    /// Ready only when every player in the room has the loaded flag. A missing flag counts as
    /// false, and so does having no room.
    /// </summary>
    Task WaitForPlayerData(CancellationToken cancel) =>
        Within(
            PlayerDataSeconds,
            () => Rooms.Room?.Players.All(player => player.Get(PhotonProps.PlayerLoadedData, false)) == true,
            cancel
        );
}

/*
 * Takes a player from the choice of a match to a request for a room. The Join methods go through
 * BeginJoining, which records the kind of match and the profile, then calls AskForRoom or connects
 * to the master server first. A classic match runs ClassicMatchmaking as a cancellable search
 * step, while the other kinds create a room for one. Server replies come back through the OnJoin
 * handlers, and failures lead to FailMatchmaking. LocalPlayerState and search are shared by these
 * paths, so their order of change matters.
 */
namespace Veltrana.Game.Opponents;

// From Play to a seat in a room: random joins through ever wider filters, and then a room of our own.
public sealed partial class PhotonController
{
    const string SqlLobby = "sqlLobby";
    /// <summary>
    /// The seat time is in milliseconds, here 25 seconds, while the limits below are in seconds.
    /// </summary>
    const int TriesPerPhase = 4,
        SeatKeptMilliseconds = 25000;
    const float JoinReplySeconds = 2,
        BetweenTriesSeconds = 0.05f,
        WholeSearchSeconds = 30;

    MatchmakingProfile profile = null!;

    /// <summary>The step of matchmaking that is under way. Each new one ends the one before.</summary>
    CancellationTokenSource? search;
    Action? _onBotRoomJoined;
    int _plCurrentGamesPlayed;
    bool isJoiningRoom,
        _waitingForRoomResponse;

    static MatchmakingScreen Lobby => SceneController.i.matchmakingScreen;
    static int GamesPlayed => PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.GamesPlayed);
    /// <summary>
    /// Without a room the count is null, which equals no number, so the answer is false.
    /// </summary>
    static bool IsRoomFull => Rooms.Room?.PlayerCount == maxPlayersPerRoom;
    static bool IsMatchmaking =>
        LocalPlayerState is PlayerState.MM_SEARCHING or PlayerState.MM_LOOKING or PlayerState.MM_WAITING;

    public async Task LeaveRoomAsync()
    {
        // The room is closed and hidden before leaving, so that nobody new is matched into it on
        // the way out.
        Rooms.SetAccess(isOpen: false, isVisible: false);
        Rooms.LeaveRoom();
        await Until(() => !Rooms.InRoom);
        Log.Net("Room left");
    }

    void JoinClassicRoom()
    {
        // The reset comes before BeginJoining, which writes the new match's flags and level data
        // into X.i.
        X.i.ResetVariables();
        BeginJoining(CONNECTING_TO.CLASSIC, MultiplayerState.MULTIPLAYER);
    }

    void JoinTutorialRoom() => BeginJoining(CONNECTING_TO.TUTORIAL, MultiplayerState.MULTIPLAYER_BOT);

    void JoinClassicRoomWithBotOffline(Action onRoomJoined)
    {
        // Stored first, since BeginJoining may ask for the room at once.
        _onBotRoomJoined = onRoomJoined;
        BeginJoining(CONNECTING_TO.BOT_OFFLINE, MultiplayerState.SINGLEPLAYER_OFFLINE_BOT);
    }

    void ClassicRematchInitiated()
    {
        (isJoiningRoom, connecting) = (false, CONNECTING_TO.CLASSIC);
        SetMatchKind(MultiplayerState.MULTIPLAYER);
        // Has to follow SetMatchKind, which sets this flag to false.
        X.i.isFromRematch = true;
        // The statistic may not yet include the match just played. If it still says 7 and that
        // match began at 7, the larger of 7 and 8 is taken; if it already says 8, the result is
        // the same. The level rotation thus moves on either way.
        ReadProfile(profile.Tour, Math.Max(GamesPlayed, _plCurrentGamesPlayed + 1));
        // Only the master loads the level, so the two devices do not both ask for it.
        if (Rooms.IsMaster)
            LoadLevel(profile.LevelId, ai: false);
    }

    void MatchmakingCancelled()
    {
        Log.State("Exiting room");
        // The flags and the state are cleared before the search is ended and the room left.
        // OnLeftRoom reports a failure while IsMatchmaking holds, so a cancel would otherwise show
        // up as an error.
        X.i.isMultiplayer = X.i.mpAgainstBot = isJoiningRoom = false;
        (connecting, LocalPlayerState) = (CONNECTING_TO.NONE, PlayerState.NONE);
        EndSearch();
        _gameManagerRpcBuffer.Clear();
        OnPlayerLoadedActionBuffer.Clear();
        (GameManager.I as MultiplayerGameManager)?.DestroyNetworkObjects();
        LeaveRoomAsync().Forget();
        CheckIfConnected();
    }

    void BeginJoining(CONNECTING_TO purpose, MultiplayerState kind)
    {
        (isJoiningRoom, connecting) = (true, purpose);
        SetMatchKind(kind);
        ReadProfile(PlayFabPlayerData.GetPlayerTour(), GamesPlayed);
        Introduce();
        if (IsOnMaster)
        {
            // When there is no connection yet, the request waits until the master server is
            // reached; purpose and profile are already stored for it.
            AskForRoom();
            return;
        }
        Report("Not yet connected to master server, connecting...");
        PhotonState = PhotonState.NONE;
        ConnectToMasterServer();
    }

    /// <summary>
    /// A bot match also counts as multiplayer: SINGLEPLAYER_OFFLINE_BOT sets both isMultiplayer and
    /// mpAgainstBot to true.
    /// </summary>
    static void SetMatchKind(MultiplayerState kind)
    {
        (X.i.isMultiplayer, X.i.isTournament, X.i.isFromRematch) = (true, false, false);
        (X.i.mpState, X.i.mpAgainstBot) = (kind, kind != MultiplayerState.MULTIPLAYER);
    }

    void ReadProfile(int tour, int gamesPlayed)
    {
        // Reads connecting, so callers set that field before they call this method.
        var isFirstMatch = connecting == CONNECTING_TO.TUTORIAL && X.i.isFirstTutorialGame;
        profile = MatchmakingProfile.OfPlayer(
            tour,
            isFirstMatch ? X.FirstMatchLevel : LevelRotation.GetNormalLevel(tour, gamesPlayed)
        );
        X.i.playFabTour = tour;
        X.i.gamesPlayedAnalytics = _plCurrentGamesPlayed = gamesPlayed;
    }

    void Introduce()
    {
        var account = PlayFabPlayerData.AccountInfo;
        Rooms.LocalPlayer.NickName = account.DisplayName;
        Lobby.SetPlayer1NameAndTrophies(account.DisplayName, profile.Trophies);
    }

    void AskForRoom()
    {
        // Set before any room is asked for, so that the opponent can read them on meeting this
        // player. A missing VIP pass counts as false.
        Rooms.SetPlayerProperties(
            (PL_TRO, profile.Trophies),
            (PL_IMG, PlayFabPlayerData.AccountInfo.AvatarUrl),
            (IS_VIP, PlayFabPlayerData.VIPPass?.active == true)
        );
        if (connecting == CONNECTING_TO.CLASSIC)
            RunSearchStep(ClassicMatchmaking).Forget();
        else
            CreateLoneRoom();
    }

    async Task ClassicMatchmaking(CancellationToken cancel)
    {
        LocalPlayerState = PlayerState.MM_SEARCHING;
        var deadline = Time.Real + WholeSearchSeconds;
        // A tour beyond the end of the configured list gets the default value instead of an
        // exception.
        var simplified = GameConfigurationManager.MatchmakingOptions.useSimplifiedFilter.ElementAtOrDefault(
            profile.Tour
        );
        foreach (var (phase, filter) in profile.Filters(simplified).Index())
        {
            Log.Net("Joining random room with filter " + filter);
            for (var attempt = 0; attempt < TriesPerPhase; attempt++)
            {
                Lobby.SetDebugText($"Joining random room {attempt}, {phase + 1}...");
                // Raised before the request, so that a quick refusal is not overwritten and then
                // waited for in vain.
                _waitingForRoomResponse = true;
                Rooms.JoinRandom(SqlLobby, filter);
                // A refusal leads to the next try, but silence ends the whole search with a
                // TimeoutException. The wait is 2 seconds at most and shrinks near the end: 29.5
                // seconds in, only 0.5 is left.
                await Within(Math.Min(JoinReplySeconds, deadline - Time.Real), () => !_waitingForRoomResponse, cancel);
                await DelayReal(BetweenTriesSeconds, cancel);
            }
        }
        Report("No random room available, creating one...");
        CreateRoom(
            new()
            {
                Lobby = SqlLobby,
                MaxPlayers = maxPlayersPerRoom,
                PlayerTtl = SeatKeptMilliseconds,
                LobbyValues = profile.LobbyValues,
            }
        );
    }

    /// <summary>For a match that no live player can join.</summary>
    void CreateLoneRoom() =>
        CreateRoom(
            new()
            {
                Lobby = SqlLobby,
                MaxPlayers = 1,
                IsVisible = false,
            }
        );

    // Refused only while the last room is still being left, and arriving back on the master asks again.
    static void CreateRoom(RoomRules rules)
    {
        LocalPlayerState = PlayerState.MM_LOOKING;
        Rooms.CreateRoom(rules);
    }

    /// <summary>
    /// NoMatch is the ordinary answer to a filter that finds nothing, so it is not logged. Any
    /// refusal lowers the flag and lets ClassicMatchmaking go on.
    /// </summary>
    void OnJoinRandomFailed(int code, string message)
    {
        if (code != RoomCodes.NoMatch)
            Log.Net($"Failed to join random room: {code}, message: {message}");
        _waitingForRoomResponse = false;
    }

    void OnJoinFailed(int code, string message)
    {
        Log.Net($"Failed to enter a room: {code}, message: {message}");
        if (IsMatchmaking)
            FailMatchmaking();
        else if (Reconnecting && rejoinWatch is not null)
            OnRejoinRefused(code);
    }

    /// <summary>Runs the next step of matchmaking. If it times out, the player is told.</summary>
    async Task RunSearchStep(Func<CancellationToken, Task> step)
    {
        EndSearch();
        // The step keeps its own token, so a later step that replaces search cannot leave this one
        // running.
        var cancel = (search = new()).Token;
        try
        {
            await step(cancel);
        }
        catch (TimeoutException)
        {
            Log.Warning("Response timeout thrown");
            FailMatchmaking();
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// May be called with no search under way; the file manager is told even then, and also each
    /// time a new step begins.
    /// </summary>
    void EndSearch()
    {
        search?.Cancel();
        search = null;
        ES3FileManager.i?.PlayerLeftRoom();
    }

    void FailMatchmaking()
    {
        // Cancels the running step before the error is raised, so that it sends no further
        // requests.
        EndSearch();
        OnMatchmakingErrorTimeout.Raise(false);
    }

    async Task Within(double seconds, Func<bool> condition, CancellationToken cancel)
    {
        var deadline = Time.Real + seconds;
        await Until(() => condition() || Time.Real > deadline, cancel);
        // A cancelled step leaves here, before the check below could take it for a timeout.
        cancel.ThrowIfCancellationRequested();
        // Tested once more, so a reply that arrives just as the time runs out still counts. If
        // seconds is negative, the wait ends at once and only a reply already present avoids the
        // exception.
        if (!condition())
            throw new TimeoutException();
    }

    static void Report(string status)
    {
        Log.Net(status);
        Lobby.SetDebugText(status);
    }
}

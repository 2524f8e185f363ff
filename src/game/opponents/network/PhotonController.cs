/*
 * Takes the player from a sign-in to the master server and ties the match manager to the room.
 * ConnectToMasterServer makes one move per call, and the token callback and the client's signals
 * carry the chain on until OnConnectedToMaster, which also asks for a room if one is wanted.
 * LoadLevel and GameManagerInstantiatedSuccessfully work as a pair: a call made too early waits in
 * a buffer until the manager reports in. The static states are shared by all these steps, and
 * ResetPlayerVariablesOnRoomExit puts them back together. OnWake must have run before anything
 * uses the instance.
 */
namespace Veltrana.Game.Opponents;

/// <summary>The game's one client of the room service: the connection, matchmaking, and getting back into a lost room.</summary>
public sealed partial class PhotonController : Component
{
    public const string gameVersion = "130";
    public const int maxPlayersPerRoom = 2;

    /// <summary>Milliseconds.</summary>
    public const int PingThreshold = 250;

    /// <summary>The player properties that the matchmaking screen shows: trophies, avatar and VIP pass.</summary>
    public const string PL_TRO = "ptr",
        PL_IMG = "pic",
        IS_VIP = "vip";

    const string PlayerTemplate = "NetworkPlayer",
        ManagerTemplate = "MultiplayerGM";
    /// <summary>
    /// These codes tag the custom types on the wire, so both devices of a room must register the
    /// same code for the same type.
    /// </summary>
    const byte FlightDataType = 255,
        GameInfoType = 254;
    const int TokenRequests = 6,
        FramesPerPingCheck = 10,
        MessagesPerSecond = 15;

    /// <summary>The argument says whether a rejoin failed.</summary>
    public static readonly Signal<bool> OnMatchmakingErrorTimeout = new();

    /// <summary>What must wait until the local player has loaded the level.</summary>
    public static readonly Signal OnPlayerLoadedActionBuffer = new();
    /// <summary>
    /// Raised on a change only, not at each check.
    /// </summary>
    public static readonly Signal OnHighPing = new(),
        OnHighPingEnd = new();

    public static PhotonState PhotonState;
    public static PlayerState LocalPlayerState;
    public static CONNECTING_TO connecting;
    /// <summary>
    /// While true, joining a room and receiving a manager resume the old match and do not begin a
    /// new one.
    /// </summary>
    public static bool Reconnecting;

    /// <summary>Remote calls that were asked for before the match manager existed.</summary>
    readonly Signal _gameManagerRpcBuffer = new();
    /// <summary>
    /// The account that the current token belongs to; ConnectAsSignedInPlayer compares it to notice
    /// a change of account.
    /// </summary>
    string _authPlayFabPlayerIdCache = "";
    int _authRetryCount;
    bool _highPing,
        isAskingForToken;

    public static PhotonController I
    {
        get => Live(field);
        private set;
    } = null!;

    static RoomClient Rooms => Online.Rooms;
    /// <summary>
    /// Connected but outside a room.
    /// </summary>
    static bool IsOnMaster => Rooms is { IsConnected: true, InRoom: false };

    /// <summary>Whether a search may start. If not, connecting begins.</summary>
    public static bool CheckIfConnected()
    {
        if (PhotonState != PhotonState.CONN_TO_MASTER)
            I.ConnectToMasterServer();
        // Read again because ConnectToMasterServer sets the state at once if a token is held and
        // the client already stands on the master server. Otherwise the answer is false and the
        // caller has to try later.
        return PhotonState == PhotonState.CONN_TO_MASTER;
    }

    /// <summary>Has every device of the room load the level.</summary>
    public void LoadLevel(int id, bool ai)
    {
        LocalPlayerState = PlayerState.LOADING;
        // A seat that is given up later must not be offered to a searching player.
        Rooms.SetAccess(isVisible: false);
        // Send looks up GameManager.I when it runs, not when it is buffered, so a waiting call
        // reaches the manager that arrives later.
        if (GameManager.I == null)
            _gameManagerRpcBuffer.Add(Send);
        else
            Send();

        void Send() => GameManager.I!.RPC("LoadLevel", id, ai);
    }

    public void GameManagerInstantiatedSuccessfully()
    {
        var manager = GameManager.I;
        // This is the state that ResetPlayerVariablesOnRoomExit leaves: the player has already
        // given up the room, so a manager that arrives late is cleared away.
        if (connecting == CONNECTING_TO.NONE && LocalPlayerState == PlayerState.NONE)
        {
            manager.DestroyNetworkObjects();
            return;
        }
        manager.Node.SetParent(Node);
        // A returning player gets no second player object; the disconnect timeout is stopped and
        // the manager resumes.
        if (Reconnecting)
        {
            StopPlayerDisconnectTimeout();
            manager.LocalPlayerReconnected();
        }
        else
            Rooms.Instantiate(PlayerTemplate);
        // Emptied once sent: a manager made again after a rejoin must not load the level a second time.
        _gameManagerRpcBuffer.RaiseAndClear();
        // The player who joined a full room starts loading data here. The one who was there first
        // does so in OnPlayerEntered.
        if (!Rooms.IsMaster && IsRoomFull && !Reconnecting)
            manager.NetPlayersLoadData();
        // Cleared last, because the checks above still read it.
        Reconnecting = false;
    }

    public void NetworkPlayerInstantiatedSuccessfully(Node player) => player.SetParent(Node);

    public void ResetPlayerVariablesOnRoomExit()
    {
        (PhotonState, LocalPlayerState, connecting) = (PhotonState.NONE, PlayerState.NONE, CONNECTING_TO.NONE);
        Reconnecting = isJoiningRoom = _waitingForRoomResponse = false;
        EndSearch();
        StopPlayerDisconnectTimeout();
        // Calls still waiting belong to the room just left and must not be sent to the next room's
        // manager.
        _gameManagerRpcBuffer.Clear();
        OnPlayerLoadedActionBuffer.Clear();
    }

    protected override void OnWake()
    {
        // A second instance must go before it subscribes, or each client signal would be handled
        // twice.
        if (I != null)
        {
            Node.DestroyNow();
            return;
        }
        I = this;
        Scenes.Kept.Add(Node);
        // The states are static and can hold values from before this instance, so they are reset
        // before any signal can arrive.
        ResetPlayerVariablesOnRoomExit();
        SetUpClient();
        ListenToClient();
        PlayFabDataManager.OnInitialDataLoaded.Add(ConnectAsSignedInPlayer);
        SceneController.onTutorialLevelStart.Add(JoinTutorialRoom);
        SceneController.onClassicMatchmakingStart.Add(JoinClassicRoom);
        SceneController.onClassicMatchmakingCancel.Add(MatchmakingCancelled);
        SceneController.onRematchInitiated.Add(ClassicRematchInitiated);
        SceneController.onOfflineMatchmakingWithBot.Add(JoinClassicRoomWithBotOffline);
    }

    protected override void OnUpdate()
    {
        if (Time.Frame % FramesPerPingCheck != 0 || !Rooms.IsConnected || X.i is null or { isTutorial: true })
            return;
        var isHigh = Rooms.Ping > PingThreshold;
        // With readings of 240, 260, 270 and 250, OnHighPing is raised once at 260 and
        // OnHighPingEnd at 250, since exactly 250 is not high.
        if (isHigh != _highPing)
            (isHigh ? OnHighPing : OnHighPingEnd).Raise();
        _highPing = isHigh;
    }

    /// <summary>
    /// Templates and value types are registered before any connection is made, so that the first
    /// room object or event can already be built.
    /// </summary>
    static void SetUpClient()
    {
        Rooms.SendRate = MessagesPerSecond;
        Rooms.RegisterTemplate(PlayerTemplate, () => Scenes.Kept.Add(new NetworkPlayer()));
        Rooms.RegisterTemplate(ManagerTemplate, () => Scenes.Kept.Add(new MultiplayerGameManager()));
        Rooms.Values.Register<BallFlightData>(
            FlightDataType,
            Helpers.SerializeObject,
            Helpers.DeserializeObject<BallFlightData>
        );
        Rooms.Values.Register<PlayerGameInfo>(
            GameInfoType,
            Helpers.SerializeObject,
            Helpers.DeserializeObject<PlayerGameInfo>
        );
    }

    void ListenToClient()
    {
        Rooms.OnConnected.Add(OnConnected);
        Rooms.OnConnectedToMaster.Add(OnConnectedToMaster);
        Rooms.OnAuthenticationFailed.Add(OnAuthenticationFailed);
        Rooms.OnDisconnected.Add(OnDisconnected);
        Rooms.OnJoinRandomFailed.Add(OnJoinRandomFailed);
        Rooms.OnJoinFailed.Add(OnJoinFailed);
        Rooms.OnJoinedRoom.Add(OnJoinedRoom);
        Rooms.OnRoomEnded.Add(OnRoomEnded);
        Rooms.OnLeftRoom.Add(OnLeftRoom);
        Rooms.OnPlayerEntered.Add(OnPlayerEntered);
        Rooms.OnPlayerLeft.Add(OnPlayerLeft);
    }

    // A restart may have signed in to another account, which must not play on the old one's token.
    void ConnectAsSignedInPlayer()
    {
        var playerId = PlayFabPlayerData.AccountInfo.PlayerId;
        // The same account keeps its token and connection when the initial data is loaded again.
        if (playerId == _authPlayFabPlayerIdCache)
            return;
        (_authPlayFabPlayerIdCache, Rooms.Token, PhotonState) = (playerId, null, PhotonState.NONE);
        // The token is already null here, so the call below requests a new one and does not
        // connect with the old account's.
        Rooms.Disconnect();
        ConnectToMasterServer();
    }

    /// <summary>
    /// No token leads to a request, a client on the master server only needs its state set, and a
    /// disconnected one connects. A client that is inside a room is left alone.
    /// </summary>
    void ConnectToMasterServer()
    {
        if (Rooms.Token == null)
            RequestAuthenticationToken();
        else if (IsOnMaster)
            PhotonState = PhotonState.CONN_TO_MASTER;
        else if (!Rooms.IsConnected)
        {
            Log.Net("Connecting to the master server");
            Rooms.GameVersion = gameVersion + GameConfigurationManager.RoomsAppId;
            Rooms.Connect();
        }
    }

    void RequestAuthenticationToken()
    {
        // One request at a time: further callers rely on the running one, whose callback calls
        // ConnectToMasterServer.
        if (isAskingForToken)
            return;
        Log.Net("Requesting a room token...");
        isAskingForToken = true;
        // Counted before the answer, so failures one to five lead to another request and the
        // sixth, with the count at 6, shows the message. Failed token requests and refused tokens
        // share the count.
        _authRetryCount++;
        Online.Backend.GetRoomToken(
            token =>
            {
                (Rooms.Token, isAskingForToken) = (token, false);
                ConnectToMasterServer();
            },
            error =>
            {
                isAskingForToken = false;
                Log.Message(error.Report);
                RetryAuthentication();
            }
        );
    }

    void OnAuthenticationFailed(string message)
    {
        Log.Error(message);
        RetryAuthentication();
    }

    void RetryAuthentication()
    {
        if (_authRetryCount < TokenRequests)
            RequestAuthenticationToken();
        else
            MessageWindow.I.Show(
                LocalizationManager.GetString(LocalizationKeys.MultiplayerError),
                LocalizationManager.GetString(LocalizationKeys.MultiplayerErrorText),
                LocalizationManager.GetString(LocalizationKeys.Close).Capitalize()
            );
    }

    /// <summary>
    /// A successful connection gives the next trouble its full number of requests again.
    /// </summary>
    void OnConnected() => (PhotonState, _authRetryCount) = (PhotonState.AUTHENTICATED, 0);

    void OnConnectedToMaster()
    {
        Log.Net("Connected to master server");
        PhotonState = PhotonState.CONN_TO_MASTER;
        // A room asked for before the connection stood is requested now.
        if (isJoiningRoom)
            AskForRoom();
    }
}

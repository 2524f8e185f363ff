/*
 * Runs the test room once both players are in it. OnStart marks this player ready and spawns its
 * ball; when the master sees everyone ready, it writes the start time that PhotonCountdownTimer
 * counts from. The timer's expiry makes the master announce which ball is shown and which is
 * hidden. All three events go through Announce, which applies them here and sends them on, so
 * sender and receivers share one handler. Balls enter and leave the static players table by
 * themselves, in TestPlayer.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Tries the room service outside a match: players that move, a countdown, and three events.</summary>
public sealed partial class PhotonRoomController : View
{
    public const string testPlayerPrefab = "TestPlayer",
        PLAYER_READY = "PlayerReady";
    const byte COLOR_CHANGE_EVENT = 0,
        PLAYER_CHANGE_EVENT = 1,
        PLAYERS_SET_EVENT = 2;

    /// <summary>By actor number, in the order of their arrival.</summary>
    public static readonly OrderedDictionary<int, TestPlayer> players = [];

    public Image raiseEventImg = null!;

    public static PhotonRoomController Instance
    {
        get => Live(field);
        private set;
    } = null!;

    static RoomClient Rooms => Online.Rooms;

    /// <summary>
    /// Needs the arrow fields that BuildView fills. A press sets a direction and the release stops
    /// the ball, so it moves only while the button is down.
    /// </summary>
    public void SetButtons(TestPlayer tp)
    {
        (UIButton, Action)[] moves =
        [
            (moveForwardBtn, tp.MoveForward),
            (moveBackwardBtn, tp.MoveBackward),
            (moveLeftBtn, tp.MoveLeft),
            (moveRightBtn, tp.MoveRight),
        ];
        foreach (var (button, move) in moves)
        {
            button.AddTriggerEvent(PointerTrigger.Down, move);
            button.AddTriggerEvent(PointerTrigger.Up, tp.StopMoving);
        }
    }

    public void ChangeColor() => Announce(COLOR_CHANGE_EVENT, new[] { Rng.Value, Rng.Value, Rng.Value });

    public void ChangePlayer() => Announce(PLAYER_CHANGE_EVENT, null);

    /// <summary>
    /// Sends the first two actor numbers in order of arrival. With one player the array has one
    /// entry, which the handler's two-element pattern passes over.
    /// </summary>
    public void SetPlayers() => Announce(PLAYERS_SET_EVENT, players.Keys.Take(2).ToArray());

    /// <summary>
    /// Must be called inside a room. A player who has not set the property yet counts as not ready.
    /// </summary>
    public bool CheckAllPlayerLoadedLevel() => Rooms.Room!.Players.All(player => player.Get(PLAYER_READY, false));

    public void StartGame()
    {
        if (Rooms.IsMaster)
            SetPlayers();
    }

    protected override void OnWake() => Instance = this;

    protected override void OnEnable()
    {
        // Each handler added here is taken off in OnDisable. The signals live outside this view,
        // so one left on would still be called after the view is gone.
        PhotonCountdownTimer.CountdownTimerHasExpired.Add(OnCountdownTimerIsExpired);
        Rooms.OnEvent.Add(NetworkingClient_EventReceived);
        Rooms.OnPlayerProperties.Add(OnPlayerProperties);
        Rooms.OnLeftRoom.Add(OnLeftRoom);
        Rooms.OnDisconnected.Add(OnDisconnected);
    }

    protected override void OnDisable()
    {
        PhotonCountdownTimer.CountdownTimerHasExpired.Remove(OnCountdownTimerIsExpired);
        Rooms.OnEvent.Remove(NetworkingClient_EventReceived);
        Rooms.OnPlayerProperties.Remove(OnPlayerProperties);
        Rooms.OnLeftRoom.Remove(OnLeftRoom);
        Rooms.OnDisconnected.Remove(OnDisconnected);
    }

    protected override void OnStart()
    {
        Rooms.SetPlayerProperties((PLAYER_READY, true));
        if (Rooms.Instantiate(testPlayerPrefab)?.Target is TestPlayer own)
            SetButtons(own);
    }

    protected override void OnUpdate()
    {
        if (Rooms.IsMaster && Input.WasPressed(Key.Space))
            ChangeColor();
        if (Rooms.IsMaster && Input.WasPressed(Key.Tab))
            ChangePlayer();
    }

    static UIButton Arrow(string way) => Kit.IconButton($"arrow-{way}", null).Named(way);

    void Announce(byte code, object? content)
    {
        // The handler gets the local player as sender and the same content that goes out, so both
        // sides run the same code.
        NetworkingClient_EventReceived(code, content, Rooms.LocalPlayer);
        Rooms.RaiseEvent(code, content);
    }

    void NetworkingClient_EventReceived(byte code, object? content, RoomPlayer sender)
    {
        switch (code, content)
        {
            // The content's type and length are part of the match: a colour needs exactly three
            // floats, and anything else is ignored.
            case (COLOR_CHANGE_EVENT, float[] and [var red, var green, var blue]):
                raiseEventImg.Color = new(red, green, blue);
                break;
            case (PLAYER_CHANGE_EVENT, _):
                // Flips each of the first two balls, so after PLAYERS_SET_EVENT has shown one and
                // hidden the other, this swaps them.
                foreach (var player in players.Values.Take(2))
                    player.Node.SetActive(!player.Node.ActiveSelf);
                break;
            case (PLAYERS_SET_EVENT, int[] and [var shown, var hidden]):
                players.GetValueOrDefault(shown)?.Node.SetActive(true);
                players.GetValueOrDefault(hidden)?.Node.SetActive(false);
                break;
        }
    }

    void OnPlayerProperties(RoomPlayer player, Dictionary<string, object?> changes)
    {
        // Only the master writes the start time, so there is a single clock to count from. The key
        // check keeps other property changes from restarting the countdown.
        if (Rooms.IsMaster && changes.ContainsKey(PLAYER_READY) && CheckAllPlayerLoadedLevel())
            Rooms.SetRoomProperties((PhotonCountdownTimer.CountdownStartTime, Rooms.NetworkTime));
    }

    void OnCountdownTimerIsExpired()
    {
        StartGame();
        Log.Message("Starting Game ...");
    }

    /// <summary>
    /// Leaving only disconnects; the first scene is loaded afterwards, in OnDisconnected.
    /// </summary>
    void OnLeftRoom() => Rooms.Disconnect();

    // The menu needs the whole start-up before it.
    void OnDisconnected(DisconnectCause cause)
    {
        Log.State("Disconnect called??????????????");
        StartScenes.LoadFirstScene();
    }
}

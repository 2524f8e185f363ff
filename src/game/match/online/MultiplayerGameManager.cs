/*
 * Keeps a networked hole's shared state and ties the room's events to the turns. OnInstantiated
 * adds the level and property handlers; each device then marks its progress in boolean player
 * properties, and OnPlayerPropertiesUpdateBase turns these into the flags that the turn and
 * shot-end steps wait for. FIRST is the local golfer on either device, so two live opponents see
 * the same match mirrored.
 */
using static Veltrana.Contracts.PhotonProps;

namespace Veltrana.Game.Match;

/// <summary>A one-on-one hole in a room, against a live player or a recording that the bot plays.</summary>
public sealed partial class MultiplayerGameManager : ScoredGameManager, INetworkObject
{
    const string BotId = "AI";

    /// <summary>
    /// ResetAllCustomProperties writes false under these keys. A barrier left out here could still
    /// hold true from an earlier round and count as reached too soon.
    /// </summary>
    static readonly string[] Barriers =
    [
        PlayerLoadedData,
        PlayerLoadedScene,
        PlayerInitializingX,
        PlayerInitializedGame,
        PlayerReadyOnPreShoot,
        PlayerFinishedShot,
        PlayerReadyToShootout,
        PlayerWantsRematch,
    ];

    /// <summary>By actor number. The bot has none, and an opponent who is gone for good has none any more.</summary>
    readonly Dictionary<int, NetworkPlayer> _netPlayers = [];

    NetworkView view = null!;
    NetworkPlayer localPlayer = null!;

    /// <summary>Kept when he leaves, because his golfer is still dressed from it.</summary>
    NetworkPlayer? opponent;

    /// <summary>
    /// Guards against late or repeated events: EndShot leaves Turn at once, so a second report of
    /// the same shot finds another phase and is dropped.
    /// </summary>
    Phase phase;

    enum Phase
    {
        /// <summary>From the room's creation, and from every level request, to the first turn.</summary>
        Loading,

        /// <summary>Waiting for the other device and for the wind.</summary>
        BeforeTurn,
        Turn,
        Banner,

        /// <summary>Waiting until the other device has shown the shot too.</summary>
        ShotBarrier,
        Fade,
        Over,
    }

    public override PlayerController CurrentPlayerController =>
        currentPlayer == PlayerNum.FIRST ? p1Controller : p2Controller;
    /// <summary>
    /// The golfer who is not playing, not player two: while SECOND plays, this is p1Controller.
    /// </summary>
    public override PlayerController SecondPlayerController =>
        currentPlayer == PlayerNum.SECOND ? p1Controller : p2Controller;
    public override Cameras CurrentCameras =>
        currentPlayer switch
        {
            PlayerNum.FIRST => p1Cameras,
            PlayerNum.SECOND => p2Cameras,
            _ => commonCameras,
        };
    public override bool IsCurrentControlled => currentPlayer == PlayerNum.FIRST;

    static RoomClient Rooms => Online.Rooms;
    bool IsShootout => gameMode == GameMode.SHOOTOUT;

    public void OnInstantiated(NetworkView view)
    {
        Log.Net("---------------------------> Instantiated room object - game manager");
        (this.view, I) = (view, this);
        // Cleared before the property handler is added, so that no flag raised by an update is
        // wiped.
        ResetRoomData(resetMode: true);
        SceneController.onLevelLoaded.Add(OnLevelLoaded);
        Rooms.OnPlayerProperties.Add(OnPlayerPropertiesUpdateBase);
        PhotonController.I.GameManagerInstantiatedSuccessfully();
    }

    public void OnRemoved() => Node.DestroyNow();

    public override void NetPlayerInstantiated(NetworkPlayer pl, int actorNo)
    {
        _netPlayers[actorNo] = pl;
        if (pl.player.IsLocal)
            localPlayer = pl;
        else
            opponent = pl;
        PhotonController.I.NetworkPlayerInstantiatedSuccessfully(pl.Node);
        // A rejoining device goes on once the set is full: one network player against the bot, two
        // against a live opponent.
        if (_localPlayerReconnecting && _netPlayers.Count == (X.i.mpAgainstBot ? 1 : 2))
            ReconnectNetworkObjectsInstantiated();
    }

    public override void NetPlayersLoadData()
    {
        Log.Net($"Call LoadPlayerData for player {Rooms.LocalPlayer.NickName}");
        localPlayer.LoadPlayerData();
    }

    public override void DestroyNetworkObjects()
    {
        foreach (var each in Rooms.Views.Where(each => each != view).ToList())
            each.Destroy();
        view.Destroy();
    }

    /// <summary>
    /// AllPlayersHave reads a missing key as false too, so a player who has not written one yet
    /// holds the barrier just the same.
    /// </summary>
    static void ResetAllCustomProperties() =>
        Rooms.SetPlayerProperties([.. Barriers.Select(key => (key, (object?)false))]);

    /// <summary>
    /// Without resetMode only the flags are cleared, and a shootout stays a shootout.
    /// </summary>
    void ResetRoomData(bool resetMode)
    {
        if (resetMode)
            gameMode = GameMode.CLASSIC;
        playersLoadedData = playersLoadedScene = playersInitializingX = playersInitializedGame = false;
        playersReadyOnPreShoot = playersFinishedShot = playersReadyToShootout = false;
    }

    /// <summary>
    /// Only players still in _netPlayers count, so against the bot the local player's property is
    /// enough.
    /// </summary>
    bool AllPlayersHave(string key) => _netPlayers.Values.All(each => each.player.Get(key, false));

    /// <summary>
    /// Flags are only raised here: a property going back to false leaves its flag up until other
    /// code clears it.
    /// </summary>
    void OnPlayerPropertiesUpdateBase(RoomPlayer targetPlayer, Dictionary<string, object?> changedProps)
    {
        playersLoadedData |= Reached(PlayerLoadedData);
        playersLoadedScene |= Reached(PlayerLoadedScene);
        playersInitializingX |= Reached(PlayerInitializingX);
        playersInitializedGame |= Reached(PlayerInitializedGame);
        playersReadyOnPreShoot |= Reached(PlayerReadyOnPreShoot);
        playersFinishedShot |= Reached(PlayerFinishedShot);
        playersReadyToShootout |= Reached(PlayerReadyToShootout);
        if (changedProps.GetValueOrDefault(PlayerWantsRematch) is true)
            OnRematchWish(targetPlayer);

        // The key must be in this very update. Otherwise any unrelated change would raise a flag
        // again that was just cleared, while the properties still hold true from the last shot.
        bool Reached(string key) => changedProps.ContainsKey(key) && AllPlayersHave(key);
    }

    /// <summary>
    /// The opponent is kept after he leaves, so his own id still comes back; BotId is for a match
    /// that never had one.
    /// </summary>
    string IdOf(PlayerNum side) =>
        side == PlayerNum.FIRST ? Rooms.LocalPlayer.UserId : opponent?.player.UserId ?? BotId;

    static PlayerNum Other(PlayerNum side) => side == PlayerNum.FIRST ? PlayerNum.SECOND : PlayerNum.FIRST;

    void MakeCurrent(PlayerNum side)
    {
        currentPlayer = side;
        p1Controller.Activate(side == PlayerNum.FIRST);
        p2Controller.Activate(side == PlayerNum.SECOND);
    }
}

/*
 * Stands for one player on each device and passes that player's progress to the room.
 * OnInstantiated must come first, since it sets the View and player that the other methods use;
 * Init later ties in the golfer and creates the helper that received gestures need. The Player...
 * methods report steps of the match as player properties through Publish, which does nothing on a
 * copy that this device does not own. Profile data takes another path: the owner fetches it and
 * sends it as a call, which OnCall hands to LoadPlayerData.
 */
namespace Veltrana.Game.Opponents;

/// <summary>One player's object in the room. It publishes how far they have come, their data and their gestures.</summary>
public sealed partial class NetworkPlayer : Component, INetworkObject
{
    const string DataCall = "LoadPlayerData";

    public RoomPlayer player = null!;
    public PlayerController? myPlayerController;
    public PlayerGameInfo? playFabData;

    /// <summary>Plays the received gestures on the golfer, from <see cref="Init"/> on.</summary>
    public NetworkPlayerHelper? netPlayerHelper;

    public NetworkView View { get; private set; } = null!;

    public void OnInstantiated(NetworkView view)
    {
        (View, player) = (view, view.Owner!);
        Log.Net("---------------------------> Instantiated network player with owner: " + player.NickName);
        // Subscribes on the opponent's copy as well; the IsMine checks reached from
        // PlayerLoadedLevel keep that copy from publishing.
        SceneController.onLevelLoaded.Add(PlayerLoadedLevel);
        GameManager.I?.NetPlayerInstantiated(this, player.ActorNumber);
    }

    public void OnCall(string name, object?[] arguments, RoomPlayer sender)
    {
        // The list pattern demands exactly one argument of the right type, so a null, a missing
        // argument or a call from anyone but the owner is ignored.
        if (name == DataCall && sender == player && arguments is [PlayerGameInfo data])
            LoadPlayerData(data);
    }

    public void OnRemoved() => Node.Destroy();

    /// <summary>Ties this object to the golfer that it stands for. Only an enabled one takes gestures to send.</summary>
    public void Init(PlayerController pc)
    {
        // One ownership test sets both flags: true for this device's own golfer, false for the
        // opponent's.
        Enabled = pc.isControlledLocally = View.IsMine;
        X.i.SetLocalPlayer(PlayerNum.FIRST);
        (myPlayerController, pc.netPlayer) = (pc, this);
        // A repeated Init keeps the existing helper, which finds the new golfer through
        // myPlayerController.
        netPlayerHelper ??= Node.Add(new NetworkPlayerHelper(this));
    }

    public void LoadPlayerData()
    {
        if (!View.IsMine)
            return;
        Log.Net("LoadPlayerData proceed");
        // The second callback argument is ignored; data is passed on as it comes, and OnCall drops
        // it if it is null.
        PlayFabPlayerData.GetPlayerGameInfo(player.UserId, (data, _) => View.Call(DataCall, data));
    }

    public void LoadPlayerData(PlayerGameInfo data)
    {
        playFabData = data;
        Publish("Player loaded data", (PhotonProps.PlayerLoadedData, true));
    }

    public void PlayerLoadedLevel()
    {
        Publish(
            "Player loaded level",
            (PhotonProps.PlayerLoadedScene, true),
            (PhotonProps.PlayerReadyToShootout, false)
        );
        // Publish has its own ownership check, but the buffer belongs to the device, not to this
        // object. Without this test, the opponent's copy would release the waiting actions too.
        if (View.IsMine)
            PhotonController.OnPlayerLoadedActionBuffer.RaiseAndClear();
    }

    public void PlayerStartedXInitialization() =>
        Publish("Player started X initialization", (PhotonProps.PlayerInitializingX, true));

    public void PlayerFinishedGameManagerInitialization() =>
        Publish("Player finished game manager initialization", (PhotonProps.PlayerInitializedGame, true));

    public void PlayerReadyOnPreShoot() =>
        Publish(null, (PhotonProps.PlayerReadyOnPreShoot, true), (PhotonProps.PlayerFinishedShot, false));

    // Left standing, the last turn's readiness would let the other device start the next turn alone.
    public void PlayerFinishedShot() =>
        Publish(null, (PhotonProps.PlayerFinishedShot, true), (PhotonProps.PlayerReadyOnPreShoot, false));

    /// <summary>
    /// Takes back the flags of the finished level together with the new one, so that they can be
    /// raised again for the next. PlayerLoadedLevel does the reverse and clears
    /// PlayerReadyToShootout.
    /// </summary>
    public void PlayerReadyToShootout() =>
        Publish(
            null,
            (PhotonProps.PlayerReadyToShootout, true),
            (PhotonProps.PlayerLoadedScene, false),
            (PhotonProps.PlayerInitializedGame, false)
        );

    public void PlayerWantsRematch() => Publish("Player wants rematch", (PhotonProps.PlayerWantsRematch, true));

    public void ResetNetworkHelper() => netPlayerHelper?.ResetEverything();

    void Publish(string? logLine, params (string Key, object? Value)[] properties)
    {
        // A player's properties are set only from their own device. The pairs then go in a single
        // call, so flags that change together are sent together.
        if (!View.IsMine)
            return;
        if (logLine != null)
            Log.Net(logLine);
        Online.Rooms.SetPlayerProperties(properties);
    }
}

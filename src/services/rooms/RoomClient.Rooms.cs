namespace Veltrana.Services;

/// <summary>Joining and leaving rooms, and who is in them. A request that cannot be made now gives false.</summary>
public sealed partial class RoomClient
{
    /// <summary>What the local player set outside a room, and takes into the next one.</summary>
    readonly Dictionary<string, object?> carriedProperties = [];
    string? lastRoomName;
    bool isJoining,
        isLeaving;

    /// <summary>The room's networked objects are created after this.</summary>
    public Signal OnJoinedRoom { get; } = new();

    public Signal OnLeftRoom { get; } = new();

    /// <summary>
    /// The server ended the room under the player, who had not asked to leave it, with a code of
    /// <see cref="RoomCodes"/> and its reason. Comes before <see cref="OnLeftRoom"/>; the room's objects stay, so that
    /// the game can tell them, until a rejoin replaces them or the player leaves.
    /// </summary>
    public Signal<int, string> OnRoomEnded { get; } = new();

    /// <summary>With a code of <see cref="RoomCodes"/> and a message.</summary>
    public Signal<int, string> OnJoinRandomFailed { get; } = new();

    /// <summary>A join by name, a creation or a rejoin was refused.</summary>
    public Signal<int, string> OnJoinFailed { get; } = new();

    /// <summary>A new player, or one who rejoins.</summary>
    public Signal<RoomPlayer> OnPlayerEntered { get; } = new();

    /// <summary>Once when the player drops out (inactive), and again when the seat is given up.</summary>
    public Signal<RoomPlayer> OnPlayerLeft { get; } = new();

    public Signal<RoomPlayer> OnMasterChanged { get; } = new();
    public Signal<RoomPlayer, Dictionary<string, object?>> OnPlayerProperties { get; } = new();
    public Signal<Dictionary<string, object?>> OnRoomProperties { get; } = new();

    public RoomPlayer LocalPlayer { get; } = new(isLocal: true);
    public JoinedRoom? Room { get; private set; }
    public bool InRoom => Room != null;
    public bool IsMaster => LocalPlayer.IsMaster;

    /// <param name="maxPlayers">Only rooms of this size; 0 for any.</param>
    public bool JoinRandom(string lobby, string filter = "", int maxPlayers = 0) =>
        AskForSeat(RoomMessageKind.JoinRandom, filter, new() { Lobby = lobby, MaxPlayers = maxPlayers });

    /// <summary>Without a name, the server makes one.</summary>
    public bool CreateRoom(RoomRules rules, string name = "") => AskForSeat(RoomMessageKind.Create, name, rules);

    public bool JoinRoom(string name) => AskForSeat(RoomMessageKind.Join, name, new());

    public bool RejoinRoom(string name) => AskForSeat(RoomMessageKind.Rejoin, name, new());

    /// <summary>Returns to the room that was lost, connecting first if need be.</summary>
    public bool ReconnectAndRejoin()
    {
        if (lastRoomName is not { } name)
            return false;
        if (link != null)
            return RejoinRoom(name);
        Open(() => RejoinRoom(name));
        return true;
    }

    /// <param name="becomeInactive">Keeps the seat for the room's time-to-live.</param>
    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (Room == null && !isJoining)
        {
            RemoveObjects();
            return false;
        }
        if (isLeaving)
            return false;
        isLeaving = true;
        link!.Send(new() { Kind = RoomMessageKind.Leave, Number = becomeInactive ? 1 : 0 });
        return true;
    }

    /// <summary>Changes who may enter the room. What is not given stays.</summary>
    public void SetAccess(bool? isOpen = null, bool? isVisible = null, int? maxPlayers = null)
    {
        if (Room is not { Rules: var rules })
            return;
        Room.Rules = rules with
        {
            IsOpen = isOpen ?? rules.IsOpen,
            IsVisible = isVisible ?? rules.IsVisible,
            MaxPlayers = maxPlayers ?? rules.MaxPlayers,
        };
        SendToRoom(
            new()
            {
                Kind = RoomMessageKind.Access,
                Details = new() { Rules = Room.Rules },
            }
        );
    }

    /// <summary>In a room they apply when the server echoes them, and end with the room. Outside one they apply at once.</summary>
    public void SetPlayerProperties(params (string Key, object? Value)[] changes)
    {
        if (SendProperties(RoomMessageKind.PlayerProperties, changes))
            return;
        // While a room is lost, its barrier flags must not leak into the next one.
        if (views.Count > 0)
            return;
        foreach (var (key, value) in changes)
            carriedProperties[key] = LocalPlayer.Properties[key] = value;
    }

    public void SetRoomProperties(params (string Key, object? Value)[] changes) =>
        SendProperties(RoomMessageKind.RoomProperties, changes);

    bool SendProperties(RoomMessageKind kind, (string Key, object? Value)[] changes) =>
        SendToRoom(
            new()
            {
                Kind = kind,
                Details = new()
                {
                    Properties = changes.ToDictionary(change => change.Key, change => Values.Encode(change.Value)),
                },
            }
        );

    bool SendToRoom(RoomMessage message)
    {
        if (Room == null || isLeaving)
            return false;
        link!.Send(message);
        return true;
    }

    bool AskForSeat(RoomMessageKind kind, string text, RoomRules rules)
    {
        if (!IsConnected || Room != null || isJoining || isLeaving)
            return false;
        isJoining = true;
        var seat = new RoomSeat
        {
            NickName = LocalPlayer.NickName,
            Properties = carriedProperties.ToDictionary(each => each.Key, each => Values.Encode(each.Value)),
        };
        link!.Send(
            new()
            {
                Kind = kind,
                Text = text,
                Details = new() { Rules = rules, Seats = [seat] },
            }
        );
        return true;
    }

    void EnterRoom(RoomMessage joined)
    {
        isJoining = false;
        if (isLeaving)
            return;
        RemoveObjects();
        var details = joined.Details!;
        var room = Room = new JoinedRoom(lastRoomName = joined.Text, details.Rules);
        Merge(room.Properties, details.Properties);
        foreach (var seat in details.Seats)
            room.Seated.Add(Describe(seat.Actor == joined.Actor ? LocalPlayer : new RoomPlayer(isLocal: false), seat));
        SetMaster(room, details.Master);
        OnJoinedRoom.Raise();
    }

    void FinishLeaving(RoomMessage left)
    {
        bool wasInRoom = Room != null,
            wasAsked = isLeaving;
        if (wasAsked || !wasInRoom)
            RemoveObjects();
        ForgetRoom();
        if (wasInRoom && !wasAsked)
            OnRoomEnded.Raise(left.Number, left.Text);
        if (wasInRoom)
            OnLeftRoom.Raise();
        OnConnectedToMaster.Raise();
    }

    void ForgetRoom()
    {
        (Room, isJoining, isLeaving) = (null, false, false);
        (LocalPlayer.ActorNumber, LocalPlayer.IsMaster) = (-1, false);
        LocalPlayer.Properties.Clear();
        foreach (var (key, value) in carriedProperties)
            LocalPlayer.Properties[key] = value;
    }

    void HandleInRoom(JoinedRoom room, RoomMessage message)
    {
        var player = room.Find(message.Actor);
        switch (message.Kind)
        {
            case RoomMessageKind.PlayerEntered:
                if (player == null)
                    room.Seated.Add(player = new RoomPlayer(isLocal: false));
                OnPlayerEntered.Raise(Describe(player, message.Details!.Seats[0]));
                break;
            case RoomMessageKind.PlayerLeft when player != null:
                LetGo(room, player, isInactive: message.Number != 0);
                break;
            case RoomMessageKind.MasterChanged when player != null:
                SetMaster(room, message.Actor);
                OnMasterChanged.Raise(player);
                break;
            case RoomMessageKind.PlayerProperties when player != null:
                OnPlayerProperties.Raise(player, Merge(player.Properties, message.Details!.Properties));
                break;
            case RoomMessageKind.RoomProperties:
                OnRoomProperties.Raise(Merge(room.Properties, message.Details!.Properties));
                break;
            case RoomMessageKind.Access:
                room.Rules = message.Details!.Rules;
                break;
            default:
                HandleTraffic(message, player);
                break;
        }
    }

    void LetGo(JoinedRoom room, RoomPlayer player, bool isInactive)
    {
        player.IsInactive = isInactive;
        if (!isInactive)
            room.Seated.Remove(player);
        OnPlayerLeft.Raise(player);
        if (!isInactive)
            views.FindAll(view => view.Owner == player).ForEach(Remove);
    }

    RoomPlayer Describe(RoomPlayer player, RoomSeat seat)
    {
        (player.ActorNumber, player.UserId, player.NickName, player.IsInactive) = (
            seat.Actor,
            seat.UserId,
            seat.NickName,
            seat.IsInactive
        );
        Merge(player.Properties, seat.Properties);
        return player;
    }

    static void SetMaster(JoinedRoom room, int actorNumber) =>
        room.Seated.ForEach(player => player.IsMaster = player.ActorNumber == actorNumber);

    Dictionary<string, object?> Merge(Dictionary<string, object?> target, Dictionary<string, byte[]> encoded)
    {
        Dictionary<string, object?> changes = [];
        foreach (var (key, bytes) in encoded)
        {
            if (Values.TryDecode(bytes, out object? value))
                target[key] = changes[key] = value;
        }
        return changes;
    }
}

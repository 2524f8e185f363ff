/*
 * Keeps the list of networked objects on this device and carries their traffic both ways. Going
 * out, an object is announced to the room and then created here, while calls and events only go to
 * the server. Coming in, HandleTraffic gets the messages that HandleInRoom does not take itself,
 * finds the view by number, and creates, removes or passes the decoded content to Deliver. Update
 * runs SendViewsWhenDue on connected frames. A template must be registered before its name is used
 * here or arrives from another device.
 */
namespace Veltrana.Services;

/// <summary>Networked objects with their calls and views, and custom events.</summary>
public sealed partial class RoomClient
{
    readonly Dictionary<string, Func<INetworkObject>> templates = [];
    readonly List<NetworkView> views = [];
    int lastSerial;
    double nextViews;

    /// <summary>Another player's custom event: its code, its content and its sender.</summary>
    public Signal<byte, object?, RoomPlayer> OnEvent { get; } = new();

    /// <summary>Views written a second.</summary>
    public int SendRate { get; set; } = 15;

    public IReadOnlyList<NetworkView> Views => views;

    /// <summary>Says how this device makes the objects of a name. Other names are never created.</summary>
    public void RegisterTemplate(string name, Func<INetworkObject> create) => templates[name] = create;

    /// <summary>Creates the local player's object, here before this returns and on the other devices in order.</summary>
    public NetworkView? Instantiate(string template) => Instantiate(template, LocalPlayer);

    /// <summary>Creates an object that outlives its creator. Only the master may.</summary>
    public NetworkView? InstantiateRoomObject(string template) => IsMaster ? Instantiate(template, null) : null;

    /// <summary>Reliable and ordered, to the other players only.</summary>
    public bool RaiseEvent(byte code, object? content) =>
        SendToRoom(
            new()
            {
                Kind = RoomMessageKind.Event,
                Number = code,
                Data = Values.Encode(content),
            }
        );

    /// <summary>
    /// Outside a room, or while leaving one, the call is dropped and not kept for later.
    /// </summary>
    internal void Call(NetworkView view, string name, object?[] arguments) =>
        SendToRoom(
            new()
            {
                Kind = RoomMessageKind.Call,
                Number = view.Id,
                Text = name,
                Data = Values.Encode(arguments),
            }
        );

    internal void Destroy(NetworkView view)
    {
        // Only a view still listed is announced, so a second Destroy sends nothing.
        if (view.IsMine && views.Contains(view))
            SendToRoom(new() { Kind = RoomMessageKind.Destroy, Number = view.Id });
        Remove(view);
    }

    NetworkView? Instantiate(string template, RoomPlayer? owner)
    {
        // Looked up first, so that an unknown name throws before an id is taken or a message sent.
        var create = templates[template];
        int id = NextViewId();
        return SendToRoom(
            new()
            {
                Kind = RoomMessageKind.Instantiate,
                Number = id,
                Text = template,
                Actor = owner?.ActorNumber ?? RoomCodes.RoomOwner,
            }
        )
            ? Create(create, id, owner)
            : null;
    }

    /// <summary>
    /// Each actor numbers from a block of its own, so devices need not agree on ids: actor 2 has 2
    /// * ViewsPerActor up to 3 * ViewsPerActor - 1. The serial wraps to 0 and passes over ids still
    /// listed here.
    /// </summary>
    int NextViewId()
    {
        int id;
        do
        {
            lastSerial = (lastSerial + 1) % RoomCodes.ViewsPerActor;
            id = LocalPlayer.ActorNumber * RoomCodes.ViewsPerActor + lastSerial;
        } while (FindView(id) != null);
        return id;
    }

    NetworkView Create(Func<INetworkObject> create, int id, RoomPlayer? owner)
    {
        var view = new NetworkView(this, id, owner, create());
        // Listed before the target hears of it, so that a Destroy from within OnInstantiated finds
        // the view.
        views.Add(view);
        view.Target.OnInstantiated(view);
        return view;
    }

    void Remove(NetworkView view)
    {
        // Taken off the list first, so OnRemoved comes once even if it calls Destroy itself.
        if (views.Remove(view) && IsAlive(view))
            view.Target.OnRemoved();
    }

    /// <summary>
    /// Works on a copy, because Remove changes the list.
    /// </summary>
    void RemoveObjects() => views.ToList().ForEach(Remove);

    static bool IsAlive(NetworkView view) => view.Target is not IOwner { IsDestroyed: true };

    NetworkView? FindView(int id) => views.Find(view => view.Id == id);

    void HandleTraffic(RoomMessage message, RoomPlayer? sender)
    {
        // An event's number is its code, not a view id; Deliver ignores whatever view it happens
        // to match.
        var view = FindView(message.Number) is { } found && IsAlive(found) ? found : null;
        if (message.Kind == RoomMessageKind.Instantiate && templates.TryGetValue(message.Text, out var create))
            Create(create, message.Number, sender);
        else if (message.Kind == RoomMessageKind.Destroy && view != null)
            Remove(view);
        else if (sender != null && message.Data != null && Values.TryDecode(message.Data, out object? content))
            Deliver(message, content, view?.Target, sender);
    }

    void Deliver(RoomMessage message, object? content, INetworkObject? target, RoomPlayer sender)
    {
        if (message.Kind == RoomMessageKind.Event)
            OnEvent.Raise((byte)message.Number, content, sender);
        else if (message.Kind == RoomMessageKind.Call && content is object?[] arguments)
            target?.OnCall(message.Text, arguments, sender);
        else if (message.Kind == RoomMessageKind.View && content is object?[] values)
            target?.ReadView(new ViewStream(values), sender);
    }

    void SendViewsWhenDue()
    {
        if (Room == null || isLeaving || Time.Real < nextViews)
            return;
        // Counting from the due time keeps the rate: at 15 a second, due at 10.000 and run at
        // 10.010, the next is due at 10.067. After a stall until 10.5 it is 10.5, so missed turns
        // are not made up.
        nextViews = Math.Max(nextViews + 1.0 / SendRate, Time.Real);
        bool hasAudience = Room.Others.Any(player => !player.IsInactive);
        // FindAll gives a new list, so WriteView may create or remove objects. It is called even
        // without an audience; only the sending is left out.
        foreach (var view in views.FindAll(view => view.IsMine && IsAlive(view)))
        {
            var stream = new ViewStream();
            view.Target.WriteView(stream);
            if (hasAudience && stream.Values.Count > 0)
                SendToRoom(
                    new()
                    {
                        Kind = RoomMessageKind.View,
                        Number = view.Id,
                        Data = Values.Encode(stream.Values.ToArray()),
                    }
                );
        }
    }
}

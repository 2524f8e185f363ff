namespace Veltrana.Services;

/// <summary>A networked object's place in the room.</summary>
public sealed class NetworkView
{
    readonly RoomClient client;

    internal NetworkView(RoomClient client, int id, RoomPlayer? owner, INetworkObject target) =>
        (this.client, Id, Owner, Target) = (client, id, owner, target);

    public int Id { get; }

    /// <summary>None for a room object, which the master controls.</summary>
    public RoomPlayer? Owner { get; }

    public INetworkObject Target { get; }
    public bool IsMine => Owner?.IsLocal ?? client.IsMaster;

    /// <summary>Calls this object on every device through the server. This device gets it back like any other.</summary>
    public void Call(string name, params object?[] arguments) => client.Call(this, name, arguments);

    /// <summary>Removes the object here at once and, if it is this device's, everywhere.</summary>
    public void Destroy() => client.Destroy(this);
}

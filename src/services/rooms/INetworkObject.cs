namespace Veltrana.Services;

/// <summary>An object that a room creates on every device.</summary>
public interface INetworkObject
{
    void OnInstantiated(NetworkView view);

    /// <summary>A remote call, the sender's own included, in the server's order.</summary>
    void OnCall(string name, object?[] arguments, RoomPlayer sender);

    /// <summary>At the send rate, on the owner's device. Nothing is sent when nothing is written.</summary>
    void WriteView(ViewStream stream) { }

    void ReadView(ViewStream stream, RoomPlayer sender) { }

    /// <summary>The object has left the room on this device, and should destroy itself.</summary>
    void OnRemoved();
}

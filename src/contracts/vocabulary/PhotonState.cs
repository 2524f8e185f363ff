namespace Veltrana.Contracts;

/// <summary>The state of the connection to the room service.</summary>
public enum PhotonState
{
    NONE,
    CONNECTED,
    AUTHENTICATED,
    CONN_TO_MASTER,
    JOINING_ROOM,
    IN_ROOM,
    LEAVING_ROOM,
}

namespace Veltrana.Contracts;

/// <summary>What a <see cref="RoomMessage"/> asks for or reports.</summary>
public enum RoomMessageKind : byte
{
    // Asked by a client.
    Hello,
    JoinRandom,
    Join,
    Create,
    Rejoin,
    Leave,

    // Sent by a client and passed on by the server.
    Ping,
    Call,
    Event,
    View,
    Instantiate,
    Destroy,
    PlayerProperties,
    RoomProperties,
    Access,

    // Reported by the server.
    Acknowledged,
    Welcome,
    Refused,
    Joined,
    Left,
    PlayerEntered,
    PlayerLeft,
    MasterChanged,
}

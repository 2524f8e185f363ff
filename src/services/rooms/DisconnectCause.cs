namespace Veltrana.Services;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    ByClient,
    CannotConnect,
    Timeout,
    ClosedByServer,
    AuthenticationFailed,
}

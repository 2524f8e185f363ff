namespace Veltrana.Contracts;

/// <summary>Carries a <see cref="BackendError"/> out of a request, on either side of the wire.</summary>
public sealed class BackendException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code => code;
}

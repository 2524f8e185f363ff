namespace Veltrana.Contracts;

/// <summary>A request that the backend refused, or that never reached it.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message, string Operation = "")
{
    public string Report => $"{Operation}: {Message} ({Code}, {(int)Code})";
}

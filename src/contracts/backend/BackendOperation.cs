namespace Veltrana.Contracts;

/// <summary>A backend operation: its name on the wire, what it takes and what it answers.</summary>
public sealed record BackendOperation<TRequest, TReply>(string Name);

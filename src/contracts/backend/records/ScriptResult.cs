namespace Veltrana.Contracts;

/// <summary>The reply of a server script: its result as JSON text, and what it logged.</summary>
public sealed record ScriptResult(string? FunctionResult, List<ScriptLog> Logs);

namespace Veltrana.Contracts;

/// <summary>The reply of a server script: its result as JSON text, and what it logged.</summary>
/// <param name="Balances">
/// Every balance as the script left it, when it changed any. The client takes these and never works out a price.
/// </param>
/// <param name="Tasks">
/// The progress of every open daily task, by the task's id, when the script moved any. The client takes these as it
/// takes the balances, so that what it shows is what the server pays by.
/// </param>
public sealed record ScriptResult(
    string? FunctionResult,
    List<ScriptLog> Logs,
    Dictionary<string, int>? Balances = null,
    Dictionary<int, int>? Tasks = null
);

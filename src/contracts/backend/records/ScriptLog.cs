namespace Veltrana.Contracts;

/// <summary>A log statement of a script. A failure has the level "Error" and an "errorCode" in its JSON data.</summary>
public sealed record ScriptLog(string Level, string Message, string? Data);

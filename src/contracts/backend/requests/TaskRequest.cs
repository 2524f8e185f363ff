namespace Veltrana.Contracts;

/// <summary>Names the task of "buyNextTask", "claimTask" or "changeTask".</summary>
public sealed record TaskRequest(int taskId);

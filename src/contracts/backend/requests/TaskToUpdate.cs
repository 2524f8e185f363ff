namespace Veltrana.Contracts;

/// <summary>Progress to add to a daily task. "updateTaskValues" takes a list of these.</summary>
public sealed record TaskToUpdate(int id, int value);

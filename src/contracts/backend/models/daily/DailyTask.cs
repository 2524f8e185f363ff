namespace Veltrana.Contracts;

/// <summary>A task and the player's progress in it.</summary>
public sealed class DailyTask
{
    public int value;

    /// <summary>0 until it is claimed.</summary>
    public int claimDate;
    public int secondsToNewTask;
    public DailyTaskGameData taskGameData = new();
    public DailyTaskInfo taskInfo = new();
}

namespace Veltrana.Contracts;

/// <summary>The player's task slots, null where still locked, and the task-point bag.</summary>
public sealed class DailyTaskUserData
{
    public DailyTask?[] dailyTasks = [];
    public BagInfo bagInfo = new();
    public int taskChangePrice;
    public int newTaskPrice;
    public int[] unlocksAt = [];
}

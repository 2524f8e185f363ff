namespace Veltrana.Contracts;

/// <summary>How daily tasks count.</summary>
public static class TaskRules
{
    /// <summary>Counts towards every open task of the kind. A streak is set, not added; progress may pass the target.</summary>
    public static void Advance(IEnumerable<DailyTask?>? tasks, DailyTaskKind kind, int value)
    {
        foreach (var task in tasks ?? [])
            if (task is { claimDate: 0 } && task.taskInfo.id == (int)kind && task.value < task.taskGameData.value)
                task.value = kind == DailyTaskKind.WinMatchesInARow ? value : task.value + value;
    }
}

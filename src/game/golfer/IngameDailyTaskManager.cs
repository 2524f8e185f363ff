/*
 * Queues an update for each matching open daily task, then hands the whole queue over in one call
 * when UpdateTasks runs.
 */
namespace Veltrana.Game.Golfer;

/// <summary>Collects a match's progress in the daily tasks, to be sent when its result is settled.</summary>
public static class IngameDailyTaskManager
{
    const int FirstTourWithTasks = 2;

    public static List<TaskToUpdate> tasksToUpdate { get; private set; } = [];

    public static void UpdateTask(DailyTaskKind task, int value) => UpdateTaskValue(task, value);

    public static void UpdateTaskValue(DailyTaskKind task, int value)
    {
        if (PlayFabPlayerData.DailyTask is not { } daily || PlayFabPlayerData.GetPlayerMaxTour() < FirstTourWithTasks)
            return;
        // Entries are appended, not merged, so two reports for one task leave two entries. Claimed
        // tasks and those already at their goal are passed over.
        tasksToUpdate.AddRange(
            from open in daily.dailyTasks
            where
                open is { claimDate: 0 }
                && (DailyTaskKind)open.taskInfo.id == task
                && open.value < open.taskGameData.value
            select new TaskToUpdate(open.taskGameData.id, value)
        );
    }

    public static void UpdateTasks()
    {
        if (tasksToUpdate.Count == 0)
            return;
        PlayFabPlayerData.UpdateTaskValuesOnCloud(tasksToUpdate, null, null);
        // A new list rather than a cleared one, so that the list just handed over keeps its
        // entries.
        tasksToUpdate = [];
    }
}

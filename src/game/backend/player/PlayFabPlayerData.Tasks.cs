/*
 * Fetches the daily tasks, sends the player's actions on them to the server and keeps DailyTask in
 * step with the replies. Buying, claiming or changing a task replaces the whole record, while
 * progress updates write just the values into the tasks already held. Claiming the bag leaves the
 * record as it is and hands the reply to the caller.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Daily tasks and the bag that their points earn.</summary>
public static partial class PlayFabPlayerData
{
    public static void GetDailyTasksUserData(Action? onSuccess, bool forceFetch = false)
    {
        if (AnswerFromMemory(DailyTask is not null && !forceFetch, onSuccess, "Fetching daily tasks user data..."))
            return;
        Fetch(ScriptNames.GetDailyTasks, null, StoringTasks("Daily tasks user data fetched", onSuccess));
    }

    public static void PurchaseNextTask(int taskId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Purchasing task " + taskId);
        Send(ScriptNames.BuyNextTask, new TaskRequest(taskId), onError, StoringTasks("Task purchased", onSuccess));
    }

    public static void ClaimTask(int taskId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming task " + taskId);
        Send<DailyTaskUserData>(ScriptNames.ClaimTask, new TaskRequest(taskId), onError, tasks =>
        {
            // Reported while DailyTask still holds the tasks from before the claim; the next step
            // replaces them.
            Analytics.ClaimedTask(taskId);
            DailyTask = tasks;
            Done("Task Claimed", onSuccess);
        });
    }

    public static void ChangeTask(int taskId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Changing task " + taskId);
        Send(ScriptNames.ChangeTask, new TaskRequest(taskId), onError, StoringTasks("Task Changed", onSuccess));
    }

    public static void ClaimTaskBag(Action<ScriptResult>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming task bag");
        Send(ScriptNames.ClaimTaskBag, null, onError, reply =>
        {
            // The reward's ID comes from the tasks held here, not from the reply. It is an empty
            // string when no tasks are loaded.
            Analytics.ClaimedTaskBag(DailyTask?.bagInfo.rewardId ?? "");
            Done("Task bag claimed", onSuccess, reply);
        });
    }

    public static void UpdateTaskValuesOnCloud(
        List<TaskToUpdate> tasks,
        Action<DailyTask?[], List<TaskToUpdate>>? onSuccess = null,
        Action? onError = null
    )
    {
        Log.PlayFab("Updating daily tasks");
        Send<DailyTask?[]>(ScriptNames.UpdateTaskValues, tasks, onError, updated =>
        {
            // OfType skips the empty places in the list. Just the value is copied, so the claim
            // date and countdown of each task stay, and a task without a match in the reply is
            // left alone.
            foreach (var task in DailyTask?.dailyTasks.OfType<DailyTask>() ?? [])
                if (Array.Find(updated, other => other?.taskGameData.id == task.taskGameData.id) is { } counted)
                    task.value = counted.value;
            Log.PlayFab("Daily tasks updated");
            Callbacks.Run(onSuccess, updated, tasks);
        });
    }

    /// <summary>
    /// The progress of the open tasks as the server counted it, taken as the balances are: what the game counted
    /// itself of the same moments gives way to it, and so does a count that a lost reply left behind.
    /// </summary>
    internal static void TakeTaskProgress(IReadOnlyDictionary<int, int> progress)
    {
        // The server's value overwrites and is not added: a local 7 with a server count of 5
        // becomes 5. Claimed tasks, whose claimDate is not 0, and tasks missing from the
        // dictionary keep their value.
        foreach (var task in DailyTask?.dailyTasks.OfType<DailyTask>() ?? [])
            if (task.claimDate == 0 && progress.TryGetValue(task.taskGameData.id, out int value))
                task.value = value;
    }

    /// <summary>
    /// Builds the reply handler shared by the calls whose answer is the full task record. The
    /// record is stored before onSuccess runs, so the callback reads the new tasks.
    /// </summary>
    static Action<DailyTaskUserData> StoringTasks(string logLine, Action? onSuccess) =>
        tasks =>
        {
            DailyTask = tasks;
            Done(logLine, onSuccess);
        };
}

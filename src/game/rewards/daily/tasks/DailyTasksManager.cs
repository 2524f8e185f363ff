/*
 * Creates and refreshes the task rows, and sends progress in batches. UpdateTask queues an entry
 * for each matching open task, and the first entry starts SendAtEndOfFrame, which sends the whole
 * list. The reply refreshes the rows and queues a popup for the updated tasks; ShowPopup shows
 * them one after another, as the end of each calls ShowNextPopup. While daily tasks are locked or
 * not loaded, Unclaimed is empty, so UpdateTask queues nothing and TasksToClaim gives 0.
 */
namespace Veltrana.Game.Rewards;

/// <summary>Keeps the task rows up to date, and counts the progress that is made outside a match.</summary>
public sealed class DailyTasksManager : Component
{
    readonly Widget dailyTasksHolder;
    readonly List<DailyTaskUIObject> dailyTaskUIObjects = [];
    readonly Queue<TaskPopup> taskPopups = [];
    List<TaskToUpdate> tasksToUpdate = [];
    DailyTaskPopup? dailyTaskPopup;

    public DailyTasksManager(Widget dailyTasksHolder) => (I, this.dailyTasksHolder) = (this, dailyTasksHolder);

    protected override void OnWake() => PlayFabPlayerData.OnTasksResynced.Add(SetTaskUIObjs);

    /// <summary>Null while the menu is unloaded.</summary>
    public static DailyTasksManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// OfType also drops null entries, which the Where below would otherwise dereference.
    /// </summary>
    static IEnumerable<DailyTask> Unclaimed =>
        DailyGiftsAndTasksWindowManager.IsUnlocked && PlayFabPlayerData.DailyTask is { } board
            ? board.dailyTasks.OfType<DailyTask>().Where(task => task.claimDate == 0)
            : [];

    public static bool IsComplete(DailyTask task) => task.value >= task.taskGameData.value;

    public static int TasksToClaim() => Unclaimed.Count(IsComplete);

    public static string TitleKey(DailyTask task) => $"task_title_{task.taskInfo.id}";

    /// <summary>
    /// A goal of 1 takes the key that ends in s, and any other goal the one in p: info id 4 with a
    /// goal of 10 gives task_info_4_p.
    /// </summary>
    public static string InfoKey(DailyTask task) =>
        $"task_info_{task.taskInfo.id}_{(task.taskGameData.value == 1 ? 's' : 'p')}";

    /// <summary>Counts towards every open task of the kind. All that one frame counts leaves in one request.</summary>
    public void UpdateTask(DailyTaskKind task, int value)
    {
        foreach (var open in Unclaimed.Where(open => open.taskGameData.infoId == (int)task && !IsComplete(open)))
        {
            Log.PlayFab($"Adding task {task:G} to update by {value}");
            tasksToUpdate.Add(new(open.taskGameData.id, value));
            if (tasksToUpdate.Count == 1)
                SendAtEndOfFrame().Forget();
        }
    }

    public void SetTaskUIObjs()
    {
        while (dailyTaskUIObjects.Count < PlayFabPlayerData.DailyTask!.dailyTasks.Length)
            dailyTaskUIObjects.Add(dailyTasksHolder.Add(new DailyTaskUIObject(dailyTaskUIObjects.Count).Stretch()));
        dailyTaskUIObjects.ForEach(row => row.Set());
        DailyGiftsAndTasksWindowManager.I.SetMainMenuButton();
    }

    static void OnTaskUpdateFail() => Log.PlayFab("Task update failed!");

    async Task SendAtEndOfFrame()
    {
        await EndOfFrame();
        (var batch, tasksToUpdate) = (tasksToUpdate, []);
        // The list was swapped for a new one before this call, so progress counted while the
        // request is under way forms a batch of its own.
        PlayFabPlayerData.UpdateTaskValuesOnCloud(batch, SetTaskUIObjects, OnTaskUpdateFail);
    }

    void SetTaskUIObjects(DailyTask?[] updatedTasks, List<TaskToUpdate> values)
    {
        SetTaskUIObjs();
        foreach (var task in updatedTasks.OfType<DailyTask>())
            if (values.Find(update => update.id == task.taskGameData.id) is { } added)
                AddTaskToPopupList(new(task, added.value));
    }

    void AddTaskToPopupList(TaskPopup popup)
    {
        // The popup on show stays at the head of the queue until it is hidden. A count of 1
        // therefore means that none was showing and this one must be started here.
        taskPopups.Enqueue(popup);
        if (taskPopups.Count == 1)
            ShowPopup();
    }

    void ShowPopup()
    {
        // Made at the first popup and kept for later ones; with an empty queue it is only hidden.
        dailyTaskPopup ??= UIManager.I.windowsCvs.Add(new DailyTaskPopup().Sorted(CanvasOrder.Windows + 1));
        dailyTaskPopup.Visible = taskPopups.Count > 0;
        if (taskPopups.TryPeek(out var popup))
            dailyTaskPopup.Show(popup, ShowNextPopup);
    }

    void ShowNextPopup()
    {
        taskPopups.Dequeue();
        ShowPopup();
    }
}

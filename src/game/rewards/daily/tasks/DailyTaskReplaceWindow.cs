/*
 * Offers to replace one daily task and tells how the request goes. Show keeps the task's id and
 * title, and Offer opens the window at the current price. On a purchase the base class calls Send
 * and later OnAnswer, and each rewrites replaceText for its stage.
 */
namespace Veltrana.Game.Rewards;

/// <summary>Swaps a task for another: free once a day, and then for gems.</summary>
public sealed partial class DailyTaskReplaceWindow : DailyTaskWindow
{
    readonly Label replaceText = Kit.Strong(size: TextSize.Large);
    int taskID;
    /// <summary>
    /// Taken once in Show, so the later texts do not depend on the cached tasks, which a reply
    /// replaces.
    /// </summary>
    string taskName = "";

    public static DailyTaskReplaceWindow I => MenuWindows.Get<DailyTaskReplaceWindow>();

    public void Show(DailyTask task)
    {
        (taskID, taskName) = (task.taskGameData.id, LocalizationManager.GetString(DailyTasksManager.TitleKey(task)));
        replaceText.Localized(LocalizationKeys.ThisWillReplaceTaskX, taskName);
        Offer(PlayFabPlayerData.DailyTask!.taskChangePrice);
    }

    protected override void Send(Action onSuccess, Action onError)
    {
        replaceText.Localized(LocalizationKeys.ReplacingTaskX, taskName);
        PlayFabPlayerData.ChangeTask(taskID, onSuccess, onError);
    }

    protected override void OnAnswer(bool succeeded) =>
        replaceText.Localized(
            succeeded ? LocalizationKeys.TaskXReplaced : LocalizationKeys.ThereWasAnErrorReplacingTaskXTryAgainLater,
            succeeded ? "" : taskName
        );
}

/*
 * Runs one task slot: the face it shows, its countdown, its claim, and the way to the windows that
 * replace or buy a task. Set picks the face from the cached task at this slot's index. For a
 * claimed task it calls StartTimer, and Timer then counts down on the seconds signal and forces a
 * fetch at zero. ClaimTask locks the row through the claimed field; EndClaim unlocks it and
 * refreshes all rows, either after the points have flown or after an error.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>One task slot: locked, in progress, complete, or counting down to its next task.</summary>
public sealed partial class DailyTaskUIObject : View
{
    /// <summary>So close to the next task, buying it would be a waste.</summary>
    const int LastSeconds = 30;

    readonly int dailyTaskIdx;

    /// <summary>The task whose claim is under way. Until its points have flown, the row is left alone.</summary>
    DailyTask? claimed;

    public DailyTaskUIObject(int slot)
    {
        dailyTaskIdx = slot;
        changeTaskBtn.Named($"ChangeTask{slot}");
        claimBtn.Named($"ClaimTask{slot}");
        buyNextTaskBtn.Named($"BuyNextTask{slot}");
        PlayFabPlayerData.OnVirtualCurrencyUpdate.Add(OnVirtualCurrencyUpdate);
    }

    // Every reply replaces the cached tasks, and only the cached ones are counted down.
    DailyTask? dailyTask => Board.dailyTasks.ElementAtOrDefault(dailyTaskIdx);

    static DailyTaskUserData Board => PlayFabPlayerData.DailyTask!;

    public void Set()
    {
        // A refresh of all rows can come in the middle of a claim. Returning here keeps the
        // reward's icon in place for Present and the flight of points; EndClaim leads back to Set
        // afterwards.
        if (claimed is not null)
            return;
        // Dropped for every state, and added again only by StartTimer, so a slot that no longer
        // waits stops counting.
        GameTimeManager.SecondsCall.Remove(Timer);
        reloadPanel.Visible = false;
        // An unclaimed task has claimDate 0, and a null task matches neither pattern below, so
        // exactly one of these three faces is chosen.
        lockedTaskUI.Visible = dailyTask is null;
        taskUI.Visible = dailyTask is { claimDate: 0 };
        nextTaskUI.Visible = dailyTask is { claimDate: not 0 };
        if (dailyTask is null)
            unlocksAtTourText.Localized(
                LocalizationKeys.UnlocksAtTourXA,
                Board.unlocksAt.ElementAtOrDefault(dailyTaskIdx)
            );
        else if (dailyTask.claimDate == 0)
            ShowTask(dailyTask);
        else
            StartTimer();
    }

    static DailyReward RewardOf(DailyTask task) => DailyReward.Of(task.taskGameData.rewardId, task.taskGameData.amount);

    void ShowTask(DailyTask task)
    {
        var isComplete = DailyTasksManager.IsComplete(task);
        rewardImg.Sprite = RewardOf(task).Icon;
        RewardOf(task).ShowAmount(rewardAmountText);
        taskPointsText.Text = $"{task.taskGameData.TP}";
        taskNameText.Localized(DailyTasksManager.TitleKey(task));
        taskDescriptionText.Localized(DailyTasksManager.InfoKey(task), task.taskGameData.value);
        progressbar.Set(task.value, task.taskGameData.value);
        progressbar.Visible = taskDescriptionText.Visible = changeTaskBtn.Visible = !isComplete;
        // ClaimTask leaves this button disabled, so it has to be enabled again when a task is
        // drawn.
        claimBtn.SetAndEnable(ClaimTask);
        claimBtn.Show(isComplete);
    }

    void StartTimer()
    {
        PlayFabDataTimerManager.StartDailyTaskTimer();
        GameTimeManager.SecondsCall.Add(Timer);
        buyNextTaskBtn.Set(Board.newTaskPrice, VirtualCurrency.GM, ShowBuyNextTaskWindow);
        ShowCountdown();
    }

    void Timer(int seconds)
    {
        // The cached task may have changed since the last second. If it is gone or unclaimed, Set
        // draws the right face and unhooks this handler.
        if (dailyTask is not { claimDate: not 0 } task)
        {
            Set();
            return;
        }
        ShowCountdown();
        if (task.secondsToNewTask > 0)
            return;
        // Unhooked before the fetch, so that the seconds until the reply do not send further
        // requests.
        GameTimeManager.SecondsCall.Remove(Timer);
        PlayFabDataTimerManager.StopDailyTaskTimer();
        PlayFabPlayerData.GetDailyTasksUserData(DailyTasksManager.I.SetTaskUIObjs, forceFetch: true);
    }

    void ShowCountdown()
    {
        // With 31 seconds left the row still offers the purchase; at 30 the spinner takes its
        // place and an open offer for this task is closed. The time can fall below zero, so the
        // text is held at 0 or more.
        var timeLeft = dailyTask!.secondsToNewTask;
        reloadPanel.Visible = timeLeft <= LastSeconds;
        nextTaskUI.Visible = !reloadPanel.Visible;
        timerText.Text = GameTimeManager.GetTimeSpanString(Math.Max(0, timeLeft), GameTimeManager.TimeFormat.hm);
        EnableBuyNextTaskButton();
        if (reloadPanel.Visible)
            DailyTaskBuyNextTaskWindow.CloseFor(dailyTask.taskGameData.id);
    }

    void OnVirtualCurrencyUpdate(int amount, VirtualCurrency vc)
    {
        if (nextTaskUI.Visible)
            EnableBuyNextTaskButton();
    }

    void EnableBuyNextTaskButton() =>
        buyNextTaskBtn.Enable(PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM) >= Board.newTaskPrice);

    void ShowTaskChangeWindow() => DailyTaskReplaceWindow.I.Show(dailyTask!);

    void ShowBuyNextTaskWindow() => DailyTaskBuyNextTaskWindow.I.Show(dailyTask!.taskGameData.id);

    void ClaimTask()
    {
        // Keeps the very object being claimed, because dailyTask is looked up in the cache afresh
        // and could be another task by the time the reward is presented.
        claimed = dailyTask!;
        claimBtn.ShowLoadingAnimation(true);
        claimBtn.Enable(false);
        RewardOf(claimed).Prepare();
        PlayFabPlayerData.ClaimTask(claimed.taskGameData.id, OnClaimSuccess, OnClaimError);
    }

    void OnClaimSuccess()
    {
        claimBtn.ShowLoadingAnimation(false);
        RewardOf(claimed!).Present(null, rewardImg.WorldPosition, FlyTaskPoints);
        DailyGiftsAndTasksWindowManager.I.SetMainMenuButton();
    }

    void OnClaimError()
    {
        RewardOf(claimed!).Cancel();
        EndClaim();
    }

    void FlyTaskPoints() =>
        DailyTasksBagPanel.I.AnimateTaskPoints(claimed!.taskGameData.TP, taskPointIcon.WorldPosition, EndClaim);

    void EndClaim()
    {
        claimed = null;
        DailyTasksManager.I.SetTaskUIObjs();
    }
}

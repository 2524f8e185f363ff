namespace Veltrana.Game.Rewards;

/// <summary>Ends a claimed slot's wait for its next task.</summary>
public sealed partial class DailyTaskBuyNextTaskWindow : DailyTaskWindow
{
    static DailyTaskBuyNextTaskWindow? instance;

    int taskID;

    public static DailyTaskBuyNextTaskWindow I => instance = MenuWindows.Get<DailyTaskBuyNextTaskWindow>();

    /// <summary>Withdraws the offer if it is open for this task.</summary>
    public static void CloseFor(int taskID)
    {
        if (Live(instance) is { } offer && offer.taskID == taskID)
            offer.CloseWindow();
    }

    public void Show(int claimedTaskID)
    {
        taskID = claimedTaskID;
        Offer(PlayFabPlayerData.DailyTask!.newTaskPrice);
    }

    protected override void Send(Action onSuccess, Action onError) =>
        PlayFabPlayerData.PurchaseNextTask(taskID, onSuccess, onError);
}

/*
 * Stacks the gifts, the bag panel and the task list in one window. The flights layer is made first
 * because the bag panel's constructor needs it as the holder of flying points.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyGiftsAndTasksWindowManager
{
    readonly DailyGiftManager gifts = new();
    readonly Widget dailyTasksHolder = Ui.Column(Space.Small);
    DailyTasksBagPanel bag = null!;

    protected override Widget BuildView()
    {
        var flights = Ui.Layer();
        bag = new DailyTasksBagPanel(flights);
        window = Kit.Window(LocalizationKeys.DailyTasks, CloseWindow, gifts.Stretch(), bag.Stretch(), dailyTasksHolder);
        window.AnchoredY = -Space.Header / 2;
        return window.With(flights);
    }
}

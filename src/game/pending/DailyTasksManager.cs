/*
 * Accepts progress on a daily task as a kind and a value.
 */
namespace Veltrana.Game.Rewards;

public class DailyTasksManager
{
    public static DailyTasksManager I => null!;

    public void UpdateTask(DailyTaskKind task, int value) { }
}

/*
 * Accepts in-match task progress by kind and value, without needing an instance.
 */
namespace Veltrana.Game.Golfer;

public static class IngameDailyTaskManager
{
    public static void UpdateTasks() { }

    public static void UpdateTask(DailyTaskKind task, int value) { }
}

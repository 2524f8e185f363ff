/*
 * Hands the player's stored task slots to match settlement, or null before he has a board.
 */
namespace Veltrana.Server.Scripts;

public static partial class Matches
{
    static partial void FindTasks(ScriptContext c, ref IEnumerable<DailyTask?>? tasks) =>
        tasks = c.Player.FindData<TaskBoard>(TaskBoard.Key)?.Slots;
}

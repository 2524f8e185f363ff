/*
 * Offers one shared component for the daily gifts and tasks window; its setup methods have no
 * effect.
 */
namespace Veltrana.Game.Rewards;

public partial class DailyGiftsAndTasksWindowManager : Component
{
    public static DailyGiftsAndTasksWindowManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }
}

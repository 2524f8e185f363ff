/*
 * A shared instance whose Install and Set do nothing; the TutorialProgress values count from 0 in
 * declared order.
 */
namespace Veltrana.Game.Menu;

public partial class TutorialMenuManager : Component
{
    public static TutorialMenuManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }

    public enum TutorialProgress
    {
        Main,
        PinRoad,
        TrophyRoad,
        DailyTasks,
        Tournament,
        Secure,
    }
}

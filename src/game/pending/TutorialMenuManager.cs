namespace Veltrana.Game.Menu;

public class TutorialMenuManager
{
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

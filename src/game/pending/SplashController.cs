/*
 * Takes the splash text and counts progress towards a full value.
 */
namespace Veltrana.Game.Menu;

public class SplashController
{
    public static SplashController I => null!;

    public void SetText(string text) { }

    /// <summary>
    /// Sets the total, so call it before AddToProgress.
    /// </summary>
    public void InitProgressbar(int fullValue) { }

    public void AddToProgress() { }
}

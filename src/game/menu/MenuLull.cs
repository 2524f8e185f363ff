namespace Veltrana.Game.Menu;

/// <summary>
/// Holds back work that nobody sees yet, such as the photographs of pages and screens that are not open, while the
/// menu is built behind its splash, while the splash lifts and for a moment after. Each such photograph takes a long
/// frame, and there it would hold up the menu's first usable frames. Whoever is about to show the work ends the lull.
/// </summary>
public static class MenuLull
{
    /// <summary>How long the lifted menu stands, with its own opening animations, before the held work goes ahead.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>A lull that no splash ends (the menu was torn down before it lifted) ends after this.</summary>
    const float LongestSeconds = 30;

    static TaskCompletionSource? lull;

    /// <summary>Done at once, unless a menu is being built behind its splash or has just lifted.</summary>
    public static Task Over
    {
        get
        {
            if (lull is { } waiting)
                return waiting.Task;
            if (!IsMenuRising)
                return Task.CompletedTask;
            var begun = lull = new TaskCompletionSource();
            SplashController.OnSplashHide.Add(() => EndAfter(SettleSeconds, begun).Forget());
            EndAfter(LongestSeconds, begun).Forget();
            NavigationPanel.I?.onPageChanged.Add(_ => End(begun), NavigationPanel.I);
            return begun.Task;
        }
    }

    /// <summary>
    /// Done once the splash starts to fade, or at once if no menu is being built behind it. What the lifted menu must
    /// show, but costs a long frame, is done here, where no input waits for it: the fade takes at most a third of a
    /// second from any one frame, so only what such a frame takes beyond that makes the fade longer.
    /// </summary>
    public static Task SplashFades()
    {
        if (!IsMenuRising || SplashController.I.IsLifting)
            return Task.CompletedTask;
        var fading = new TaskCompletionSource();
        SplashController.OnSplashHideStart.Add(() => fading.TrySetResult());
        EndAfter(LongestSeconds, fading).Forget();
        return fading.Task;
    }

    /// <summary>A new player's first menu gives way to the tutorial hole, and its splash never fades.</summary>
    static bool IsMenuRising =>
        SplashController.I is { IsActive: true }
        && PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Main) > 0;

    /// <summary>The held work goes ahead now: its screen or page is about to be seen.</summary>
    public static void End()
    {
        if (lull is { } waiting)
            End(waiting);
    }

    static void End(TaskCompletionSource which)
    {
        if (lull == which)
            lull = null;
        which.TrySetResult();
    }

    static async Task EndAfter(float seconds, TaskCompletionSource which)
    {
        await Wait.RealSeconds(seconds);
        End(which);
    }
}

using Veltrana.Game.Menu;

namespace Veltrana.Tools;

// Moves in the main menu.
public sealed partial class Player
{
    public bool IsInMenu =>
        SplashController.I is { IsActive: false } && Game.Shell.SceneController.i is { isInMenu: true };

    /// <summary>Waits until the splash has lifted from the menu.</summary>
    public void WaitForMenu() => WaitFor(() => IsInMenu, "the menu", 60);

    /// <summary>Goes to one of the five pages by the bar, and lets it settle.</summary>
    public void OpenPage(int page)
    {
        Tap(NavigationPanel.I.navBtns[page].btn);
        WaitFor(() => NavigationPanel.I.CurrentPageIdx == page && !UIManager.I.Places.Pager.IsMoving, $"page {page}");
        Wait(0.5);
    }

    /// <summary>Dismisses the offers and notices that open by themselves.</summary>
    public void ClosePopups()
    {
        const int MostPopups = 8;
        for (var i = 0; i < MostPopups && TryWaitFor(() => CanTap("Close"), 1); i++)
        {
            Tap("Close");
            Wait(0.5);
        }
    }
}

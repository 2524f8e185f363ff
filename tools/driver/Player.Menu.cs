using Veltrana.Game.Customisation;
using Veltrana.Game.Menu;

namespace Veltrana.Tools;

// Moves in the main menu.
public sealed partial class Player
{
    const int SecondOutfitSlot = 1;

    public bool IsInMenu =>
        SplashController.I is { IsActive: false } && Game.Shell.SceneController.i is { isInMenu: true };

    /// <summary>Waits until the splash has lifted from the menu, and waves away the VIP pass if it is offered.</summary>
    public void WaitForMenu()
    {
        WaitForSplashToLift();
        DeclinePass();
    }

    public void WaitForSplashToLift() => WaitFor(() => IsInMenu, "the menu", 60);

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

    /// <summary>
    /// Unlocks the second outfit slot as the customisation page's guide asks, once a tour has earned it. Until then the
    /// guide holds the navigation.
    /// </summary>
    public void FollowOutfitGuide()
    {
        const int MostLines = 6;
        for (var line = 0; line < MostLines && TryWaitFor(() => CanTap("Continue"), 5); line++)
        {
            Tap("Continue");
            Wait(1);
            if (!CustomScreenWindowTabButton.IsReadyToUnlock(SecondOutfitSlot))
                continue;
            Tap($"Slot{SecondOutfitSlot}");
            WaitFor(() => !CustomScreenWindowTabButton.IsReadyToUnlock(SecondOutfitSlot), "the second outfit slot");
        }
    }

    /// <summary>Taps a control, and photographs what comes of it.</summary>
    public void PhotographAfter(string control, string picture)
    {
        Tap(control);
        Wait(1);
        Photograph(picture);
    }

    /// <summary>Opens a window, photographs it and closes it again.</summary>
    public void PhotographWindow(string opener, string picture)
    {
        PhotographAfter(opener, picture);
        Tap("Close");
        Wait(0.5);
    }

    /// <summary>Waits for the menu and clears it of pop-ups.</summary>
    public void ArriveInMenu()
    {
        WaitForMenu();
        ClosePopups();
    }

    /// <summary>Closes whatever lies over a control, and taps it.</summary>
    public void TapThroughPopups(string control)
    {
        CloseWhatCovers(control);
        Tap(control);
    }

    /// <summary>Closes the pop-ups over a control until it can be tapped.</summary>
    public void CloseWhatCovers(string control)
    {
        while (!TryWaitFor(() => CanTap(control), 1))
            Tap("Close", patience: 2);
    }
}

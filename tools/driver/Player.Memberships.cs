using Veltrana.Game.Menu;

namespace Veltrana.Tools;

// Moves among the brand memberships.
public sealed partial class Player
{
    /// <summary>Taps the membership panel, which opens the list of clubs or claims what is due.</summary>
    public void TapMembershipPanel()
    {
        ClosePopups();
        if (NavigationPanel.I.CurrentPageIdx != NavigationPanel.CustomisationPage)
            OpenPage(NavigationPanel.CustomisationPage);
        Tap("Memberships");
        Wait(1);
    }
}

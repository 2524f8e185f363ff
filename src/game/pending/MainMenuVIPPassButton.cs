/*
 * Menu button component for the VIP pass, refreshed through Set.
 */
namespace Veltrana.Game.Passes;

public partial class MainMenuVIPPassButton : Component
{
    public void Set() { }
}

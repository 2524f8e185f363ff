/*
 * Offers one shared remote messages component, built by the static initialiser.
 */
namespace Veltrana.Game.Menu;

public partial class RemoteMessagesManager : Component
{
    public static RemoteMessagesManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }
}

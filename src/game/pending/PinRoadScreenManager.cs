/*
 * Offers one shared pin road component, built by the static initialiser.
 */
namespace Veltrana.Game.Passes;

public partial class PinRoadScreenManager : Component
{
    public static PinRoadScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }
}

/*
 * Offers one shared calendar offers component, built by the static initialiser and never replaced.
 */
namespace Veltrana.Game.Store;

public partial class CalendarOffersManager : Component
{
    public static CalendarOffersManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void Set() { }
}

/*
 * Offers one shared daily deals component, built by the static initialiser.
 */
namespace Veltrana.Game.Store;

public partial class DailyDealsManager : Component
{
    public static DailyDealsManager I { get; } = new();

    public void SetWindow() { }

    public void OnScreenSet() { }
}

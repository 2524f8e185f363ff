/*
 * Offers one shared settings component, with window setup kept separate from showing it.
 */
namespace Veltrana.Game.Social;

public partial class SettingsManager : Component
{
    public static SettingsManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void SetWindows() { }

    public void ShowSettingsWindow() { }
}

/*
 * Reports the graphics setting as a fixed index, 2, whatever the device.
 */
namespace Veltrana.Game.Shell;

public static class GraphicsSettings
{
    public static int GetCurrentSetting() => 2;
}

namespace Veltrana.Game.Social;

public sealed class SettingsManager : Component
{
    public static SettingsManager I = null!;

    public void ShowSettingsWindow() { }
}

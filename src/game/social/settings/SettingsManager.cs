namespace Veltrana.Game.Social;

/// <summary>The way to the settings, from the main page and from other windows.</summary>
public sealed class SettingsManager : Component
{
    public static SettingsManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public static void Install(MenuPlaces places)
    {
        I = places.Scene.Add(new SettingsManager());
        places.SettingsButton.Add(Kit.IconButton("gear", I.ShowSettingsWindow, size: 112).Named("Settings"));
        places.Scene.Add(new RateUsManager());
        PlayerProfileWindow.Install(places);
    }

    public void ShowSettingsWindow() => MenuWindows.Get<SettingsWindow>().Show();
}

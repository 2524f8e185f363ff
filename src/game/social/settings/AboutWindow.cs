namespace Veltrana.Game.Social;

/// <summary>The game's name and version.</summary>
public sealed partial class AboutWindow : View
{
    public void Show()
    {
        versionText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.Version)} {App.Version} ({App.BuildNumber})";
        window.Open();
    }
}

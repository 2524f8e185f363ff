/*
 * Reads the name, version and bundle code from the current build data each time Show runs. A
 * language change rewrites only the version line, whose first word is translated, while the game's
 * name is not.
 */
using Veltrana.Game.Devtools;

namespace Veltrana.Game.Social;

/// <summary>The game's name and version.</summary>
public sealed partial class AboutWindow : View
{
    static CustomEnviroData Build => CustomEnviroData.Current;

    public void Show()
    {
        Set();
        window.Open();
    }

    protected override void OnWake() => LocalizationManager.OnLanguageChange.Add(SetVersionText);

    void Set()
    {
        SetVersionText();
        gameNameText.Text = Build.productName;
    }

    void SetVersionText() =>
        versionText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.Version)} {Build.version} ({Build.bundleVersionCode})";
}

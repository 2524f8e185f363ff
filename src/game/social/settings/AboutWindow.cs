namespace Veltrana.Game.Social;

/// <summary>The game's name and version.</summary>
public sealed class AboutWindow : View
{
    Window window = null!;
    Label versionText = null!;

    public void Show()
    {
        versionText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.Version)} {App.Version} ({App.BuildNumber})";
        window.Open();
    }

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.About,
            () => window.Close(),
            Kit.Stage(
                Ui.Column(
                    Space.Small,
                    Kit.Icon("pin", 240),
                    Kit.Headline(null, TextSize.Poster, TextStyles.Logo).Says("VELTRANA")
                )
            ),
            versionText = Kit.Strong()
        );
}

/*
 * Lays out an icon and the game's name on a stage, with the version line after it. Both labels are
 * created without text, which Set supplies whenever the window is shown.
 */
namespace Veltrana.Game.Social;

public sealed partial class AboutWindow
{
    Window window = null!;
    Label versionText = null!;
    Label gameNameText = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.About,
            () => window.Close(),
            Kit.Stage(
                Ui.Column(
                    Space.Small,
                    Kit.Icon("pin", 240),
                    gameNameText = Kit.Headline(null, TextSize.Poster, TextStyles.Logo)
                )
            ),
            versionText = Kit.Strong()
        );
}

/*
 * Lays out the unlink window and keeps its label and button row in fields, which Show and the
 * unlink results rewrite, hide or bring back, so BuildView has to run before any of them.
 */
using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

public sealed partial class UnlinkAccountWindow
{
    Label infoText = null!;
    Widget buttons = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Unlink,
            Close,
            Kit.Icon("link", 150),
            infoText = Kit.Body(),
            buttons = Ui.Row(
                Space.Medium,
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, Close),
                Kit.Button(ButtonTone.Danger, LocalizationKeys.Unlink, UnlinkAccount).Named("ConfirmUnlink")
            )
        );
}

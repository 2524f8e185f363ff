/*
 * Lays out the confirmation window with the current profile on the left, the linked one on the
 * right and an arrow between them, leaving the direction, the wording and the confirm button's
 * action for Show to fill in.
 */
using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

public sealed partial class ChooseAccountSubWindow
{
    Label infoText = null!,
        warningText = null!;
    Widget arrowImg = null!;
    UIButton loadBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.RecoverAccount,
            Close,
            infoText = Kit.Body(),
            Ui.Row(Space.Tiny, currentProfile, arrowImg = Kit.Icon("arrow-right", 80), linkedProfile),
            warningText = Kit.Strong().Tint(Palette.LossOnPaper),
            Ui.Row(
                Space.Medium,
                Kit.Button(ButtonTone.Neutral, LocalizationKeys.Cancel, Close),
                loadBtn = Kit.Button(ButtonTone.Danger).Named("ConfirmChoice")
            )
        );
}

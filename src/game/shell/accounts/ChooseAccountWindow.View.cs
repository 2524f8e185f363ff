/*
 * Lays out the two accounts side by side, each profile above the button that keeps its progress;
 * both buttons go to Confirm, which takes true for recovering the linked account and false for
 * keeping the current one.
 */
namespace Veltrana.Game.Shell;

public sealed partial class ChooseAccountWindow
{
    /// <summary>
    /// Empty until Show words it with the provider's name.
    /// </summary>
    Label profileHeaderText = null!;
    UIButton useCurrrentBtn = null!,
        recoverBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.ChooseAccount,
            Close,
            profileHeaderText = Kit.Body(),
            Ui.Row(
                Space.Large,
                Ui.Column(
                    Space.Medium,
                    currentProfile,
                    useCurrrentBtn = Kit.Button(ButtonTone.Secondary, LocalizationKeys.CurrentProgress, () =>
                            Confirm(recover: false)
                        )
                        .Width(376)
                        .Named("UseCurrent")
                ),
                Ui.Column(
                    Space.Medium,
                    linkedProfile,
                    recoverBtn = Kit.Button(ButtonTone.Confirm, LocalizationKeys.Recover, () => Confirm(recover: true))
                        .Width(376)
                        .Named("Recover")
                )
            )
        );
}

/*
 * Builds a notice with nothing to choose: the window's close control and the GotIt button both run
 * Hide, which only closes it.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MembershipSexChangeWarningWindow
{
    Window window = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Warning,
            Hide,
            Kit.Stage(Ui.Row(Space.Large, Kit.Icon("male", 150), Kit.Icon("swap", 110), Kit.Icon("female", 150))),
            Kit.Body(LocalizationKeys.MembershipGenderChangeWarning),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, Hide).Named("GotIt")
        );
}

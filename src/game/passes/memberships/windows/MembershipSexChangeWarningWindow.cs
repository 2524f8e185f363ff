namespace Veltrana.Game.Passes;

/// <summary>Says that only the active golfer's clothes raise a membership's benefits.</summary>
public sealed class MembershipSexChangeWarningWindow : View
{
    Window window = null!;

    public void Show() => window.Open();

    public void Hide() => window.Close();

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Warning,
            Hide,
            Kit.Stage(Ui.Row(Space.Large, Kit.Icon("male", 150), Kit.Icon("swap", 110), Kit.Icon("female", 150))),
            Kit.Body(LocalizationKeys.MembershipGenderChangeWarning),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.GotIt, Hide).Named("GotIt")
        );
}

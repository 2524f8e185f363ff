using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class PinRoadTierSkipWindow
{
    Window window = null!;
    UIButton skipBtn = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.SkipTier,
            Close,
            Kit.Stage(Ui.Layer(Kit.Rays(760)).Fill(6).Clipped(28), badge),
            Kit.Body(LocalizationKeys.SkipTierWindowText),
            skipBtn = Kit.Button(ButtonTone.Confirm).Width(380).Named("ConfirmSkip")
        );
}

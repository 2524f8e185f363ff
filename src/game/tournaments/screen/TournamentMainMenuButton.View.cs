/*
 * Builds both faces of the main menu's tournament button in one pressable: logo and caption when
 * open, lock and wins caption when locked. Set shows one face and hides the other.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TournamentMainMenuButton
{
    UIButton btn = null!;
    Image logo = null!;
    Widget lockedPanel = null!;
    Label lockedBtnText = null!,
        btnText = null!;

    /// <summary>
    /// The click action is null here because the constructor supplies it through SetAndEnable. The
    /// two button sprites give the enabled and the disabled state their own look.
    /// </summary>
    protected override Widget BuildView() =>
        btn = Kit.Pressable(
                null,
                logo = Ui.Image().Size(150).At(Anchor.Top, 0, 34),
                lockedPanel = Ui.Layer(
                    Kit.Icon("lock", 64).At(Anchor.Top, 0, 22),
                    lockedBtnText = Kit.Label(size: LockedCaptionSize).At(Anchor.Bottom, 0, 16).Size(176, 112)
                ),
                btnText = Kit.Label(LocalizationKeys.MainMenuTournamentBtnText, TextSize.Small)
                    .OneLine()
                    .At(Anchor.Bottom, 0, 22)
                    .Size(178, 38)
            )
            .Configure(button =>
                (button.activeBtnSpr, button.disabledBtnSpr) = (
                    Skin.Button(ButtonTone.Secondary, upright: true),
                    Skin.Button(ButtonTone.Neutral, upright: true)
                )
            )
            .Fill()
            .Named("Tournament");
}

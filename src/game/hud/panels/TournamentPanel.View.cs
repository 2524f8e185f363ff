/*
 * Lays out the tournament's plate: a gradient and pattern clipped to rounded corners, with a
 * heading and a logo over them. It takes its size from PlayerPanel, whose place it fills, and
 * WearPresentTournament supplies the pictures.
 */
namespace Veltrana.Game.Hud;

public sealed partial class TournamentPanel
{
    Image imgTournamentGradient = null!,
        imgTournamentPattern = null!,
        imgTournamentLogo = null!;

    /// <summary>
    /// The right padding of 140 keeps the heading off the logo, which is 132 wide.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Image(
                Skin.Panel,
                Ui.Layer(
                        imgTournamentGradient = Ui.Image().Fit(ImageFit.Stretch).Fill(),
                        imgTournamentPattern = Ui.Image().Fit(ImageFit.Cover).Fill()
                    )
                    .Fill(6)
                    .Clipped(26),
                Kit.Headline(LocalizationKeys.Tournament, TextSize.Body).OneLine(),
                imgTournamentLogo = Ui.Sprite("icons/trophy", 132).At(Anchor.Right, -6)
            )
            .Pad(left: Space.Medium, right: 140)
            .Size(PlayerPanel.PanelWidth - 8, PlayerPanel.PlateHeight);
}

/*
 * Builds the tournament hole panel: a framed card with emblem, stage name, hole score and table,
 * above a strip of buttons. Several images and holders start empty, and the panel's logic fills
 * them each time a result is shown. The three buttons share one strip, where either the outer pair
 * or the centred one is shown.
 */
namespace Veltrana.Game.Match;

public partial class TournamentGameResult
{
    const float PanelWidth = 1000;

    Image imgTournamentColorBg = null!,
        imgHoleScoreBg = null!;
    Widget backdropHolder = null!,
        emblemHolder = null!;
    Label tmpHeader = null!,
        txtHoleNumber = null!,
        txtHoleScoreVerbose = null!,
        txtHoleScoreNumber = null!;
    TournamentTable tournamentTable = null!;
    /// <summary>
    /// The outer pair offers leaving or playing on. The centred exit is for the stage's last hole,
    /// when there is no next one.
    /// </summary>
    PopIn trExitButton = null!,
        trNextHoleButton = null!,
        trExitButtonRight = null!;

    /// <summary>
    /// The two holders are created without children, because the backdrop and the emblem are added
    /// anew by SetGraphics.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            Kit.Shade(GameResult.ResultShade),
            Ui.Column(
                    Space.Huge,
                    Ui.Image(
                            Skin.Panel,
                            backdropHolder = Ui.Layer().Fill(Space.Tiny).Clipped(26),
                            Ui.Column(
                                Space.Large,
                                emblemHolder = Ui.Stack(),
                                StageName(),
                                HoleScore(),
                                tournamentTable = new TournamentTable()
                            )
                        )
                        .Width(PanelWidth)
                        .Pad(Space.Tiny, Space.Huge),
                    Ui.Stack(
                            trExitButton = Foot(
                                -1,
                                Kit.Button(ButtonTone.Secondary, LocalizationKeys.Exit, OnExitClicked).Named("Exit")
                            ),
                            trNextHoleButton = Foot(
                                1,
                                Kit.Button(ButtonTone.Action, LocalizationKeys.NextHole, OnNextLevelClicked)
                                    .Named("NextHole")
                            ),
                            trExitButtonRight = Foot(
                                0,
                                Kit.Button(ButtonTone.Action, LocalizationKeys.Exit, OnRightExitClicked).Named("Exit")
                            )
                        )
                        .Size(PanelWidth, 132)
                )
                .At(Anchor.Center)
        );

    /// <summary>
    /// Side is -1, 0 or 1. At 256 from the centre, a 460 wide button spans 26 to 486, so the outer
    /// pair leaves a gap of 52 and fits in the panel's 1000. Side 0 would overlap both, which is
    /// why it is shown alone.
    /// </summary>
    static PopIn Foot(int side, UIButton button) => new PopIn(button.Size(460, 132)).At(Anchor.Center, side * 256);

    /// <summary>
    /// The image has no sprite yet, since its colour depends on the tier of the tournament entry.
    /// </summary>
    Widget StageName() =>
        imgTournamentColorBg = Ui.Image(null, tmpHeader = Kit.Headline(size: TextSize.Title).OneLine())
            .Fit(ImageFit.Stretch)
            .Pad(Space.Large, 0)
            .Size(860, 104);

    /// <summary>
    /// The score's background also starts empty, because its sprite is picked from the score.
    /// </summary>
    Widget HoleScore() =>
        Ui.Column(
            Space.Small,
            txtHoleNumber = Kit.Label(size: TextSize.Large),
            Ui.Stack(
                Kit.Glow(480),
                imgHoleScoreBg = Ui.Image(null, txtHoleScoreNumber = Kit.Headline(size: TextSize.Poster).OneLine())
                    .Size(240, 220)
            ),
            txtHoleScoreVerbose = Kit.Headline(null, TextSize.Display, TextStyles.Gold).OneLine().Max(width: 900)
        );
}

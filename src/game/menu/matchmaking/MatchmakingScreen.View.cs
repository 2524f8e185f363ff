/*
 * Composes every block of the matchmaking screen into one layered tree and keeps references to the
 * widgets that the rest of the class changes later. BuildView assigns fields in the middle of its
 * expression and calls TourTitle, Prize, DrawBanner, Duel and TournamentTitle, some of which
 * assign more fields, so nothing here may be touched before the view is built. The blocks of all
 * modes exist side by side, and ShowPanels decides which of them is visible.
 */
namespace Veltrana.Game.Menu;

public sealed partial class MatchmakingScreen
{
    /// <summary>
    /// The cover starts transparent; FadeOutCamera brings it to full black and ShowPanels takes it
    /// back to 0.
    /// </summary>
    Image imgBg = null!,
        imgFadeOut = null!,
        imgTournamentLogo = null!;
    /// <summary>
    /// The prize and the draw banner sit inside the classic block, so hiding that block hides them
    /// too. The duel and the tournament title share one stack inside the NextHolePanel, so no mode
    /// may show both.
    /// </summary>
    Widget objClassicMatchmaking = null!,
        objTournamentMatchmaking = null!,
        objDuel = null!,
        objOffline = null!,
        objPrize = null!,
        animShootoutDrawPopup = null!;
    Labelled txtTourNum = null!;
    Label txtTourName = null!,
        txtMatchPrize = null!,
        txtTournamentHeader = null!,
        txtLoadingText = null!,
        txtDebugText = null!;
    /// <summary>
    /// Both cards are created in Duel, the first for the player and the second for the opponent.
    /// </summary>
    DuelistCard player1 = null!,
        player2 = null!;
    NextHolePanel nextHole = null!;
    UIButton objCancelButton = null!;

    /// <summary>
    /// Arguments run from left to right, so objDuel and objTournamentMatchmaking are set before the
    /// NextHolePanel receives them. objOffline stays empty until PrepareOfflineWindow fills it. The
    /// cancel button and the loading text share one stack at the bottom, which is why the loading
    /// line is shown once the button is hidden.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            Kit.PageBackground().Blocking(),
            imgBg = Ui.Image().Fit(ImageFit.Cover).Fill(),
            Ui.Solid(Color.White)
                .Fill()
                .Configure(shade => shade.Gradient = (Palette.Deep.WithAlpha(0.5f), Palette.Well.WithAlpha(0.72f))),
            Ui.Column(
                    Space.Huge,
                    objClassicMatchmaking = Ui.Column(
                        Space.Large,
                        TourTitle(),
                        objPrize = Prize(),
                        animShootoutDrawPopup = DrawBanner()
                    ),
                    objOffline = Ui.Stack(),
                    nextHole = new NextHolePanel(objDuel = Duel(), objTournamentMatchmaking = TournamentTitle())
                )
                .At(Anchor.Center, 0, 80)
                .Width(1016),
            Ui.Stack(
                    objCancelButton = Kit.Button(ButtonTone.Danger, LocalizationKeys.Cancel, () =>
                            SceneController.i.OnMatchmakingCancelClicked()
                        )
                        .Named("Cancel"),
                    txtLoadingText = Kit.Headline(size: TextSize.Heading).OneLine()
                )
                .At(Anchor.Bottom, 0, 56)
                .Size(900, 124),
            txtDebugText = Kit.Caption(size: TextSize.Least).Plain().At(Anchor.Bottom, 0, Space.Tiny).Width(1016),
            imgFadeOut = Ui.Solid(Color.Black).Fill().Faded(0)
        );

    Widget TourTitle() =>
        Ui.Column(
            Space.Small,
            txtTourNum = Kit.Pennant(twoTails: true)
                .Height(92)
                .Min(width: 380)
                .Configure(pennant => pennant.Label.Caps().FontSize(TextSize.Heading)),
            txtTourName = Kit.Headline(size: TextSize.Display).OneLine().Max(width: 980)
        );

    Widget Duel() =>
        Ui.Stack(
            Kit.Rays(1300, Palette.Legendary.Top.WithAlpha(0.28f)),
            Ui.Row(120, player1 = new DuelistCard(), player2 = new DuelistCard()),
            Kit.Headline(null, TextSize.Poster, TextStyles.Mint).Says("VS").OneLine().At(Anchor.Top, 0, -90)
        );

    /// <summary>
    /// The amount is left blank here; ShowTour writes the prize and its currency icon into it.
    /// </summary>
    Widget Prize() =>
        Kit.Chip(
                Ui.Row(
                    Space.Medium,
                    Kit.Caption(LocalizationKeys.Prize, TextSize.Body).Caps().OneLine(),
                    txtMatchPrize = Kit.Headline(size: TextSize.Title).Tint(Palette.CoinText).OneLine()
                )
            )
            .Pad(Space.Huge, Space.Small);

    /// <summary>
    /// Assigns no field itself, so BuildView has to keep the returned widget for the draw screen to
    /// scale it in.
    /// </summary>
    static Widget DrawBanner() =>
        Kit.Pennant(LocalizationKeys.Draw, Palette.Legendary, twoTails: true)
            .Min(width: 520)
            .Configure(pennant => pennant.Label.Caps());

    Widget TournamentTitle() =>
        Ui.Column(
            Space.Large,
            Ui.Stack(
                Kit.Rays(1100, Palette.Legendary.Top.WithAlpha(0.35f)),
                imgTournamentLogo = Ui.Image().Size(720, 400)
            ),
            txtTournamentHeader = Kit.Headline(size: TextSize.Display).OneLine().Max(width: 980)
        );
}

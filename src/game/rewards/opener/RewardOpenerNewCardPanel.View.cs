/*
 * Builds the widget tree of the new-club panel and keeps references to the widgets that the
 * panel's animations move. Init fills in the club's pictures and words and makes the screen layer
 * visible. Clear puts the moving widgets into their start look, and StartShowAnimation and
 * StartGlowAnimation carry them from there into place. The continue button leads to Hide, which
 * fades the layer and then calls Clear again.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class RewardOpenerNewCardPanel
{
    /// <summary>
    /// The headline rests at TitleY, and Clear starts it two of its own heights lower. The glow and
    /// the club sink 380 units, from CentreY to LoweredY, to make room for the text panel.
    /// </summary>
    const float TitleY = 830,
        CentreY = -110,
        LoweredY = -490;

    /// <summary>The glow behind a new club makes a whole turn in this time.</summary>
    const float GlowTurnSeconds = 17;

    Widget screen = null!,
        backdrop = null!,
        cardPos = null!,
        centerCardPos = null!,
        showpiece = null!,
        glowParentRT = null!,
        panelBg = null!,
        newCardText = null!,
        nameText = null!;
    Label titleText = null!,
        rarityText = null!,
        infoText = null!,
        btnText = null!;
    Image glow1 = null!,
        brandIcon = null!,
        clubHeadIcon = null!;
    UiParticles newCardPS = null!,
        confetti = null!;
    Button screenBtn = null!;

    /// <summary>
    /// The two zero-size stacks only lend their world position, and lie outside the layer that
    /// Clear hides. The confetti does not start on enable, because Celebrate plays it 1.2 seconds
    /// into the show.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            cardPos = Ui.Stack().At(Anchor.Center, 0, 530).Size(0),
            centerCardPos = Ui.Stack().At(Anchor.Center, 0, CentreY).Size(0),
            screen = Ui.Layer(
                    backdrop = Ui.Solid(Color.White)
                        .Configure(shade => shade.Gradient = (Palette.Well, Palette.Pine))
                        .Fill(),
                    showpiece = Ui.Stack(
                            glowParentRT = Ui.Stack(
                                    glow1 = Kit.Rays(1500, degreesPerSecond: -360 / GlowTurnSeconds)
                                        .Named("NewCardRays"),
                                    Kit.Glow(900, Color.White),
                                    Kit.Sparkles(8)
                                )
                                .At(Anchor.Center)
                                .Size(800),
                            clubHeadIcon = Ui.Image().At(Anchor.Center).Size(720),
                            newCardPS = Kit.Burst().Configure(stars => (stars.Burst, stars.Speed) = (70, (600, 2400)))
                        )
                        .At(Anchor.Center, 0, CentreY)
                        .Size(0),
                    panelBg = Ui.Image(Skin.Stage).At(Anchor.Center, 0, 500).Pivot(Anchor.Top).Size(920, 660),
                    Line(
                        225,
                        150,
                        nameText = Ui.Column(
                            0,
                            titleText = Kit.Headline(null, TextSize.Display).OneLine(),
                            rarityText = Kit.Label(null, TextSize.Large).OneLine()
                        )
                    ),
                    Line(90, 90, brandIcon = Ui.Image()),
                    Line(-50, 150, infoText = Kit.Caption(null, TextSize.Body)),
                    newCardText = Kit.Pennant(LocalizationKeys.NewClubUnlocked, Palette.Action, twoTails: true)
                        .At(Anchor.Center, 0, TitleY)
                        .Max(width: 980),
                    confetti = Kit.Confetti(70)
                        .Configure(paper => (paper.PlayOnEnable, paper.Duration) = (false, 1.5f)),
                    btnText = Kit.Label(LocalizationKeys.TapToContinue, TextSize.Larger).At(Anchor.Center, 0, -860),
                    screenBtn = Ui.Button(Hide).Fill().Named("NewCardContinue")
                )
                .Hidden()
        );

    /// <summary>
    /// Gives the content a holder at height y, so that its own anchored Y is 0 at rest whatever the
    /// row. The brand icon, in the row at 90, rises from 65 to 90.
    /// </summary>
    static Widget Line(float y, float height, Widget content) =>
        Ui.Stack(content.At(Anchor.Center).Size(820, height)).At(Anchor.Center, 0, y).Size(0);
}

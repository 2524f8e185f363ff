/*
 * Builds the result screen's widget tree and holds the references that the bag, rematch and
 * presentation code animates. BuildView and Scorecard assign the fields while they nest the
 * widgets, so nothing may touch them before the view is built. The constants serve both the layout
 * and the tweens, so a new value has to suit both.
 */
namespace Veltrana.Game.Match;

public partial class GameResult
{
    /// <summary>From the middle of the screen to each player's column.</summary>
    /// <summary>A result covers the hole more than a window covers its page.</summary>
    internal const float ResultShade = 0.88f;
    /// <summary>
    /// Used with both signs: player one's column is at -270, player two's at 270. BagX uses it too,
    /// so the bag ends in the winner's column.
    /// </summary>
    const float SideX = 270;

    /// <summary>
    /// The height to which trMiddlePanel opens; the panel is clipped, so rows reaching further down
    /// would be cut off.
    /// </summary>
    const float RowsHeight = 468;
    /// <summary>
    /// A vertical offset, equal to SideX only in size; either can change without the other.
    /// </summary>
    const float BagY = -270;

    /// <summary>The card stands lower while it has its rows and the screen to itself.</summary>
    const float OpenPanelY = 600,
        FoldedPanelY = 760;

    /// <summary>
    /// trBag takes the tweened scale and position, bagResizer the fixed scale for a new tour. Being
    /// separate, the 0.8 survives when RaiseBag brings trBag to 1.
    /// </summary>
    Widget wholePanel = null!,
        trMiddlePanel = null!,
        trBag = null!,
        bagResizer = null!,
        bagGlow = null!;
    ResultPlayer playerP1 = null!,
        playerP2 = null!;
    ResultOneProperty propLongestShot = null!,
        propPerfectShots = null!,
        propMatchResult = null!;
    Label totalText = null!,
        txtCoinsP1 = null!,
        txtCoinsP2 = null!,
        txtTrophiesP1 = null!,
        txtTrophiesP2 = null!;
    Label newTourText = null!,
        txtRarity = null!,
        rematchTextP1 = null!,
        rematchTextP2 = null!;
    PopIn newTourPop = null!,
        animRarity = null!,
        animFullSlots = null!,
        animRematch = null!,
        animRematchP1 = null!,
        animRematchP2 = null!,
        animExit = null!;
    UIButton btnExit = null!,
        btnRematch = null!;
    Image bagImage = null!;

    /// <summary>
    /// The card's pivot is its top edge, so it grows downwards as the rows open and the two players
    /// stay where they are.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            Kit.Shade(ResultShade),
            wholePanel = Ui.Column(
                    Space.Medium,
                    Ui.Stack(
                            playerP1 = new ResultPlayer().At(Anchor.Top, -SideX),
                            playerP2 = new ResultPlayer().At(Anchor.Top, SideX),
                            Kit.Headline(null, TextSize.Banner, TextStyles.Mint).Says("VS").At(Anchor.Top, 0, -60)
                        )
                        .Size(1000, 390),
                    Scorecard(),
                    newTourPop = new PopIn(
                        Kit.Plate(Palette.Epic, newTourText = Kit.Headline(size: TextSize.Heading).OneLine())
                            .Size(860, 100)
                    )
                )
                .At(Anchor.Center)
                .Pivot(Anchor.Top),
            trBag = Ui.Stack(
                    bagResizer = Ui.Stack(
                            bagGlow = Ui.Layer(Kit.Rays(900), Kit.Glow(520), Kit.Sparkles()),
                            bagImage = Ui.Image().Fill(),
                            animFullSlots = new PopIn(Kit.Icon("warning", 120)).At(Anchor.Center, 140, -120),
                            animRarity = new PopIn(
                                txtRarity = Kit.Headline(size: TextSize.Larger).OneLine().Max(width: 480)
                            ).At(Anchor.Center, 0, -290)
                        )
                        .Size(500)
                )
                .At(Anchor.Center),
            animRematchP1 = Wish(-SideX, rematchTextP1 = Kit.Strong(size: TextSize.Body)),
            animRematchP2 = Wish(SideX, rematchTextP2 = Kit.Strong(size: TextSize.Body)),
            animExit = Foot(
                -1,
                btnExit = Kit.Button(ButtonTone.Secondary, LocalizationKeys.Exit, OnExitClicked).Named("Exit")
            ),
            animRematch = Foot(
                1,
                btnRematch = Kit.Button(ButtonTone.Action, LocalizationKeys.Rematch, OnRematchClicked).Named("Rematch")
            )
        );

    /// <summary>
    /// The rows are laid out in full inside a panel of height 0, which hides them until it is
    /// opened. The totals lie outside that panel, so coins and trophies stay in view after the rows
    /// fold away.
    /// </summary>
    Widget Scorecard() =>
        Ui.Image(
            Skin.Panel,
            Ui.Column(
                0,
                trMiddlePanel = new Widget()
                    .Size(1000, 0)
                    .Clipped()
                    .With(
                        Ui.Column(
                                Space.Small,
                                propLongestShot = new(LocalizationKeys.LongestShot),
                                propPerfectShots = new(LocalizationKeys.PerfectShots),
                                propMatchResult = new(LocalizationKeys.MatchResult)
                            )
                            .At(Anchor.Top, 0, -Space.Medium)
                    ),
                Kit.Paper(
                        totalText = Kit.Heading(LocalizationKeys.Total)
                            .Caps()
                            .OneLine()
                            .Max(width: 220)
                            .At(Anchor.Center),
                        txtCoinsP1 = Prize(-SideX, 40, TextSize.Title),
                        txtCoinsP2 = Prize(SideX, 40, TextSize.Title),
                        txtTrophiesP1 = Prize(-SideX, -40, TextSize.Heading),
                        txtTrophiesP2 = Prize(SideX, -40, TextSize.Heading)
                    )
                    .Size(1000, 196)
            )
        );

    /// <summary>
    /// The boxes leave room for the total's label: 320 wide around -270 reaches from -430 to -110,
    /// and the label, at most 220 wide, from -110 to 110. The lines at 40 and -40 are 76 high,
    /// which leaves 4 between them.
    /// </summary>
    static Label Prize(float x, float y, float size) =>
        Kit.Strong(size: size).OneLine().Size(320, 76).At(Anchor.Center, x, y);

    /// <summary>
    /// The pivot is at the bottom, so a taller bubble grows upwards, away from the buttons: their
    /// top is at -858 + 66 = -792, below the bubble's edge at -756.
    /// </summary>
    static PopIn Wish(float x, Label text) =>
        new PopIn(Kit.Bubble(text.OneLine().Max(width: 400))).At(Anchor.Center, x, -756).Pivot(Anchor.Bottom);

    /// <summary>
    /// side is -1 for left and 1 for right. Buttons 460 wide around -256 and 256 leave a gap of 52
    /// in the middle.
    /// </summary>
    static PopIn Foot(int side, UIButton button) =>
        new PopIn(button.Size(460, 132)).At(Anchor.Center, side * 256, -858);
}

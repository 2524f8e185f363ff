/*
 * Builds the widgets of the match and stores them in the fields through which the class later
 * shows, hides, fills and moves them. BuildView puts the gameplay, the windows and the results on
 * three canvases, and Gameplay gathers the course tags, the swing and putt controls, the bars, the
 * banners and the emotes. The builder methods fill fields in the middle of their expressions, by
 * assignment or through the out arguments of Slides, Pops and Fades. The order of the arguments
 * therefore matters wherever one reads a field that another has set.
 */
namespace Veltrana.Game.Hud;

public partial class GameUI
{
    /// <summary>
    /// Edge is the margin from the screen's sides and also the extra distance by which a bar slides
    /// past them. TopBarHeight also sets where the things below the top bar begin: the wind panel
    /// stands 224 + 28 = 252 down.
    /// </summary>
    const float Edge = 28,
        ButtonSize = 132,
        TopBarHeight = 224;

    /// <summary>
    /// The null! here and below only quiets the compiler: until BuildView has run, these fields are
    /// null.
    /// </summary>
    public GameResult result = null!;
    public TournamentGameResult tournamentResult = null!;
    public TutorialGameUI tutorialGameUI = null!;
    public LongShootingAreaUI longShootingArea = null!;
    public BallRotationPanel panelBallRotationEquip = null!;

    /// <summary>
    /// The markers layer is more than a holder: InMarkers converts boxes of the screen into its
    /// units, measured from its lower left corner.
    /// </summary>
    Widget objGameplay = null!,
        markers = null!,
        objSecondPlayerButton = null!,
        objBottomChat = null!,
        objBottomAimShoot = null!,
        objBottomSettings = null!,
        objSpinButton = null!,
        objTee = null!,
        btnAim = null!,
        btnShoot = null!;
    /// <summary>
    /// Each animation wraps a widget, reached as Widget, whose place and size the tag placement
    /// reads or sets. Each is filled by the out argument of the call that builds that widget.
    /// </summary>
    CustomAnimation uiTopPanel = null!,
        uiBottomPanel = null!,
        uiLeftPanel = null!,
        uiRightPanel = null!,
        uiAimShootButton = null!,
        panelWind = null!,
        panelEmojis = null!,
        uiShotAccuracy = null!,
        uiHoleScore = null!,
        uiNotYou = null!,
        animFlagDistance = null!,
        animSecondPlShot = null!;
    MultipleAnimations sidePanels = null!;
    Label txtShotAccuracy = null!,
        txtHoleScore = null!,
        txtFlagDistance = null!;
    PlayerPanel objPlayer1 = null!,
        objPlayer2 = null!;
    /// <summary>
    /// Shares the upper right corner with objPlayer2, only 8 lower, and starts hidden; the two
    /// would overlap if both were visible.
    /// </summary>
    TournamentPanel objPlayer2Tournament = null!;
    ShotClock objTimer = null!;
    /// <summary>
    /// Its Details are not shown inside it but in the full-screen WindDetails button, where a tap
    /// anywhere calls the same handler as the panel.
    /// </summary>
    WindPanel windPanel = null!;
    ClubTag objClubInfo = null!;
    AvatarFrame sprSecondPlShot = null!;
    PuttControls objGreenShooting = null!;
    ShotInfoPopup shotInfoPopup = null!;
    SettingsPanel settingsPanel = null!;
    NetworkProblemPopup networkProblemPopup = null!;
    EmoteGameContainer emoteGameContainer = null!;
    Emoji emojiP1 = null!,
        emojiP2 = null!;

    void BuildView()
    {
        // This canvas keeps the screen's width, so that a unit of it is a unit of the finger's travel.
        Node.AddChild(Ui.Canvas(CanvasOrder.Match, objGameplay = Gameplay().Hidden()));
        // On a canvas apart from objGameplay, so that hiding the gameplay does not hide these
        // windows.
        Node.AddChild(
            Kit.Canvas(
                CanvasOrder.MatchWindows,
                settingsPanel = new SettingsPanel(GameOnSettingsBtnClicked),
                networkProblemPopup = new NetworkProblemPopup()
            )
        );
        Node.AddChild(
            Kit.Canvas(
                CanvasOrder.MatchResult,
                result = new GameResult(),
                tournamentResult = new TournamentGameResult()
            )
        );
        // Must come after Gameplay has run: LeftBar and BottomBar set the two panels, and taken
        // earlier they would be null.
        sidePanels = new(uiLeftPanel, uiRightPanel);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, and this list relies on it: LeftBar creates the
    /// wind panel whose Details a later argument places, so moving it below WindDetails would read
    /// null. The swing area hangs from the lower left corner by its centre, which lets
    /// ShowSwingArea put its middle on the ball by setting the ball's screen position.
    /// </summary>
    Widget Gameplay() =>
        Ui.Layer(
            Markers(),
            objGreenShooting = new PuttControls(GameOnPuttingBallDown, GameOnPuttingBallUpUI).Hidden(),
            longShootingArea = new LongShootingAreaUI(GameOnLongShootDown, GameOnLongShootUp)
                .At(Anchor.BottomLeft)
                .Pivot(Anchor.Center),
            objSecondPlayerButton = Ui.Button(ShowAndHideOpponentsTurnPopup).Fill().Named("OpponentsTurn").Hidden(),
            TopBar(),
            BottomBar(),
            Ui.SafeArea(LeftBar(), new HighPingWarning().At(Anchor.TopRight, -Edge, -TopBarHeight - Edge)),
            Banners(),
            panelBallRotationEquip = new BallRotationPanel(),
            Ui.Button(
                    GameOnWindClicked,
                    windPanel.Details.At(
                        Anchor.TopLeft,
                        Edge + WindPanel.PanelWidth + Space.Small,
                        -TopBarHeight - Edge
                    )
                )
                .Fill()
                .Named("WindDetails")
                .Fades(out panelWind),
            emojiP1 = new Emoji(isOpponent: false).At(
                Anchor.TopLeft,
                Edge + WindPanel.PanelWidth + Space.Tiny,
                -TopBarHeight
            ),
            emojiP2 = new Emoji(isOpponent: true).At(Anchor.TopRight, -Edge, -TopBarHeight),
            EmoteSelector(),
            tutorialGameUI = new TutorialGameUI()
        );

    /// <summary>
    /// All three tags are anchored at the lower left, because PlaceMarkers gives them positions
    /// measured from that corner. Their pivots differ, and the placing code counts on it: the
    /// bubbles stand on their bottom middle, so InsideWidth keeps half a width free on either side,
    /// while the club card hangs from its lower right corner, so PlaceClubInfo keeps a whole width
    /// free on its left.
    /// </summary>
    Widget Markers() =>
        markers = Ui.Layer(
            Pin(Ui.Image(Skin.Bubble(), sprSecondPlShot = Kit.Avatar(84)).Pad(4)).Pops(out animSecondPlShot),
            objClubInfo = new ClubTag().At(Anchor.BottomLeft).Pivot(Anchor.BottomRight).Hidden(),
            Pin(
                    Ui.Image(Skin.Bubble(), txtFlagDistance = Kit.Strong(size: TextSize.Body).OneLine())
                        .Pad(Space.Medium, 0)
                        .Height(60)
                )
                .Pops(out animFlagDistance)
        );

    /// <summary>Stands a bubble on the tip of its tail.</summary>
    static Widget Pin(Widget bubble) => Ui.Stack(bubble).Pad(bottom: 26).At(Anchor.BottomLeft).Pivot(Anchor.Bottom);

    /// <summary>
    /// The bar is 224 high and slides up by 224 + 28 = 252, so it ends 28 beyond the screen's edge.
    /// </summary>
    Widget TopBar() =>
        Ui.Stack(
                objPlayer1 = new PlayerPanel(onRight: false).At(Anchor.TopLeft, Edge, -Edge),
                objPlayer2 = new PlayerPanel(onRight: true).At(Anchor.TopRight, -Edge, -Edge),
                objPlayer2Tournament = new TournamentPanel().At(Anchor.TopRight, -Edge, -Edge - 8).Hidden(),
                objTimer = new ShotClock().At(Anchor.Top, 0, -Edge)
            )
            .Size(Screen.Width, TopBarHeight)
            .At(Anchor.Top)
            .Slides(0, TopBarHeight + Edge, out uiTopPanel, atEdge: DIRECTION.UP);

    /// <summary>
    /// Slides left by the panel's width and two margins: one covers its distance from the edge, the
    /// other takes it clear of the screen.
    /// </summary>
    Widget LeftBar() =>
        Ui.Stack(windPanel = new WindPanel(GameOnWindClicked))
            .At(Anchor.TopLeft, Edge, -TopBarHeight - Edge)
            .Slides(-WindPanel.PanelWidth - Edge * 2, 0, out uiLeftPanel);

    /// <summary>
    /// The bar's top is at 28 + 132 = 160, so sliding down by 188 hides it with 28 to spare. The
    /// spin control slides on its own as uiRightPanel, but being inside the bar it also leaves with
    /// it. Its offset of 356 is the aim button's 340 and a gap of 16. That button has two holders:
    /// objBottomAimShoot is switched on and off, while uiAimShootButton inside it pops, so either
    /// can hide it.
    /// </summary>
    Widget BottomBar() =>
        Ui.Stack(
                objBottomSettings = Kit.IconButton("gear", GameOnSettingsBtnClicked, size: ButtonSize)
                    .Named("Settings")
                    .At(Anchor.Left, Edge),
                objBottomChat = Kit.IconButton("chat", GameOnEmojisClicked, size: ButtonSize)
                    .Named("Emotes")
                    .At(Anchor.Left, Edge + ButtonSize + Space.Small),
                Ui.Stack(SpinControl())
                    .At(Anchor.Right, -Edge - 356)
                    .Slides(0, -ButtonSize - Edge * 2, out uiRightPanel),
                objBottomAimShoot = Ui.Stack(
                        Ui.Stack(
                                btnAim = AimShootFace(ButtonTone.Secondary, LocalizationKeys.Aim, "aim"),
                                btnShoot = AimShootFace(ButtonTone.Action, LocalizationKeys.Shoot, "driver")
                            )
                            .Pops(out uiAimShootButton)
                    )
                    .Size(340, ButtonSize)
                    .At(Anchor.Right, -Edge)
            )
            .Size(Screen.Width, ButtonSize)
            .At(Anchor.Bottom, 0, Edge)
            .Slides(0, -ButtonSize - Edge * 2, out uiBottomPanel, atEdge: DIRECTION.DOWN);

    /// <summary>A tap opens the spin panel; a drag that starts on the button sets the spin at once.</summary>
    Widget SpinControl()
    {
        var drag = new DragArea().Named("SpinDrag");
        // The origin is where the finger was pressed, so travel made before the drag began counts
        // towards the spin.
        drag.DragBegan.Add(pointer => GameOnSpinDown(pointer.PressPosition), this);
        // Only stops the spin from following the finger; the spin already set is kept.
        drag.DragEnded.Add(_ => GameOnSpinUp(), this);
        return drag.With(
                objSpinButton = Kit.IconButton("spin", GameOnBallRotationClicked, size: ButtonSize)
                    .Named("Spin")
                    .With(
                        objTee = Ui.Image(Skin.Badge(Palette.Chrome), Kit.Icon("tee", 40))
                            .Size(60)
                            .At(Anchor.TopRight, 12, 16)
                    )
            )
            .Size(ButtonSize);
    }

    /// <summary>
    /// Both faces call one handler, which goes by gm.gameState and not by the face pressed. The
    /// right padding of 104 keeps the text off the icon, which takes up 28 + 72 = 100.
    /// </summary>
    UIButton AimShootFace(ButtonTone tone, string key, string icon) =>
        Kit.Button(tone, key, GameOnAimShootClicked)
            .With(Kit.Icon(icon, 72).At(Anchor.Right, -28, 6))
            .Size(340, ButtonSize)
            .Pad(left: 32, top: 8, right: 104, bottom: 18)
            .Named("AimShoot");

    /// <summary>
    /// Obstacles counts the shot popup, the accuracy, the score and the turn chip among the things
    /// to avoid, so the course tags make way for them while they are shown. The chip's centre is
    /// 132 + 4 * 28 = 244 above the lower edge, clear of the bottom bar's top at 160.
    /// </summary>
    Widget Banners() =>
        Ui.Layer(
            shotInfoPopup = new ShotInfoPopup().At(Anchor.Top, 0, -TopBarHeight - 96),
            Ui.Stack(txtShotAccuracy = Kit.Headline(size: TextSize.Poster, style: TextStyles.Mint).OneLine())
                .Size(960, 180)
                .At(Anchor.Center, 0, 360)
                .Pops(out uiShotAccuracy),
            Ui.Stack(
                    Kit.Rays(1000),
                    txtHoleScore = Kit.Headline(size: TextSize.Giant, style: TextStyles.Gold).Caps().OneLine(),
                    Kit.Sparkles(24)
                )
                .Size(1000, 260)
                .At(Anchor.Center, 0, 300)
                .Pops(out uiHoleScore),
            Kit.Chip(
                    Ui.Row(
                        Space.Small,
                        Kit.Icon("hourglass", 56),
                        Kit.Label(LocalizationKeys.OpponentsTurn, TextSize.Larger).OneLine()
                    )
                )
                .Pad(Space.Large, Space.Small)
                .At(Anchor.Bottom, 0, ButtonSize + Edge * 4)
                .Pivot(Anchor.Center)
                .Pops(out uiNotYou)
        );

    /// <summary>
    /// The full-screen button closes the selector on a tap outside it, and Blocking keeps taps on
    /// the selector itself from reaching that button.
    /// </summary>
    Widget EmoteSelector() =>
        Ui.Layer(
                Ui.Button(CloseEmoteSelector).Fill().Named("CloseEmotes"),
                Ui.Stack(
                        emoteGameContainer = new EmoteGameContainer(),
                        Kit.CloseButton(CloseEmoteSelector).At(Anchor.TopRight, 16, 72)
                    )
                    .Blocking()
                    .At(Anchor.Bottom, 0, Edge)
            )
            .Fades(out panelEmojis);
}

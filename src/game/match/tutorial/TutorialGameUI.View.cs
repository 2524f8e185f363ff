/*
 * Builds the tutorial's widget tree: a shared backdrop, one layer for each of the four phases, and
 * the download progress. BuildView fills the fields while it composes the tree, and the other
 * methods then show, move and fade those widgets. Small helpers keep the guide, the Play buttons
 * and the markers alike wherever they occur. Texts that depend on the moment are left out here and
 * set by each phase when it starts.
 */
namespace Veltrana.Game.Match;

public partial class TutorialGameUI
{
    /// <summary>A hint's height: over the guide's head, from the bottom; or out of the way, from the top.</summary>
    const float SpokenY = 1080,
        TopY = -160;

    /// <summary>
    /// The length given to the swipe hand. SwingPull, negated, is also the height of the two swing
    /// markers, 400 below the point that swingMarkers follows.
    /// </summary>
    const float SwingPull = 400,
        PuttPull = 200;

    /// <summary>
    /// The widest that a marker's words may be: beside the swing button there is room only up to the screen's edge;
    /// a marker in the middle grows with its words instead.
    /// </summary>
    internal const float BesideRoom = 280,
        CentredRoom = 720;

    /// <summary>
    /// This and the widget fields below are null until BuildView has run, so no phase may be shown
    /// or hidden before that.
    /// </summary>
    Image backdrop = null!;
    Widget objPhase1 = null!,
        objPhase2 = null!,
        objPhase3 = null!,
        objPhase4 = null!;
    /// <summary>
    /// Only panelPhase1, panelPhase2 and panelPhase4 are built with a tail, and HideOnlyTriangle
    /// may be called only on a panel that has one.
    /// </summary>
    TutorialPanel panelPhase1 = null!,
        panelPhase1_2 = null!,
        panelPhase2 = null!,
        panelPhase3 = null!,
        panelPhase3Unlucky = null!,
        panelPhase4 = null!;
    Image sprPhase1Teta = null!,
        sprPhase2Teta = null!,
        sprPhase4Teta = null!;
    UIButton btnPlay = null!,
        btnPlay1v1 = null!;
    PopIn logoPop = null!,
        animBtnPlay = null!,
        animTxtLegal = null!,
        animPlay1v1 = null!,
        animPhase2BadShot = null!;
    SwipeHand trPhase2Hand = null!,
        trPhase3Hand = null!;
    /// <summary>
    /// A point without size that carries the swing's markers and hand, so moving or scaling it
    /// moves or scales them together.
    /// </summary>
    Widget swingMarkers = null!,
        trPhase2ReleaseHere = null!,
        trPhase2MuchPower = null!,
        trPhase3ReleaseHere = null!;

    /// <summary>
    /// A Play button and its PopIn are kept apart: btnPlay and btnPlay1v1 are enabled and disabled,
    /// while animBtnPlay and animPlay1v1 are shown and hidden. Phase two has a plain outer layer
    /// with a DesignLayer for the guide and panel only, because its markers follow the swing area
    /// on the screen and are scaled by OnLateUpdate.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Layer(
            backdrop = Ui.Solid(Palette.Ink)
                .Fill()
                .Faded(0)
                .Configure(shade => shade.Gradient = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.55f))),
            objPhase1 = new DesignLayer(
                logoPop = new PopIn(Kit.Headline(null, TextSize.Giant, TextStyles.Logo).Says("VELTRANA"))
                    .At(Anchor.Top, 0, -240)
                    .Pivot(Anchor.Center),
                sprPhase1Teta = Guide(Anchor.BottomLeft),
                panelPhase1 = new TutorialPanel(tailAt: 0.24f).At(Anchor.Bottom),
                panelPhase1_2 = new TutorialPanel().At(Anchor.Top),
                animBtnPlay = PlaceButton(btnPlay = PlayButton(OnPlayButtonClicked).Named("TutorialPlay")),
                animTxtLegal = new PopIn(new TutorialLegalLinks().Width(470))
                    .At(Anchor.BottomRight, -285, 250)
                    .Pivot(Anchor.Center)
            ),
            objPhase2 = Ui.Layer(
                new DesignLayer(
                    sprPhase2Teta = Guide(Anchor.BottomRight),
                    panelPhase2 = new TutorialPanel(tailAt: 0.76f).At(Anchor.Bottom)
                ),
                swingMarkers = new Widget()
                    .Size(0)
                    .At(Anchor.Center)
                    .With(
                        trPhase2ReleaseHere = BesideButton(
                            Marker(LocalizationKeys.ReleaseHere, Palette.Gain, "arrow-right"),
                            -SwingPull
                        ),
                        trPhase2MuchPower = BesideButton(
                            Marker(LocalizationKeys.TooMuchPower, Palette.Danger, "arrow-up"),
                            -SwingPull
                        ),
                        trPhase2Hand = new SwipeHand(SwingPull)
                    ),
                animPhase2BadShot = new PopIn(Marker(LocalizationKeys.TryAgain, Palette.Danger, "cross", CentredRoom))
                    .At(Anchor.Center)
                    .Pivot(Anchor.Bottom)
            ),
            objPhase3 = new DesignLayer(
                panelPhase3 = new TutorialPanel().At(Anchor.Top),
                panelPhase3Unlucky = new TutorialPanel().At(Anchor.Top),
                trPhase3ReleaseHere = Marker(LocalizationKeys.ReleaseNow, Palette.Gain, "tick", CentredRoom)
                    .At(Anchor.Top, 0, TopY - 240)
                    .Pivot(Anchor.Center),
                trPhase3Hand = new SwipeHand(PuttPull)
            ),
            objPhase4 = new DesignLayer(
                Kit.Confetti(),
                sprPhase4Teta = Guide(Anchor.BottomLeft),
                panelPhase4 = new TutorialPanel(tailAt: 0.24f).At(Anchor.Bottom),
                animPlay1v1 = PlaceButton(btnPlay1v1 = PlayButton(OnPhaseFourPlayClicked).Named("TutorialFinish"))
            ),
            new AssetDownloadProgress()
        );

    /// <summary>
    /// The corner given here is read back by Offstage to choose the side from which the guide
    /// slides in, so a new anchor changes the movement too.
    /// </summary>
    static Image Guide(Vector2 corner)
    {
        var guide = Ui.Sprite("tutorial/guide").Size(582, 1080).At(corner).Pivot(Anchor.BottomLeft);
        // The pivot stays at the bottom left in both corners. Without the mirroring, a guide 582
        // wide that starts at the right edge would stand beyond the screen.
        return corner == Anchor.BottomRight ? guide.Mirrored() : guide;
    }

    static UIButton PlayButton(Action onClick) =>
        Kit.Button(ButtonTone.Action, LocalizationKeys.Play, onClick)
            .Size(470, 180)
            .Configure(button => button.SetFontSize(TextSize.Banner));

    /// <summary>
    /// Both Play buttons share this spot. The centre is 285 from the right, so a button 470 wide
    /// ends 285 - 235 = 50 from the edge, in line with the legal text, which has the same width and
    /// offset.
    /// </summary>
    static PopIn PlaceButton(UIButton button) =>
        new PopIn(button).At(Anchor.BottomRight, -285, 440).Pivot(Anchor.Center);

    /// <summary>
    /// The room limits the headline alone; the gap, the icon of 60 and the plate's own padding come
    /// on top. The marker ignores the pointer, so that it does not catch the drag of the swing it
    /// explains.
    /// </summary>
    internal static Widget Marker(string key, Ramp ramp, string icon, float room = BesideRoom) =>
        Kit.Plate(
                ramp,
                Ui.Row(Space.Small, Kit.Headline(key, TextSize.Large).OneLine().Max(width: room), Kit.Icon(icon, 60))
            )
            .Height(96)
            .Configure(marker => marker.IgnoresPointer = true);

    /// <summary>
    /// The right edge is fixed 116 left of the centre, so longer words grow to the left, away from
    /// the button. The pivot also makes ShowMarker scale the marker out of that edge.
    /// </summary>
    static Widget BesideButton(Widget marker, float y) => marker.At(Anchor.Center, -116, y).Pivot(Anchor.Right);
}

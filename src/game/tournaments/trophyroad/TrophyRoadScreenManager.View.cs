/*
 * Builds the page of the road and keeps the widgets that the other methods of the class move,
 * recolour or hide. BuildView puts the tours and, in the lane at the left, the track with its
 * marker into one scroll view, under a strip of captions that stays in place. Track and tours
 * start empty and are filled by BuildRoad; the fields are null until BuildView has run.
 */
namespace Veltrana.Game.Tournaments;

public sealed partial class TrophyRoadScreenManager
{
    /// <summary>
    /// CaptionsHeight is both the height of the strip and the top inset of the road, so the two
    /// meet without overlap.
    /// </summary>
    const float CaptionsHeight = 124,
        FloatingButtonSize = 112;

    Window screen = null!;
    ScrollView scrollRect = null!;
    Widget tourObjectsHolder = null!,
        track = null!,
        trophiesMarker = null!,
        vipCaption = null!,
        floatingBtnArrow = null!,
        skipBtn = null!;
    Image markerFace = null!;
    Label trophiesMarkerText = null!;
    UIButton vipPassBtn = null!,
        floatingBtn = null!;

    /// <summary>
    /// The skip button's lambda reads replay at the press, because the replay controller is itself
    /// constructed with this button.
    /// </summary>
    protected override Widget BuildView() =>
        screen = Kit.Page(
            LocalizationKeys.TrophyRoad,
            Close,
            Ui.Layer(
                    scrollRect = Ui.Scroll(
                        Ui.Stack(
                            tourObjectsHolder = Ui.Layer(),
                            Ui.Stack(track = Ui.Layer(), Marker())
                                .At(Anchor.Left)
                                .FillY()
                                .Width(TrophyRoadLayout.LaneWidth)
                        )
                    ),
                    skipBtn = Kit.SkipButton(() => replay.Skip(), Anchor.Bottom, "SkipReplay")
                )
                .Fill(top: CaptionsHeight),
            Captions()
        );

    /// <summary>
    /// Ends the road above the last tour; BuildRoad adds the same SummitHeight to the content to
    /// make room for it.
    /// </summary>
    static Widget Summit() =>
        Ui.Stack(Kit.Rays(620), Kit.Icon("trophy", 280), Kit.Sparkles())
            .At(Anchor.Top)
            .FillX(TrophyRoadLayout.LaneWidth, 0)
            .Height(TrophyRoadLayout.SummitHeight)
            .Clipped();

    /// <summary>
    /// Anchored to the bottom with a central pivot, so AnchoredY is the height of the marker's
    /// middle. Each inner layer's radius is the outer 46 less its inset: 41 at 5, 35 at 11.
    /// </summary>
    Widget Marker() =>
        trophiesMarker = Ui.Stack(
                Ui.Image(Sprites.Rounded(46)).Tint(Palette.Ink).Fill(),
                Ui.Image(Sprites.Rounded(41)).Fill(5),
                markerFace = Ui.Image(Sprites.Rounded(35)).Fill(11),
                trophiesMarkerText = Kit.Label(size: TextSize.Large).OneLine()
            )
            .Pad(Space.Medium, 0)
            .Size(204, 96)
            .At(Anchor.Bottom)
            .Pivot(Anchor.Center)
            .Named("TrophiesMarker");

    /// <summary>
    /// The VIP caption and the pass button share one place, and ShowPassState shows exactly one of
    /// them. The floating button stays hidden until SetFloatingBtn finds the marker out of view.
    /// </summary>
    Widget Captions() =>
        Ui.Image(
                Skin.Band,
                Kit.Icon("trophy", 80).At(Anchor.Left, TrophyRoadLayout.LaneWidth / 2).Pivot(Anchor.Center),
                // Over the band's trophy rather than on the track, where it would hide a threshold's plate.
                floatingBtn = Kit.IconButton("trophy", CentreOnMarker, ButtonTone.Secondary, FloatingButtonSize)
                    .With(
                        floatingBtnArrow = Kit.Icon("arrow-down", 60).At(Anchor.TopRight, -6, -6).Pivot(Anchor.Center)
                    )
                    .At(Anchor.Left, TrophyRoadLayout.LaneWidth / 2)
                    .Pivot(Anchor.Center)
                    .Named("BackToMarker")
                    .Hidden(),
                TrophyRoadLayout.Columns(
                    Kit.Headline(LocalizationKeys.FreeRewards, TextSize.Large).OneLine().Max(width: 390),
                    Ui.Stack(
                        vipCaption = Kit.Headline(LocalizationKeys.VipRewards, TextSize.Large, TextStyles.Gold)
                            .OneLine()
                            .Max(width: 390),
                        vipPassBtn = Kit.SmallButton(
                                ButtonTone.Gold,
                                LocalizationKeys.ActivateVipPassBtnText,
                                OnVIPPassBtnClick
                            )
                            .Width(380)
                            .Named("RoadVipPass")
                    )
                )
            )
            .At(Anchor.Top)
            .FillX()
            .Height(CaptionsHeight);
}

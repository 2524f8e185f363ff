/*
 * Builds the road's screen: a backdrop, a safe area with the scroll view, header, popup panel and
 * bottom panel, and the tier unlock show over them. BuildView leaves it hidden and without season
 * art, and keeps the changing widgets in fields. SetGraphics, which BuildRoad calls for a new
 * season, gives them their sprites and colours from the art that SetAsync loads. LockedRowsFader
 * and Edge also serve DrawCalendar, which makes a new shade each time it needs one.
 */
namespace Veltrana.Game.Passes;

public sealed partial class PinRoadScreenManager
{
    /// <summary>
    /// The scroll view is inset by HeaderHeight and BottomHeight, so a change to either also
    /// changes the view height that centring works with.
    /// </summary>
    const float HeaderHeight = 340,
        BottomHeight = 144,
        TransitionHeight = 90,
        PatternOpacity = 0.1f;

    /// <summary>How far the road can be pulled past its end.</summary>
    const float Overscroll = 1200;

    /// <summary>
    /// C# runs field initializers before the base constructor, so these three exist whenever
    /// BuildView needs them.
    /// </summary>
    readonly PinRoadTierUnlockController tierUnlockController = new();
    readonly PinroadRewardPopupPanel popupPanel = new(BottomHeight);
    readonly Widget rowsHolder = Ui.Stack();
    Widget screen = null!,
        safeRoom = null!,
        vipBadge = null!;
    Image bgImg = null!,
        patternImg = null!,
        headerImg = null!,
        transitionImg = null!,
        bottomPanelImg = null!;
    Label seasonTitleText = null!,
        seasonEndsText = null!;
    UIButton vipPassBtn = null!;

    public ScrollView scrollRect { get; private set; } = null!;

    protected override Widget BuildView()
    {
        // rowsHolder is still empty here; BuildRoad gives it its height and children.
        scrollRect = Ui.Scroll(rowsHolder).Fill(top: HeaderHeight, bottom: BottomHeight);
        // Dragging must reach OnScroll too, or the popup panel would keep to the row it had
        // before.
        scrollRect.Scrolled.Add(_ => OnScroll());
        return screen = Ui.Layer(
                bgImg = Ui.Solid(Palette.Deep).Fill(),
                patternImg = Ui.Image().Fit(ImageFit.Cover).Fill(),
                BuildVipSide(),
                safeRoom = Ui.Layer(scrollRect, BuildHeader(), popupPanel, BuildBottomPanel()),
                tierUnlockController
            )
            .Blocking()
            .Hidden();
    }

    static Widget BuildVipSide() =>
        Ui.Solid(Color.White)
            .With(Kit.Sparkles(8))
            .Fill()
            .Configure(side =>
            {
                // Moves the left anchor to the middle, so the tint covers only the right half,
                // under the VIP column.
                side.AnchorMin = new(0.5f, 0);
                side.Gradient = (Palette.Legendary.Top.WithAlpha(0.2f), Palette.Legendary.Base.WithAlpha(0.06f));
            });

    static Image LockedRowsFader() => Ui.Solid(Palette.Ink.WithAlpha(0.6f)).With(Edge(Anchor.Top));

    static Image Edge(Vector2 side) => Ui.Solid(Palette.Ink).At(side).FillX().Height(6);

    /// <summary>
    /// Hangs 40 below the header's lower edge, the same 40 that ColumnHeadsRoom keeps free above
    /// the first row; change both together.
    /// </summary>
    static Widget ColumnHead(string key, Ramp ramp, float x) =>
        Kit.Plate(ramp, Kit.Headline(key, TextSize.Body).OneLine()).Size(380, 72).At(Anchor.Bottom, x, -40);

    /// <summary>
    /// The transition image lies outside the clipped layer, as it hangs its whole height of 90
    /// below the header. vipBadge and vipPassBtn are both placed here, and DrawRoad shows one of
    /// them. SetGraphics writes the season title, and SeasonTimer the time left.
    /// </summary>
    Widget BuildHeader() =>
        Ui.Stack(
                transitionImg = Ui.Image()
                    .Fit(ImageFit.Stretch)
                    .At(Anchor.Bottom, 0, -TransitionHeight)
                    .FillX()
                    .Height(TransitionHeight),
                Ui.Layer(headerImg = Ui.Image().Fit(ImageFit.Cover).Fill()).Clipped(),
                Edge(Anchor.Bottom),
                Ui.Column(
                        Space.Tiny,
                        Kit.Headline(LocalizationKeys.DailyPins, TextSize.Large, TextStyles.Mint).OneLine(),
                        seasonTitleText = Kit.Headline(size: TextSize.Banner, style: TextStyles.Gold).OneLine(),
                        Kit.Chip(
                            Ui.Row(
                                Space.Tiny,
                                Kit.Icon("clock", 44),
                                seasonEndsText = Kit.Label(size: TextSize.Small).OneLine().Max(width: 480)
                            )
                        )
                    )
                    .At(Anchor.TopLeft, Space.Margin, -Space.Large)
                    .Width(580),
                vipBadge = VIPPassArt.Pass(230).At(Anchor.TopRight, -Space.Huge, -Space.Large),
                vipPassBtn = Kit.SmallButton(
                        ButtonTone.Gold,
                        LocalizationKeys.ActivateVipPassBtnText,
                        OnSeasonPassBuyBtnClick
                    )
                    .Width(380)
                    .At(Anchor.BottomRight, -Space.Margin, 60)
                    .Named("ActivatePass"),
                ColumnHead(LocalizationKeys.FreeRewards, Palette.Aqua, -PinRoadRowUIObject.ColumnX),
                ColumnHead(LocalizationKeys.VipRewards, Palette.Legendary, PinRoadRowUIObject.ColumnX)
            )
            .At(Anchor.Top)
            .FillX()
            .Height(HeaderHeight);

    Widget BuildBottomPanel() =>
        bottomPanelImg = Ui.Solid(Palette.Pine)
            .With(
                Edge(Anchor.Top),
                Kit.Button(ButtonTone.Danger, LocalizationKeys.Close, Close).Size(340, 104).Named("Close")
            )
            .At(Anchor.Bottom)
            .FillX()
            .Height(BottomHeight)
            .Blocking();

    void SetGraphics(int seasonId)
    {
        var look = PinRoadAssetsManager.I;
        // The insets are read anew at each build of the road. They hold for all but the backdrop
        // and the unlock show, which lie outside safeRoom.
        safeRoom.Fill(top: Space.Header + UIManager.I.SafeAreUpperDist, bottom: UIManager.I.SafeAreBottomDist);
        seasonTitleText.Localized(LocalizationKeys.DailyPinsSeasonX, PlayFabGameData.season.seasonNumber);
        headerImg.Sprite = look.GetHeaderSprite(seasonId);
        transitionImg.Sprite = look.GetTransitionSprite(seasonId);
        patternImg.Sprite = look.GetPatternSprite(seasonId);
        patternImg.Color = look.GetPatternColor(seasonId).WithAlpha(PatternOpacity);
        bgImg.Color = look.GetBgColor(seasonId);
        bottomPanelImg.Color = look.GetOtherUIElementsColor(seasonId);
        popupPanel.SetBackgroundColor(look.GetRewardPopupPanelColor(seasonId));
    }
}

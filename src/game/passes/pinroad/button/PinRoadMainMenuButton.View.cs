using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class PinRoadMainMenuButton
{
    const float FlagRoom = 124;

    readonly ProgressBar progressbar = Kit.Bar(Palette.Gain, 42);
    readonly SeasonRewardPicture rewardImg = new(104);
    readonly UIShine shine = new();
    UIButton btn = null!;
    Image seasonImg = null!,
        flagIcon = null!,
        progbarGlow = null!;
    Widget summary = null!,
        claimPanel = null!,
        tierNumberBg = null!,
        exchangeCoinsGO = null!,
        lockIcon = null!,
        lockedPanel = null!;
    Label dailyPinsText = null!,
        tierNumberText = null!,
        completedText = null!,
        lockedText = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            btn = Kit.Pressable(
                    null,
                    Ui.Image(Skin.Panel).Fill(),
                    seasonImg = Ui.Image().Fit(ImageFit.Stretch).Fill(4),
                    claimPanel = BuildClaimPanel().Hidden(),
                    flagIcon = Kit.Icon("pin", 108).At(Anchor.Left, 64).Pivot(Anchor.Center),
                    lockIcon = Kit.Icon("lock", 56).At(Anchor.BottomLeft, 58, 6),
                    summary = BuildSummary()
                )
                .Fill()
                .Named("PinRoad"),
            lockedPanel = Kit.Bubble(lockedText = Kit.Body(size: TextSize.Caption), tailAt: 0.7f, tailUp: true)
                .Width(400)
                .At(Anchor.BottomRight, -MenuPlaces.SideButton - Space.Small, -Space.Medium)
                .Pivot(Anchor.TopRight)
                .Hidden()
        );

    Widget BuildClaimPanel() =>
        Ui.Image(
                Skin.Surface(Palette.Gain),
                shine,
                Kit.Headline(LocalizationKeys.ClaimRewardsSeparateLines, TextSize.Body)
                    .Fill(left: FlagRoom, top: Space.Tiny, right: Space.Small, bottom: 14)
            )
            .Fill();

    Widget BuildSummary() =>
        Ui.Layer(
            Ui.Column(
                    6,
                    dailyPinsText = Kit.Label().OneLine().Align(Anchor.Left),
                    progressbar
                        .With(Enumerable.Range(1, MatchSettlement.PinsInTier - 1).Select(Notch))
                        .With(progbarGlow = Ui.Rounded(Color.White, 12).Fill()),
                    completedText = Kit.Label()
                        .Tint(Palette.GainText)
                        .Named("PinRoadCompleted")
                        .OneLine()
                        .Align(Anchor.Left)
                )
                .Fill(left: FlagRoom, top: Space.Tiny, right: 78, bottom: 12),
            AtBarsEnd(
                tierNumberBg = Ui.Image(
                        Skin.Badge(Palette.Paper),
                        tierNumberText = Kit.Heading(size: TextSize.Label).OneLine()
                    )
                    .Size(68),
                -18
            ),
            AtBarsEnd(
                exchangeCoinsGO = Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(VirtualCurrency.PC)).Size(88),
                -14
            ),
            AtBarsEnd(rewardImg, 2)
        );

    static Widget AtBarsEnd(Widget badge, float y) => badge.At(Anchor.Right, -50, y).Pivot(Anchor.Center);

    static Widget Notch(int pin) =>
        Ui.Solid(Palette.Ink.WithAlpha(0.75f))
            .At(new((float)pin / MatchSettlement.PinsInTier, 0.5f))
            .Size(4, 34)
            .Rotated(-9);
}

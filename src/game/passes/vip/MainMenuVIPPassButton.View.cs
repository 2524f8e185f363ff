/*
 * Builds three faces that fill the same place: the offer button, the holder's badge and the lock.
 * Each starts hidden, since Set decides which one shows. The lock's caption names tour 1, which
 * agrees with the test in Set for a highest tour above 0, so the two must change together.
 */
namespace Veltrana.Game.Passes;

public sealed partial class MainMenuVIPPassButton
{
    Widget activePanelGO = null!,
        lockedPanelGO = null!;
    UIButton btn = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            btn = Kit.Pressable(
                    OnBtnClick,
                    Ui.Image(Skin.Surface(Palette.Legendary)).Fill(),
                    Kit.Icon("crown", 76).At(Anchor.Top, 0, 30),
                    Kit.Headline(LocalizationKeys.VipPassSeparateLines, TextSize.Strong)
                        .Fill(left: Space.Tiny, top: 34, right: Space.Tiny, bottom: Space.Tiny),
                    Kit.Sparkles(1.5f)
                )
                .Fill()
                .Named("VipPass")
                .Hidden(),
            activePanelGO = Badge(
                Ui.Sprite("passes/vip-pass").Height(96),
                Kit.Label(LocalizationKeys.VipPassActive, TextSize.Small).Tint(Palette.CoinText).OneLine(),
                40
            ),
            lockedPanelGO = Badge(
                Kit.Icon("lock", 62),
                Kit.Caption(size: TextSize.Least).Localized(LocalizationKeys.UnlocksAtTourXC, 1),
                64
            )
        );
}

namespace Veltrana.Game.Passes;

/// <summary>The main page's VIP button: an offer, the badge of a holder, or a lock in the first tour.</summary>
public sealed class MainMenuVIPPassButton : View
{
    Widget activePanelGO = null!,
        lockedPanelGO = null!;
    UIButton btn = null!;

    public void Set()
    {
        var isUnlocked = PlayFabPlayerData.GetPlayerMaxTour() > 0;
        lockedPanelGO.Visible = !isUnlocked;
        activePanelGO.Visible = isUnlocked && PlayFabPlayerData.VIPPass.active;
        btn.Visible = isUnlocked && !PlayFabPlayerData.VIPPass.active;
    }

    protected override void OnWake()
    {
        VIPPassManager.OnSeasonReaload.Add(Set);
        VIPPassManager.OnVIPPassExpired.Add(Set);
        VIPPassManager.OnVIPPassPurchase.Add(Set);
    }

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

    static Widget Badge(Image picture, Label text, float textHeight) =>
        Ui.Image(
                Skin.Panel,
                picture.At(Anchor.Top, 0, Space.Tiny),
                text.At(Anchor.Bottom, 0, Space.Tiny).FillX(Space.Tiny).Height(textHeight)
            )
            .Fill()
            .Hidden();

    static void OnBtnClick() => VIPPassManager.I.Offer(Analytics.VIPPassPurchaseOrigin.Menu);
}

namespace Veltrana.Game.Passes;

public sealed partial class PinroadRewardPopupPanel
{
    Image panel = null!;

    protected override Widget BuildView() =>
        panel = Ui.Solid(Palette.Teal)
            .With(
                Ui.Solid(Palette.Ink).At(Anchor.Top).FillX().Height(6),
                Ui.Row(
                        Space.Medium,
                        Kit.Icon("crown", 72),
                        rewardText.Max(width: 760),
                        Ui.Stack(Kit.Glow(200), rewardImg)
                    )
                    .At(Anchor.Center, 0, -3)
            )
            .At(Anchor.Bottom)
            .FillX()
            .Height(height)
            .Hidden();
}

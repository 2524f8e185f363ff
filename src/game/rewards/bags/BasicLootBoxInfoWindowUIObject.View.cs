namespace Veltrana.Game.Rewards;

public sealed partial class BasicLootBoxInfoWindowUIObject
{
    Image bagImg = null!,
        arrow = null!;
    Widget windowRT = null!,
        cvGroup = null!,
        backgroundImg = null!;
    Column lines = null!;

    protected override Widget BuildView() =>
        windowRT = Ui.Stack(
                bagImg = Ui.Image().Fill(),
                cvGroup = Ui.Stack(
                        backgroundImg = Kit.Paper(lines = Ui.Column(Space.Tiny)).Width(BubbleWidth),
                        arrow = Ui.Image(RewardArt.Pointer)
                    )
                    .Size(0)
            )
            .At(Anchor.Center)
            .Hidden();
}

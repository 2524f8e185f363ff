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
                        backgroundImg = Bubble(lines = Ui.Column(Space.Tiny)),
                        arrow = Ui.Image(RewardArt.Pointer)
                    )
                    .Size(0)
            )
            .At(Anchor.Center)
            .Hidden();

    /// <summary>The bubble is as wide as its widest line and a little more, and never narrower than the least width.</summary>
    public static Image Bubble(Column lines) => Kit.Paper(lines.Pad(right: LineMargin)).Min(width: LeastWidth);
}

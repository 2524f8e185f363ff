using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class DailyGiftUIObject
{
    static readonly Sprite PlainLook = Skin.Tile(Palette.Aqua, CardRarity.common),
        CollectableLook = Skin.Tile(CardRarity.legendary);

    readonly Image backgroundImg = Ui.Image(PlainLook),
        // Our tile is 240 high with the task points above the picture and the amount below it; our pictures of
        // piles, bags and clubs share one square frame, so one size fits every kind of gift.
        giftImg = Ui.Image().Size(128),
        taskPointIcon = Kit.Icon("task-point", 44),
        claimedMark = Kit.Icon("tick", 104).Scaled(0),
        emptyMarker = Kit.Icon("hourglass", 96).Faded(0.5f).Scaled(0),
        loadingCircle = Kit.Spinner().Hidden();
    readonly Label amountText = Kit.Label(size: TextSize.Body).OneLine(),
        taskPointAmountText = Kit.Label(size: TextSize.Caption);
    readonly Labelled collectTag = Kit.Tag(LocalizationKeys.Collect, Palette.Gain),
        timerTag = new Labelled(Skin.Chip, Kit.Label(size: TextSize.Least).OneLine()).Height(50).Pad(Space.Tiny, 0);
    Widget content = null!;
    UIButton claimButton = null!;

    protected override Widget BuildView() =>
        claimButton = Kit.Pressable(
                Claim,
                backgroundImg.Fill(),
                content = Ui.Layer(
                    giftImg.At(Anchor.Center, 0, 12),
                    Ui.Row(2, taskPointIcon, taskPointAmountText).At(Anchor.Top, 0, -10),
                    amountText.At(Anchor.Bottom, 0, 30)
                ),
                emptyMarker,
                claimedMark,
                loadingCircle,
                // The tag hangs over the tile's lower edge; its lower half is pressed as the gift too.
                OnLowerEdge(collectTag).Blocking(),
                OnLowerEdge(timerTag)
            )
            .Height(TileHeight);

    static Widget OnLowerEdge(Widget tag) => tag.At(Anchor.Bottom, 0, 4).Pivot(Anchor.Center).Width(156).Scaled(0);
}

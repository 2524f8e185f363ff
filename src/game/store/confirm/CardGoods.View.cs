/*
 * Lays out the card's picture, amount and New tag on the left, with its brand, name, kind and bar
 * on the right. BuildView assigns the widgets that Show later fills, so Show needs the view to be
 * built first.
 */
namespace Veltrana.Game.Store;

public sealed partial class CardGoods
{
    Image cardBackgroundImg = null!,
        itemImg = null!,
        brandLogoImg = null!;
    Label nameText = null!,
        kindText = null!,
        quantityText = null!;
    Widget newImg = null!;

    /// <summary>
    /// The 290 picture sits 34 above the centre of the 420 high card, so it spans 99 to 389 and
    /// leaves the foot for the 88 high amount.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Stage(
            Ui.Row(
                Space.Large,
                cardBackgroundImg = Ui.Image(
                        null,
                        itemImg = Ui.Image().Size(290).At(Anchor.Center, 0, 34),
                        quantityText = Kit.Headline(size: TextSize.Display)
                            .OneLine()
                            .At(Anchor.Bottom, 0, Space.Small)
                            .FillX(Space.Small)
                            .Height(88),
                        newImg = Kit.Tag(LocalizationKeys.New).At(Anchor.TopLeft, -10, 10).Rotated(8)
                    )
                    .Size(340, 420),
                Ui.Column(
                        Space.Medium,
                        brandLogoImg = Ui.Image().Size(300, 80),
                        nameText = Kit.Headline(size: TextSize.Title).Size(410, 130),
                        kindText = Kit.Caption(size: TextSize.Label).OneLine(),
                        Bar = Kit.Bar(height: 60)
                    )
                    .Flex()
            )
        );
}

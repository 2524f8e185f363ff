/*
 * Draws one item of a pack as a picture on a tile with its amount at the bottom; a quantity of one
 * or less shows no number.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersPackCard
{
    protected override Widget BuildView() =>
        Ui.Image(
                goods.Tile,
                Ui.Image(goods.Picture).Fill(10, 10, 10, goods.IsCurrency ? 40 : 10),
                goods
                    .Amount(TextSize.Large, times: false)
                    .At(Anchor.Bottom, 0, 12)
                    .FillX(12)
                    .Height(48)
                    .Hidden(goods.Quantity <= 1)
            )
            .Size(168, 200);
}

namespace Veltrana.Game.Store;

/// <summary>One of the items that a calendar pack gives at once.</summary>
public sealed class CalendarOffersPackCard(OfferGoods goods) : View
{
    protected override Widget BuildView() =>
        Ui.Image(
                goods.Tile,
                Ui.Image(goods.Picture).Fill(10, 10, 10, goods.IsCurrency ? 40 : 10),
                goods.Amount(40, times: false).At(Anchor.Bottom, 0, 12).FillX(12).Height(48).Hidden(goods.Quantity <= 1)
            )
            .Size(168, 200);
}

namespace Veltrana.Game.Store;

/// <summary>One item of a tour offer, on top of a fanned stack of its cards.</summary>
public sealed class TourSpecialOfferItemUIObject(OfferGoods goods, int tier, int cardsToDisplay, bool isLeft) : View
{
    const float FanStep = 11;
    const float FanDegrees = 3.5f;

    protected override Widget BuildView()
    {
        var cards = Enumerable.Range(0, cardsToDisplay).Reverse().Select(Card).ToList();
        var top = cards[^1];
        if (goods.IsCurrency)
            top.Add(
                Ui.Image()
                    .Loading(TourSpecialOffersAssetsManager.I.GetCurrencySpriteAsync(tier, goods.Currency))
                    .Fill(10, 10, 10, 64)
            );
        else
            top.SetPicture(goods.Picture);
        top.Add(goods.Amount(54).At(Anchor.Bottom, 0, Space.Small).FillX(Space.Small).Height(64));
        return Ui.Stack(cards).Size(Space.CardWidth, Space.CardHeight);
    }

    CardFrame Card(int depth)
    {
        var outwards = isLeft ? -depth : depth;
        var card = Kit.Card(goods.Rarity, bar: false)
            .At(Anchor.Center, outwards * FanStep)
            .Rotated(-outwards * FanDegrees);
        card.BrandMark.Sprite = UIAssetsManager.I.GetSimpleBrandLogo(goods.Brand);
        if (goods.IsCurrency)
            card.Sprite = goods.Tile;
        return card;
    }
}

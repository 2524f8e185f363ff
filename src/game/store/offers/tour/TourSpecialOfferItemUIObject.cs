namespace Veltrana.Game.Store;

/// <summary>One item of a tour offer, on top of a fanned stack of its cards.</summary>
public sealed partial class TourSpecialOfferItemUIObject(OfferGoods goods, int tier, int cardsToDisplay, bool isLeft)
    : View
{
    const float FanStep = 11;
    const float FanDegrees = 3.5f;

    /// <summary>A stack shows one card at least and four at most, whatever height it is asked for.</summary>
    const int MostCards = 4;

    int Shown => Math.Clamp(cardsToDisplay, 1, MostCards);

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

/*
 * Builds the stack from the deepest card up, so depth 0 comes last and lies on top. Only that card
 * gets the picture and amount.
 */
namespace Veltrana.Game.Store;

public sealed partial class TourSpecialOfferItemUIObject
{
    protected override Widget BuildView()
    {
        var cards = Enumerable.Range(0, Shown).Reverse().Select(Card).ToList();
        // Exists for any height asked for, since Shown is at least 1.
        var top = cards[^1];
        if (goods.IsCurrency)
            top.Add(
                Ui.Image()
                    .Loading(TourSpecialOffersAssetsManager.I.GetCurrencySpriteAsync(tier, goods.Currency))
                    .Fill(10, 10, 10, 64)
            );
        else
            top.SetPicture(goods.Picture);
        top.Add(goods.Amount(TextSize.Title).At(Anchor.Bottom, 0, Space.Small).FillX(Space.Small).Height(64));
        return Ui.Stack(cards).Size(Space.CardWidth, Space.CardHeight);
    }
}

/*
 * Builds one entry for each currency in the list: a picture on its tile, then the amount over the
 * currency's name.
 */
namespace Veltrana.Game.Store;

/// <summary>A bundle's coins and gems, side by side.</summary>
public sealed partial class SpecialOfferInfoWindowCurrencyPanel(List<OfferGoods> currencies, int tier) : View
{
    /// <summary>
    /// The picture follows the offer's tier, not the quantity, and loads asynchronously over a tile
    /// that is there at once. Each entry flexes, so two of them share the row.
    /// </summary>
    Widget Entry(OfferGoods goods) =>
        Ui.Row(
                Space.Small,
                Ui.Image(
                        goods.Tile,
                        Ui.Image()
                            .Loading(TourSpecialOffersAssetsManager.I.GetCurrencySpriteAsync(tier, goods.Currency))
                            .Fill(Space.Tiny)
                    )
                    .Size(170),
                Ui.Column(
                        0,
                        goods.Amount(TextSize.Heading).Align(Anchor.Left),
                        Kit.Caption(null, TextSize.Label)
                            .Says(GameGlobals.GetVirtualCurrencyString(goods.Currency).Capitalize())
                            .OneLine()
                            .Align(Anchor.Left)
                    )
                    .Flex()
            )
            .Flex();
}

/*
 * Reads the bag's contents through LootBoxContents and lists its plain rows as lines, with the
 * guaranteed cards last. Guarantee may return null, which leaves the plain rows alone. The card's
 * bar is off, as the amount stands below the card.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferInfoWindowGolfBagPanel
{
    protected override Widget BuildView()
    {
        var contents = new LootBoxContents(goods.Item);
        return SpecialOfferInfoWindow.Panel(
            SpecialOfferInfoWindow.Counted(
                Kit.Card(goods.Rarity, bar: false).Configure(card => card.SetPicture(goods.Picture)),
                goods
            ),
            contents.Name,
            Ui.Column(
                Space.Tiny,
                [
                    .. contents.PlainRows.Select(row => Line(Sprites.Get($"icons/{row.Icon}"), row.Name, row.Range)),
                    Guarantee(),
                ]
            )
        );
    }
}

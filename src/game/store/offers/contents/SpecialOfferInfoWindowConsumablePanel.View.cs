/*
 * Fills the shared panel for a ball or tee, with bonus rows that ConsumableBonusRowUIObject.Fill
 * makes from the card's own custom data.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferInfoWindowConsumablePanel
{
    protected override Widget BuildView() =>
        SpecialOfferInfoWindow.Panel(
            SpecialOfferInfoWindow.Counted(new CardFace().Configure(face => face.Show(card)), goods),
            GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity),
            Ui.Column(Space.Tiny).Configure(rows => ConsumableBonusRowUIObject.Fill(rows, card.customData))
        );
}

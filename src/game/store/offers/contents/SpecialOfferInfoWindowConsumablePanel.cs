namespace Veltrana.Game.Store;

/// <summary>The balls or tees of a bundle, with their bonuses and the player's stock.</summary>
public sealed class SpecialOfferInfoWindowConsumablePanel(OfferGoods goods, ConsumableCardUIObject card) : View
{
    protected override Widget BuildView() =>
        SpecialOfferInfoWindow.Panel(
            SpecialOfferInfoWindow.Counted(new CardFace().Configure(face => face.Show(card)), goods),
            GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity),
            Ui.Column(Space.Tiny).Configure(rows => ConsumableBonusRowUIObject.Fill(rows, card.customData))
        );
}

/*
 * Fills the shared panel with the club's face, amount, class, rarity and properties. The New tag
 * sits on the face only while the club is locked.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferInfoWindowClubCardPanel
{
    protected override Widget BuildView() =>
        SpecialOfferInfoWindow.Panel(
            SpecialOfferInfoWindow.Counted(
                face.With(Kit.Tag(LocalizationKeys.New).At(Anchor.TopLeft, -10, 14).Hidden(card.isUnlocked)),
                goods
            ),
            GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity),
            new ClubPropertyList().Stretch().Configure(rows => rows.Set(card))
        );
}

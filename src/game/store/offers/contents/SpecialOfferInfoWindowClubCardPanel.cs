namespace Veltrana.Game.Store;

/// <summary>A club of a bundle, as the player has it before the purchase.</summary>
public sealed class SpecialOfferInfoWindowClubCardPanel(OfferGoods goods, ClubCardUIObject card) : View
{
    readonly CardFace face = new();

    protected override Widget BuildView() =>
        SpecialOfferInfoWindow.Panel(
            SpecialOfferInfoWindow.Counted(
                face.With(Kit.Tag(LocalizationKeys.New).At(Anchor.TopLeft, -10, 14).Hidden(card.isUnlocked)),
                goods
            ),
            GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity),
            new ClubPropertyList().Stretch().Configure(rows => rows.Set(card))
        );

    protected override void OnWake()
    {
        face.Show(card);
        (face.Frame.Shade.Visible, face.Frame.Strip.Visible, face.Frame.Bar.Visible) = (false, true, true);
    }
}

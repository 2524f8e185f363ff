namespace Veltrana.Game.Store;

/// <summary>A club of a bundle, as the player has it before the purchase.</summary>
public sealed partial class SpecialOfferInfoWindowClubCardPanel(OfferGoods goods, ClubCardUIObject card) : View
{
    readonly CardFace face = new();

    protected override void OnWake()
    {
        face.Show(card);
        (face.Frame.Shade.Visible, face.Frame.Strip.Visible, face.Frame.Bar.Visible) = (false, true, true);
    }
}

/*
 * Gives each item the slot of its index. A stack fans left only if its slot lies more than
 * Space.Huge left of the middle, so one barely off centre still fans right.
 */
namespace Veltrana.Game.Store;

public sealed partial class TourSpecialOfferItemGroup
{
    protected override Widget BuildView() =>
        Ui.Stack(
                bundle.Data.items.Zip(Slots, (item, slot) =>
                    new TourSpecialOfferItemUIObject(
                        OfferGoods.Of(item),
                        bundle.Tier,
                        cardsToDisplay,
                        isLeft: slot.X < -Space.Huge
                    )
                        .At(Anchor.Center, slot.X, slot.Y)
                        .Scaled(slot.Scale)
                )
            )
            .Size(OfferParts.GroupSize.X, OfferParts.GroupSize.Y);
}

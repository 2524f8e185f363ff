/*
 * Pairs each item with a slot by its index, then stacks the pictures and their quantity chips in a
 * group of fixed size. PositionsFor throws for a count it has no layout for.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferItemGroup
{
    protected override Widget BuildView()
    {
        var slots = items.Select(OfferGoods.Of).Zip(PositionsFor(items.Count), (goods, at) => (goods, at)).ToList();
        // The pictures all go in before the first chip, so that no neighbouring picture covers a
        // quantity.
        return Ui.Stack([
                .. slots.Select(slot =>
                    new SpecialOfferItemUIObject(slot.goods, gemSteps)
                        .Size(slot.at.Size)
                        .At(Anchor.Center, slot.at.X, slot.at.Y)
                ),
                .. slots.Select(slot =>
                    Kit.Chip(slot.goods.Amount(TextSize.Large, times: false))
                        .Min(width: 96)
                        .Pad(Space.Medium, 2)
                        .At(Anchor.Center, slot.at.X, slot.at.Y - slot.at.Size * 0.42f)
                ),
            ])
            .Size(OfferParts.GroupSize.X, OfferParts.GroupSize.Y);
    }
}

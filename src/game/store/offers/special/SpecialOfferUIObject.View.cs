/*
 * Builds the tier's card from scenery and items, then lays its value badge over it.
 */
namespace Veltrana.Game.Store;

public sealed partial class SpecialOfferUIObject
{
    protected override Widget BuildView() =>
        BuildCard(Scenery(), new SpecialOfferItemGroup(Bundle.Data.items, GemSteps))
            .With(new OfferValueBadge().Set(Bundle).At(Anchor.BottomLeft, Space.Medium, Space.Small));
}

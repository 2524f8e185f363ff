namespace Veltrana.Game.Store;

/// <summary>The store card of one tier of a special offer.</summary>
public sealed class SpecialOfferUIObject(OfferBundle bundle) : OfferCard(bundle, isTourOffer: false)
{
    static readonly int[] GemSteps = [250, 800, 1_900, 4_500, 10_000];

    public static Widget Scenery() =>
        OfferParts.Scenery(
            OfferParts.Backdrop(Sprites.Get("offers/welcome")),
            Kit.Rays(1300, Color.White.WithAlpha(0.4f)),
            Kit.Sparkles()
        );

    protected override Widget BuildView() =>
        BuildCard(Scenery(), new SpecialOfferItemGroup(Bundle.Data.items, GemSteps))
            .With(new OfferValueBadge().Set(Bundle).At(Anchor.BottomLeft, Space.Medium, Space.Small));
}

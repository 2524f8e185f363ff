namespace Veltrana.Game.Store;

/// <summary>The store card of one tier of a special offer.</summary>
public sealed partial class SpecialOfferUIObject(OfferBundle bundle) : OfferCard(bundle, isTourOffer: false)
{
    static readonly int[] GemSteps = [250, 800, 1_900, 4_500, 10_000];

    public static Widget Scenery() =>
        OfferParts.Scenery(
            OfferParts.Backdrop(Sprites.Get("offers/welcome")),
            Kit.Rays(1300, Color.White.WithAlpha(0.4f)),
            Kit.Sparkles()
        );
}

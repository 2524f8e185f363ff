/*
 * Fills the store window with one card for each bundle. The arrow sprite is found at once, so it
 * is wrapped in a finished task for Fill.
 */
namespace Veltrana.Game.Store;

/// <summary>A special offer in the store.</summary>
public sealed class SpecialOfferWindowUIObject : OfferWindow
{
    public SpecialOfferWindowUIObject(SpecialOfferCombinedInfo specialOfferInfo)
        : base(specialOfferInfo) =>
        Fill(
            Bundles.Select(bundle => new SpecialOfferUIObject(bundle)),
            Task.FromResult(Sprites.Find("offers/arrow")),
            Palette.Special.Top
        );

    protected override string TimerText => OfferParts.Countdown(SpecialOffer.remainingTime);
}

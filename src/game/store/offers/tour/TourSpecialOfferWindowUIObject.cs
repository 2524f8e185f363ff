/*
 * Builds one card for each bundle of the offer and dresses the window in the tour's colours. The
 * cards stay in uiObjects, so that scroll events can switch their sparkles and callers can fetch a
 * card by index. Each card sparkles while the pages move; once they settle, only the active one
 * does.
 */
using static Veltrana.Game.Store.TourSpecialOffersAssetsManager;

namespace Veltrana.Game.Store;

/// <summary>The offer of the player's tour in the store, in that tour's colours.</summary>
public sealed class TourSpecialOfferWindowUIObject : OfferWindow
{
    readonly List<TourSpecialOfferUIObject> uiObjects = [];
    readonly OfferValueBadge valueGO = new();

    public TourSpecialOfferWindowUIObject(SpecialOfferCombinedInfo combInfo)
        : base(combInfo)
    {
        var (assets, tour) = (TourSpecialOffersAssetsManager.I, SpecialOffer.tour);
        // Item counts of 3, 3, 4 and 4 give stack heights of 1, 2, 2 and 3.
        var heights = TourSpecialOfferItemGroup.StackHeights(Bundles.Select(bundle => bundle.Data.items.Count));
        uiObjects.AddRange(
            Bundles.Zip(heights, (bundle, height) => new TourSpecialOfferUIObject(bundle, tour, height))
        );
        horizontalScrollSnap.ParentWidget!.Add(valueGO.At(Anchor.BottomLeft, Space.Medium, Space.Small));
        horizontalScrollSnap.MoveStarted.Add(PlayParticleSystems);
        horizontalScrollSnap.Settled.Add(StopParticleSystems);
        headerText.Sprite = Skin.Pennant(Palette.Epic);
        timerText.Label.Color = assets.data.GetDotColor(tour);
        Fill(uiObjects, assets.GetWindowSpriteAsync(WindowSprite.Arrow, tour), timerText.Label.Color);
    }

    protected override string TimerText =>
        $"{LocalizationManager.GetString(LocalizationKeys.ExpiresIn)} {OfferParts.Countdown(SpecialOffer.remainingTime)}";

    public TourSpecialOfferUIObject GetSpecialOfferObject(int idx) => uiObjects[idx];

    protected override void ShowPage(int page)
    {
        base.ShowPage(page);
        valueGO.Set(Bundles[page]);
        // During a move the sparkles stay on, and Settled stops them later.
        if (!horizontalScrollSnap.IsMoving)
            StopParticleSystems(page);
    }

    void PlayParticleSystems() => uiObjects.ForEach(card => card.Sparkle(true));

    /// <summary>
    /// Matches tier against page number, so a bundle's tier must equal its index in Bundles.
    /// </summary>
    void StopParticleSystems(int activePage) => uiObjects.ForEach(card => card.Sparkle(card.Bundle.Tier == activePage));
}

/*
 * Lets the player pick one of two trophy road cards. InitTrophyRoadCardSelection adds the cards
 * and opens the window, and ShowTrophyRoadCards later flies them in. Picking one moves it to the
 * middle and dismisses the other, after which a new card goes through the new-card panel and a
 * known one plays its select animation. These cards are kept apart from the cards list, so
 * reveal-all and EndPresentation play no part and the close button is shown from AddChoice.
 */
namespace Veltrana.Game.Rewards;

// The trophy road's choice of one card out of two.
public sealed partial class RewardOpener
{
    const float CaptionFadeSeconds = 0.25f;
    const int ChoiceCards = 2;

    readonly List<TrophyRoadRewardSelectCard> trophyRoadCards = [];

    /// <summary>Opens the screen before the claim; <see cref="ShowTrophyRoadCards"/> follows when it has succeeded.</summary>
    public void InitTrophyRoadCardSelection(IEnumerable<TrophyRoadItem> items)
    {
        Content = RewardOpenerContent.Card;
        ClearScreen();
        // The first two items are taken before the lookup, so an unknown one leaves a single card
        // instead of drawing in a third.
        foreach (var item in items.Take(ChoiceCards))
            if (InventoryScreenManager.I.GetCard(item.id) is { } offered)
                AddChoice(new TrophyRoadRewardSelectCard(offered, item.quantity));
        TakeHeader(lift: true, animate: true);
        trophyRoadSelectText.Faded(0f).Visible = true;
        OpenWindow(hideMainScreen: false);
    }

    public void ShowTrophyRoadCards(bool showCards)
    {
        waitingSpinner.Visible = false;
        // The first card goes to the left from just right of the bag's card, the second the other way.
        var (width, start) = (cardsHolder.Width, bag.CardsPosition);
        foreach (var (i, card) in trophyRoadCards.Index())
        {
            // For the first card side is -1: it starts at 0.5 + StartFromMiddle / width and lands
            // at 0.5 - PlaceFromMiddle / width.
            var side = i == 0 ? -1 : 1;
            var from = cardsHolder.WorldPoint(
                SingleCardPlace with
                {
                    X = 0.5f - side * TrophyRoadRewardSelectCard.StartFromMiddle / width,
                }
            );
            // Only X comes from the holder; the height is that of the bag's card marker.
            card.WorldPosition = start with { X = from.X };
            var place = SingleCardPlace with
            {
                X = 0.5f + side * TrophyRoadRewardSelectCard.PlaceFromMiddle(width) / width,
            };
            // One card reports for both, so the caption fades in once.
            card.Offer(cardsHolder.WorldPoint(place), showCards, i == 0 ? TrophyRoadCardsOnScreen : null);
        }
        OfferSkip(() => trophyRoadCards.ForEach(card => card.SkipMove()));
    }

    void AddChoice(TrophyRoadRewardSelectCard card)
    {
        trophyRoadCards.Add(cardsHolder.Add(card));
        card.OnCardSelect.Add(() => OnCardsSelect(card));
        card.OnCardRevealStarted.Add(() => TrophyRoadCardRevealStarted(card));
        card.OnCardRevealed.Add(() => TrophyRoadCardRevealed(card));
        card.OnCardAnimationStarted.Add(() => OfferSkip(card.SkipAnimation));
        card.OnCardAnimationCompleted.Add(() =>
        {
            HideSkip();
            closeButton.Show(true);
        });
    }

    void TrophyRoadCardsOnScreen()
    {
        HideSkip();
        FadeCaption(1f);
    }

    /// <summary>
    /// Relies on the chosen card already counting as selected, or Find could dismiss it instead of
    /// the other.
    /// </summary>
    void OnCardsSelect(TrophyRoadRewardSelectCard chosen)
    {
        chosen.SetPlace(cardsHolder.WorldPoint(SingleCardPlace));
        trophyRoadCards.Find(card => !card.isSelected)?.NotSelected();
    }

    void TrophyRoadCardRevealStarted(TrophyRoadRewardSelectCard card)
    {
        FadeCaption(0f);
        if (card.isNew)
            EnterNewCardPanel(card, onBack: null);
        OfferSkip(() => SkipTrophyRoadAnimation(card));
    }

    void TrophyRoadCardRevealed(TrophyRoadRewardSelectCard card)
    {
        if (card.isNew)
            FlyIntoPanel(card);
        else
            card.DoSelectAnimation();
    }

    /// <summary>
    /// The other card's dismissal may still be running, so it is ended before the chosen card jumps
    /// to its end.
    /// </summary>
    void SkipTrophyRoadAnimation(TrophyRoadRewardSelectCard chosen)
    {
        trophyRoadCards.ForEach(card => card.SkipDeselect());
        if (chosen.isNew)
            SkipIntoPanel(chosen);
        else
            chosen.SkipAnimation();
    }

    /// <summary>
    /// Ends a running fade first, so a quick pick does not leave two tweens pulling the alpha both
    /// ways.
    /// </summary>
    void FadeCaption(float alpha)
    {
        Tween.KillAll(trophyRoadSelectText);
        trophyRoadSelectText.TweenAlpha(alpha, CaptionFadeSeconds);
    }
}

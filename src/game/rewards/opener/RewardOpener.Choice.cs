namespace Veltrana.Game.Rewards;

// The trophy road's choice of one card out of two.
public sealed partial class RewardOpener
{
    const float CaptionFadeSeconds = 0.25f;
    static readonly Vector2[] ChoicePlaces = [SingleCardPlace with { X = 0.26f }, SingleCardPlace with { X = 0.74f }];

    readonly List<TrophyRoadRewardSelectCard> trophyRoadCards = [];

    /// <summary>Opens the screen before the claim; <see cref="ShowTrophyRoadCards"/> follows when it has succeeded.</summary>
    public void InitTrophyRoadCardSelection(IEnumerable<TrophyRoadItem> items)
    {
        Content = RewardOpenerContent.Card;
        ClearScreen();
        foreach (var item in items.Take(ChoicePlaces.Length))
            if (InventoryScreenManager.I.GetCard(item.id) is { } offered)
                AddChoice(new TrophyRoadRewardSelectCard(offered, item.quantity));
        TakeHeader(lift: true, animate: true);
        trophyRoadSelectText.Faded(0f).Visible = true;
        OpenWindow(hideMainScreen: false);
    }

    public void ShowTrophyRoadCards(bool showCards)
    {
        waitingSpinner.Visible = false;
        foreach (var (i, card) in trophyRoadCards.Index())
        {
            card.WorldPosition = bag.CardsPosition;
            card.Offer(cardsHolder.WorldPoint(ChoicePlaces[i]), showCards, i == 0 ? TrophyRoadCardsOnScreen : null);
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

    void SkipTrophyRoadAnimation(TrophyRoadRewardSelectCard chosen)
    {
        trophyRoadCards.ForEach(card => card.SkipDeselect());
        if (chosen.isNew)
            SkipIntoPanel(chosen);
        else
            chosen.SkipAnimation();
    }

    void FadeCaption(float alpha)
    {
        Tween.KillAll(trophyRoadSelectText);
        trophyRoadSelectText.TweenAlpha(alpha, CaptionFadeSeconds);
    }
}

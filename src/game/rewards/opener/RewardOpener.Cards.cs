/*
 * Leads the cards from landing through reveal to the end of a presentation. AddCard hooks up the
 * callbacks that drive it: the last landing offers reveal-all, and each finished card either lets
 * the next one turn or ends the presentation. A new item card takes a detour through the new-card
 * panel, and cardOnPanel holds it from the start of its reveal until LeaveNewCardPanel. The
 * buttons are worked out from the state of the cards, so RefreshButtons has to run after that
 * state changes.
 */
namespace Veltrana.Game.Rewards;

// The order of a presentation, driven by what the cards report. Skip always ends the animation that began last.
public sealed partial class RewardOpener
{
    readonly List<RewardOpeningCard> cards = [];

    /// <summary>Reveal-all was pressed: each card that completes turns the next.</summary>
    bool cardRevealingStarted;

    /// <summary>While a card is on the new-card panel, the others neither turn nor take the skip button.</summary>
    RewardOpeningCard? cardOnPanel;

    /// <summary>
    /// New item cards get handlers of their own, which bring in the panel; the rest share
    /// OnCardRevealStart.
    /// </summary>
    void AddCard(RewardOpeningCard card)
    {
        cards.Add(cardsHolder.Add(card));
        card.OnCardAnimationCompleted.Add(OnCardAnimationCompleted);
        card.OnCardAnimationStarted.Add(OfferCardSkip);
        if (card is RewardOpeningItemCard { isNew: true } club)
        {
            card.OnCardRevealStarted.Add(() => OnNewCardRevealStarted(club));
            card.OnCardRevealed.Add(() => OnNewCardRevealed(club));
        }
        else
            card.OnCardRevealStarted.Add(OnCardRevealStart);
    }

    /// <summary>
    /// Needs at least one card, and lays out all of them by the first one's size. Offsets become
    /// shares of the holder: 254 to the right in a width of 1016 is 0.25 from the top anchor.
    /// </summary>
    Vector3[] GetCardPositions() =>
        [
            .. RewardLayout
                .GetCardPositions(cards.Count, cards[0].Size, cardsHolder.Height)
                .Select(place => cardsHolder.WorldPoint(Anchor.Top + place / cardsHolder.Size)),
        ];

    void ShowSingleCard(RewardOpeningCard card, bool show)
    {
        AddCard(card);
        card.WorldPosition = bag.CardsPosition;
        card.Move(cardsHolder.WorldPoint(SingleCardPlace), show, OnCardMoveCompleted);
        OfferSkip(() =>
        {
            card.SkipMove();
            LeaveNewCardPanel();
            newCardPanel.Clear();
        });
    }

    /// <summary>
    /// The button is cleared before the skip runs, so a skip that offers a following one does not
    /// have it hidden again.
    /// </summary>
    void OfferSkip(Action skip) => skipBtn.Set(interactable: true, hide: false, () =>
        {
            HideSkip();
            skip();
        });

    void HideSkip() => skipBtn.Set(interactable: false, hide: true, null);

    void OfferCardSkip()
    {
        if (cardOnPanel is null)
            OfferSkip(SkipCardsAnimations);
    }

    /// <summary>
    /// FindAll copies the matches first, so callbacks that change a card's state do not disturb the
    /// loop.
    /// </summary>
    void SkipCardsAnimations() => cards.FindAll(IsPlaying).ForEach(card => card.SkipAnimation());

    /// <summary>
    /// canSkip alone does not mean a running animation, because OnCardAnimationCompleted also reads
    /// it to tell whether cards remain to be finished.
    /// </summary>
    static bool IsPlaying(RewardOpeningCard card) => card is { HasLanded: true, isRotated: true, canSkip: true };

    /// <summary>
    /// Runs at every landing, but goes on only when no card is left in the air.
    /// </summary>
    void OnCardMoveCompleted()
    {
        if (cards.TrueForAll(card => card.HasLanded))
            OnAllCardsOnScreen();
    }

    void OnAllCardsOnScreen()
    {
        revealAllButton.btnTextTMP.Text = LocalizationManager.GetString(
            cards.Count < 2 ? LocalizationKeys.Reveal : LocalizationKeys.RevealAll
        );
        RefreshButtons();
    }

    void RefreshButtons()
    {
        var isFree = cardOnPanel is null;
        revealAllButton.Show(
            isFree
                && !cardRevealingStarted
                && cards.TrueForAll(card => card.HasLanded)
                && cards.Exists(card => !card.isRotated)
        );
        if (isFree && !cards.Exists(IsPlaying))
            HideSkip();
    }

    /// <summary>
    /// RefreshButtons may hide the skip button, so the offer has to come second.
    /// </summary>
    void OnCardRevealStart()
    {
        RefreshButtons();
        OfferCardSkip();
    }

    /// <summary>
    /// Turns just the first card still face down. OnCardAnimationCompleted calls it again: with
    /// five cards and two turned, the third follows, then the fourth.
    /// </summary>
    void RevealAllCards()
    {
        cardRevealingStarted = true;
        revealAllButton.Show(false);
        cards.ForEach(card => card.DisableButton());
        if (cardOnPanel is null)
            cards.Find(card => !card.isRotated)?.Reveal();
    }

    void OnCardAnimationCompleted()
    {
        RefreshButtons();
        if (!cards.Exists(card => card.canSkip))
            EndPresentation();
        else if (cardRevealingStarted)
            RevealAllCards();
    }

    /// <summary>
    /// A skip hides the other cards at once, where the normal course fades them out in
    /// OnNewCardRevealed.
    /// </summary>
    void OnNewCardRevealStarted(RewardOpeningItemCard card)
    {
        EnterNewCardPanel(card, OnNewCardAnimationEnd);
        revealAllButton.Show(false);
        OfferSkip(() =>
        {
            SkipIntoPanel(card);
            cards.ForEach(other => other.Show(other == card));
        });
    }

    void OnNewCardRevealed(RewardOpeningCard card)
    {
        foreach (var other in cards.Where(other => other != card))
            other.ShowWithFade(false);
        FlyIntoPanel(card);
    }

    /// <summary>
    /// Runs after LeaveNewCardPanel has cleared cardOnPanel; otherwise RefreshButtons would keep
    /// reveal-all hidden.
    /// </summary>
    void OnNewCardAnimationEnd()
    {
        cards.ForEach(card => card.ShowWithFade(true));
        RefreshButtons();
    }

    /// <summary>
    /// The handlers are set anew for each card, and the holder ignores the pointer so that the
    /// cards behind cannot be pressed. A null onBack suits the trophy road, where no other cards
    /// have to return.
    /// </summary>
    void EnterNewCardPanel(RewardOpeningItemCard card, Action? onBack)
    {
        cardOnPanel = card;
        cardsHolder.IgnoresPointer = true;
        newCardPanel.Init(card.ItemId);
        newCardPanel.OnShowAnimFinished.Set(HideSkip);
        newCardPanel.OnNewCardHideAnimStart.Set(() =>
        {
            card.StartNewCardOutAnimation(() =>
            {
                LeaveNewCardPanel();
                onBack?.Invoke();
            });
            OfferSkip(() =>
            {
                newCardPanel.SkipHideAnimation();
                card.SkipNewCardOutAnimation();
            });
        });
    }

    void FlyIntoPanel(RewardOpeningCard card)
    {
        card.StartNewCardInAnimation(newCardPanel.GetCenterCardPosition());
        MainScreenManager.I.HideCurrencyPanel();
    }

    void SkipIntoPanel(RewardOpeningCard card)
    {
        newCardPanel.SkipShowAnimation();
        card.SkipNewCardInAnimation(newCardPanel.GetCardPosition());
        MainScreenManager.I.HideCurrencyPanel();
    }

    /// <summary>
    /// May be called with no card on the panel, as ClearCardHolder does; the currency panel is then
    /// left alone.
    /// </summary>
    void LeaveNewCardPanel()
    {
        if (cardOnPanel is not null)
            MainScreenManager.I.ShowCurrencyPanel();
        (cardOnPanel, cardsHolder.IgnoresPointer) = (null, false);
    }
}

using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>One of the two cards of a trophy-road choice. A tap keeps it and tells the server.</summary>
public sealed class TrophyRoadRewardSelectCard(CardUIObject item, int quantity)
    : RewardOpeningItemCard(item, quantity, serverCashback: 0, CardScale)
{
    const float CardScale = 1.7f,
        SpreadFromMiddle = 0.9f;

    /// <summary>
    /// How far each card of the pair stands from the middle of a holder so wide: 0.9 of its width, or less when the card
    /// would otherwise stand over the holder's edge, as this large card would on a narrow screen.
    /// </summary>
    public static float PlaceFromMiddle(float holderWidth)
    {
        const float Width = Space.CardWidth * CardScale;
        return Math.Max(0, Math.Min(SpreadFromMiddle * Width, (holderWidth - Width) / 2));
    }

    /// <summary>Where a card starts from, beside the bag's card and across from where it goes.</summary>
    public static float StartFromMiddle => 0.05f * Space.CardWidth * CardScale;

    public readonly Signal OnCardSelect = new();
    public bool isSelected;

    bool isFaceUp;
    Tween? selectSeq,
        deselectSeq;

    /// <summary>Flies in and waits to be chosen, whichever side it shows.</summary>
    public void Offer(Vector3 targetPos, bool show, Action? onComplete)
    {
        isFaceUp = show;
        FlyAlone(targetPos, show, () =>
        {
            Land(show);
            onComplete?.Invoke();
        });
    }

    public override void Reveal()
    {
        if (isRotated)
            return;
        isSelected = true;
        SelectCard(ItemId, rarity, newCards, cashback);
        OnCardSelect.RaiseAndClear();
        BeginReveal();
        if (isFaceUp)
            OnCardRevealed.RaiseAndClear();
        else
            TurnOver(OnCardRevealed.RaiseAndClear);
    }

    /// <summary>From now on this is where the card belongs.</summary>
    public void SetPlace(Vector3 position) => screenPos = position;

    public void DoSelectAnimation() =>
        selectSeq = Tween
            .Sequence(this)
            .Append(TweenPlace(screenPos, 0.25f))
            .Append(Node.TweenScale(1.1f, 0.2f))
            .Append(Node.TweenScale(1f, 0.2f))
            .OnComplete(StartAnimation);

    public void NotSelected()
    {
        const float Hop = 0.2f,
            Drop = 0.55f;
        SkipMove();
        isRotated = true;
        DisableButton();
        StopShake();
        var cardHeight = Vector3.Up * ScreenRect.Height / Ui.PixelsPerUnit;
        deselectSeq = Tween
            .Sequence(this)
            .Append(TweenPlace(screenPos + 0.25f * cardHeight, Hop))
            .Append(TweenPlace(screenPos - 0.75f * cardHeight, Drop))
            .Join(Node.TweenScale(0.5f, Drop))
            .Join(Tween.Between(0f, 200f, Drop, degrees => this.Rotated(degrees)))
            .Join(this.TweenAlpha(0f, Drop));
    }

    public void SkipDeselect() => deselectSeq?.Kill(complete: true);

    public override void SkipAnimation()
    {
        selectSeq?.Kill();
        base.SkipAnimation();
    }

    // Static, because the answer must be mirrored even if the screen has closed and the card is gone.
    // After a failure the choice is still pending, and the next menu offers it again.
    static void SelectCard(string itemId, CardRarity rarity, int quantity, int cashback) =>
        PlayFabPlayerData.SelectTrophyRoadRewardCard(
            itemId,
            () =>
            {
                Log.Message($"Card {itemId} selected");
                RewardOpener.CountCardTasks([(rarity, quantity)]);
                InventoryScreenManager.I?.UpdateCardQuantity(itemId, quantity);
            },
            onError: () => RewardOpener.I?.CloseWindow()
        );
}

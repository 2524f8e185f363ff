/*
 * Moves a card between the bag, its place and the new-card panel. Fly stores the target in
 * screenPos and builds the motion that MoveFromLootbox and FlyAlone share. Land leaves the card
 * waiting for a tap, while a flight with show set goes straight on to the reveal. A new card
 * visits the panel through StartNewCardInAnimation and returns to screenPos through
 * StartNewCardOutAnimation. The skip methods jump to the end state of a movement.
 */
namespace Veltrana.Game.Rewards;

public abstract partial class RewardOpeningCard
{
    const float FlightSeconds = 0.85f,
        SingleFlightDelay = 0.5f,
        FlightScale = 1.2f;

    /// <summary>The flight's sound swells towards the landing, so it starts this far into the flight.</summary>
    const float WhooshAt = 17 / 60f;

    /// <summary>Every card is this large on the new-card panel.</summary>
    const float SizeOnPanel = 1.4f;

    /// <summary>
    /// Kept from the last Move, so that SkipMove knows whether to skip the card's own animation
    /// too.
    /// </summary>
    bool show;

    /// <summary>
    /// The node's scale multiplies the size that is already built in: a card of size 0.7 needs a
    /// node scale of 2 to appear at 1.4.
    /// </summary>
    float PanelScale => SizeOnPanel / size;

    public void MoveFromLootbox(Vector3 target, float delay, Action onLeave, Action onComplete)
    {
        var start = WorldPosition;
        // The bend takes the target's X but rises only 35% of the height difference: from Y 0 to a
        // target at Y 100, it lies at Y 35.
        var bend = start with { X = target.X, Y = start.Y + 0.35f * Math.Abs(target.Y - start.Y) };
        // The arc starts at the bag's mouth and is well on its way by half time, so that the card is seen to leave.
        var flight = Tween
            .Path(() => start, place => WorldPosition = place, [bend, target], FlightSeconds)
            .SetEase(Ease.InOutCubic);
        moveSeq = Fly(target, flight, FaceDown, settleSeconds: 0.15f)
            .InsertCallback(WhooshAt, onLeave)
            .SetDelay(delay)
            .OnComplete(() =>
            {
                Land();
                AM.i.PlaySound(REWARD_OPENING_CARD.IMPACT);
                onComplete();
            });
    }

    public void SkipLootboxMove(Vector3 target)
    {
        // Land reads screenPos, so the new target must be stored before the flight is completed.
        screenPos = target;
        if (moveSeq is { IsActive: true })
            moveSeq.Kill(complete: true);
        else if (!HasLanded)
            Land();
        AM.i.StopUIAudioSource();
    }

    /// <summary>A single card's flight. With <paramref name="show"/> it turns face up on the way, and needs no tap.</summary>
    public void Move(Vector3 target, bool show, Action? onComplete)
    {
        this.show = show;
        // Only a card that lands face down calls onComplete; a face-up one raises OnCardRevealed
        // if it is new, and otherwise starts its own animation.
        FlyAlone(target, show, () =>
        {
            if (!show)
            {
                Land();
                onComplete?.Invoke();
            }
            else if (isNew)
                OnCardRevealed.RaiseAndClear();
            else
                StartAnimation();
        });
        if (show && isNew)
            OnCardRevealStarted.RaiseAndClear();
    }

    public void SkipMove()
    {
        moveSeq?.Kill(complete: true);
        if (show)
            SkipAnimation();
        AM.i.StopUIAudioSource();
    }

    /// <summary>The card dissolves into the panel's glow, and comes back over the panel once that has unrolled.</summary>
    public void StartNewCardInAnimation(Vector3 centre)
    {
        const float RiseFrom = 35 / Ui.PixelsPerUnit;
        var panel = RewardOpener.I.newCardPanel;
        var rest = panel.GetCardPosition();
        panel.StartShowAnimation();
        // Whitening and shrinking both end at 1.4 seconds, so the callback at 1.41 moves the card
        // while it has no size. It then waits transparent, a little below its rest, until 3.52.
        newCardSeq = Tween
            .Sequence(this)
            .Append(TweenPlace(centre, 1f).SetEase(Ease.InOutCubic))
            .Insert(0.1f, whiteFace.TweenAlpha(1f, 1.3f).SetEase(Ease.InQuad))
            .InsertCallback(0.7f, panel.StartGlowAnimation)
            .Insert(0.8f, Node.TweenScale(0f, 0.6f).SetEase(Ease.InQuart))
            .InsertCallback(1.41f, () => RestOnPanel(rest - Vector3.Up * RiseFrom, alpha: 0f))
            .Insert(3.52f, TweenPlace(rest, 0.8f).SetEase(Ease.OutQuart))
            .Join(this.TweenAlpha(1f, 0.8f).SetEase(Ease.OutQuart));
    }

    public void SkipNewCardInAnimation(Vector3 rest)
    {
        // Settle puts the card at screenPos with scale 1, so RestOnPanel has to come after it.
        Settle();
        RestOnPanel(rest, alpha: 1f);
        AM.i.StopUIAudioSource();
    }

    public void StartNewCardOutAnimation(Action onComplete)
    {
        newCardSeq?.Kill();
        AM.i.PlaySound(REWARD_OPENING_CARD.NEW_CARD_OUT);
        newCardSeq = Tween
            .Sequence(this)
            .Append(TweenPlace(screenPos, 0.35f))
            .Join(TweenTurn(360f, 0.35f))
            .Join(Node.TweenScale(FlightScale, 0.28f))
            .Append(Node.TweenScale(1f, 0.07f))
            .OnComplete(() =>
            {
                Sparkle();
                onComplete();
                StartAnimation();
            });
    }

    public void SkipNewCardOutAnimation()
    {
        newCardSeq?.Kill(complete: true);
        SkipAnimation();
    }

    protected void FlyAlone(Vector3 target, bool faceUp, Action onArrived) =>
        moveSeq = Fly(
                target,
                TweenPlace(target, FlightSeconds).SetEase(Ease.InQuart),
                faceUp ? 0f : FaceDown,
                settleSeconds: 0.1f
            )
            .SetDelay(SingleFlightDelay)
            .OnComplete(() =>
            {
                // Land is not called here: a face-up card needs no button, and a face-down one is
                // left to onArrived.
                HasLanded = true;
                if (faceUp)
                    Sparkle();
                onArrived();
            });

    /// <summary>The card lies in its place and waits for a tap.</summary>
    protected void Land(bool faceUp = false)
    {
        (Visible, HasLanded, isRotated) = (true, true, false);
        (WorldPosition, Turn, Node.LocalScale) = (screenPos, faceUp ? 0f : FaceDown, Vector3.One);
        halo.TweenAlpha(1f, FadeSeconds);
        sparks.Emit(6);
        // EnableButton follows isRotated, which must already be false here or the card could not
        // be tapped.
        EnableButton();
        if (!faceUp)
            Shake();
    }

    Sequence Fly(Vector3 target, Tween flight, float endTurn, float settleSeconds)
    {
        (screenPos, Visible, Turn, Node.LocalScale) = (target, true, FaceDown, Vector3.Zero);
        // The card grows from nothing to 1.2 in 0.85 seconds, then settles to 1. Meanwhile it
        // unwinds a flat spin of 200 degrees, whose sign depends on the side the target lies on.
        return Tween
            .Sequence(this)
            .Append(flight)
            .Join(Node.TweenScale(FlightScale, FlightSeconds).SetEase(Ease.InOutQuad))
            .Join(TweenTurn(endTurn, FlightSeconds).SetEase(Ease.InQuart))
            .Join(
                Tween.Between(target.X < WorldPosition.X ? -200f : 200f, 0f, FlightSeconds, degrees =>
                    rt.Rotated(degrees)
                )
            )
            .Append(Node.TweenScale(1f, settleSeconds).SetEase(Ease.InQuart))
            .InsertCallback(WhooshAt, () => AM.i.PlaySound(REWARD_OPENING_CARD.FLY_TO_POSITION));
    }

    void RestOnPanel(Vector3 place, float alpha) =>
        (WorldPosition, Turn, Alpha, whiteFace.Alpha, Node.LocalScale) = (
            place,
            0f,
            alpha,
            0f,
            new Vector3(PanelScale)
        );
}

/*
 * Plays the scene of a club going up one level, on numbers fixed when AnimateUpgrade is called;
 * the card must still hold its old level then. Control passes along a chain of completions:
 * AnimateCard, then AnimateProperties row by row, then the prompt. The screen button decides what
 * a tap does: SkipAnimation while the scene plays, HideScreen once it is at its end. Skipping has
 * to leave the same picture as playing through, so a new animated value needs its end state set
 * there too.
 */
namespace Veltrana.Game.Cards;

/// <summary>The full-screen scene of an upgrade. It plays at once, without waiting for the server; a tap skips it.</summary>
public sealed partial class CardUpgradeController : View
{
    /// <summary>Each is raised once, and then cleared.</summary>
    public readonly Signal OnScreenOpened = new(),
        OnUpgadeScreenClosed = new();

    /// <summary>
    /// In the order shown; the last row carries the callback that ends the scene.
    /// </summary>
    readonly List<CardUpgradePropertyBarUIObject> propertyBars = [];
    /// <summary>
    /// Kept only so that StopAnimations can end them; each is null until its part of the scene has
    /// first started.
    /// </summary>
    Tween? bgSeq,
        cardAnimSeq,
        tapTextTweener;
    ClubCardUIObject cardObj = null!;
    /// <summary>
    /// The scene draws its result from this and not from card.level, which may have been raised by
    /// the time it is needed.
    /// </summary>
    int newLevel;

    /// <summary>
    /// Cards that the upgrade uses, and those beyond it that count towards the level after: the bar empties only down
    /// to those, so that the scene ends on the count that the card shows once it is closed.
    /// </summary>
    int needed,
        spare;

    /// <summary>
    /// Reuses the instance for as long as Live returns it, and otherwise adds a new one to the
    /// windows canvas.
    /// </summary>
    public static CardUpgradeController I =>
        field = Live(field) ?? UIManager.I.windowsCvs.Add(new CardUpgradeController());

    public void AnimateUpgrade(ClubCardUIObject card, Vector3 startPos)
    {
        (cardObj, newLevel) = (card, card.level + 1);
        // Taken now: the server's answer may change the card while the scene plays.
        needed = card.nextLevelCardCount;
        // Cards beyond the last level's need are taken off first. With count 12, totalCount 30,
        // maxCardCount 28 and needed 6, two are surplus and spare is 12 - 2 - 6 = 4.
        spare = Math.Max(0, card.count - Math.Max(0, card.totalCount - card.maxCardCount) - needed);
        // The old state is drawn and the rows are built before the screen shows, so that no frame
        // of an earlier upgrade is seen.
        SetCard();
        CreateProperties();
        screen.Visible = true;
        Node.SetAsLastSibling();
        bgSeq = bgImg.TweenAlpha(1f, 0.25f).From(0f).OnComplete(OnScreenOpened.RaiseAndClear);
        AnimateCard(startPos);
        tapToContBtn.Clicked.Set(SkipAnimation);
    }

    public void SkipAnimation()
    {
        // The tweens must end first, or they would write over the final values set below.
        StopAnimations();
        propertyBars.ForEach(row => row.SkipAnimation());
        (cardTR.Alpha, cardTR.AnchoredPosition, cardTR.Node.LocalScale) = (1f, Vector2.Zero, Vector3.One);
        whiteOverlay.Alpha = 0f;
        // Celebrate may have done this already; doing it twice is harmless, as it only sets values
        // taken from the fixed numbers.
        OnCardAnimationCompleted();
        tapText.Alpha = 1f;
        // The next tap closes the scene, so leaving it early takes two taps.
        tapToContBtn.Clicked.Set(HideScreen);
    }

    public void HideScreen()
    {
        StopAnimations();
        barsHolder.ClearChildren();
        screen.Visible = false;
        OnUpgadeScreenClosed.RaiseAndClear();
    }

    void StopAnimations()
    {
        // Completed rather than dropped, so that the backdrop ends opaque and OnScreenOpened is
        // still raised when a tap comes within the first quarter second. The other two stop where
        // they are, lest their completions start the next part of the scene.
        bgSeq?.Kill(complete: true);
        cardAnimSeq?.Kill();
        tapTextTweener?.Kill();
        AM.i.StopUIAudioSource();
    }

    void SetCard()
    {
        nameText.Text = cardObj.CardName;
        face.Show(cardObj);
        // Replaces the progress that Show has just drawn with the fixed numbers: with needed 6 and
        // spare 4 the bar starts at 10/6.
        face.ShowProgress(cardObj.level, needed + spare, needed);
        // ShowProgress has set the arrow hopping, since the count covers the need; it must be
        // still while the bar empties.
        face.StopUpgradeAnimation();
        tapText.Alpha = whiteOverlay.Alpha = lightImg.Alpha = 0f;
        lightImg.Color = Palette.Of(cardObj.cardRarity).Top;
        cardTR.Node.LocalScale = Vector3.One;
    }

    void CreateProperties()
    {
        barsHolder.ClearChildren();
        propertyBars.Clear();
        foreach (var property in cardObj.properties.properties)
        {
            // Added fully transparent; each row fades in when its turn comes in AnimateProperties.
            propertyBars.Add(barsHolder.Add(new CardUpgradePropertyBarUIObject().Stretch().Faded(0f)));
            propertyBars[^1].Set(property, cardObj);
        }
    }

    void AnimateCard(Vector3 startPos)
    {
        // In seconds from the start: the card flies in until 0.35, the bar empties from 0.4 to
        // 1.9, and at 1.9 the level changes under the white overlay, which then clears. The scale
        // settles by 2.2, and the rows follow.
        const float ChargeStart = 0.4f,
            ChargeSeconds = 1.5f,
            Jump = ChargeStart + ChargeSeconds;
        var bar = face.Frame.Bar;
        // Placed over startPos first, so that the tween to an anchored zero becomes a flight from
        // there to the centre.
        cardTR.WorldPosition = startPos;
        cardAnimSeq = Tween
            .Sequence(this)
            .Append(cardTR.TweenAlpha(1f, 0.35f).From(0f))
            .Join(cardTR.TweenAnchored(Vector2.Zero, 0.35f).SetEase(Ease.OutBack))
            .InsertCallback(0.3f, () => AM.i.PlaySound(CARD_UPGRADE.GLOW))
            .Insert(
                ChargeStart,
                Tween.Between(1f, 0f, ChargeSeconds, left =>
                    (bar.Value, bar.Label.Text) = (left, $"{spare + Maths.CeilToInt(needed * left)}/{needed}")
                )
            )
            .Join(whiteOverlay.TweenAlpha(1f, ChargeSeconds).SetEase(Ease.InQuad))
            .Join(cardTR.Node.TweenScale(1.05f, ChargeSeconds))
            .InsertCallback(Jump, Celebrate)
            .Insert(Jump, whiteOverlay.TweenAlpha(0f, 0.15f))
            .Join(cardTR.Node.TweenScale(1.15f, 0.15f).SetEase(Ease.OutBack))
            .Append(cardTR.Node.TweenScale(1f, 0.15f).SetEase(Ease.OutBack))
            .OnComplete(AnimateProperties);
    }

    void Celebrate()
    {
        AM.i.PlaySound(CARD_UPGRADE.JUMP);
        burst.Play();
        OnCardAnimationCompleted();
    }

    void OnCardAnimationCompleted()
    {
        // Reached both from Celebrate and from a skip, so it alone decides how the upgraded card
        // looks. At the top level it passes null for the need, which ShowProgress draws as maxed,
        // and no further step is looked up.
        lightImg.Alpha = 1f;
        face.ShowProgress(
            newLevel,
            spare,
            newLevel == cardObj.maxLevel ? null : cardObj.GetNextLevelCardCount(newLevel)
        );
    }

    void AnimateProperties()
    {
        // Rows play one after another: each waits for the durations of those before it. If the
        // first gains 5 whole units it lasts 1 + 0.35 seconds, so the second starts at 0.25 + 1.35
        // = 1.6.
        var delay = 0.25f;
        foreach (var row in propertyBars)
        {
            row.Animate(delay, row == propertyBars[^1] ? OnAnimationCompleted : null);
            delay += row.AnimationDuration;
        }
    }

    void OnAnimationCompleted() =>
        tapTextTweener = tapText
            .TweenAlpha(1f, 0.25f)
            .SetDelay(1f)
            .OnComplete(() => tapToContBtn.Clicked.Set(HideScreen));
}

/*
 * Reveals a grant of cards by counting them onto the card's bar, and for clubs turns the card over
 * to show the coins paid for the surplus. The constructor fixes all the figures: how many cards
 * were held before, how many of the new ones are usable and how many become cashback.
 * StartAnimation then picks one of three paths: a stock count, a club count that may lead into the
 * cashback, or the cashback alone. Each path ends in Finish, and SkipAnimation gets there too by
 * stopping the tweens and setting the end state directly.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>
/// Granted club, ball or tee cards, counted into their bar one by one; clubs that no upgrade can use turn into coins.
/// It reads the registry when it is made, which must be before the grant is added there.
/// </summary>
public class RewardOpeningItemCard : RewardOpeningCard
{
    /// <summary>
    /// Seconds from one counted card to the next; the bar's fill uses the same figure, so the two
    /// keep pace.
    /// </summary>
    const float progbarStepTime = 0.2f,
        CountDelay = 0.5f,
        CashbackSecondsPerCard = 0.1f;
    /// <summary>
    /// Caps the length of a stock count, however large the grant.
    /// </summary>
    const int MostStockSteps = 10;
    static readonly Vector3 progbarPunchScale = new(0.4f);

    public readonly int newCards;
    public readonly CardRarity rarity;

    /// <summary>Coins for the cards beyond the club's maximum.</summary>
    public readonly int cashback;

    readonly bool isClub;
    /// <summary>
    /// The count that the bar starts from, less any club cards already held beyond the maximum.
    /// </summary>
    readonly int level,
        cardsBeforeLbOpen,
        cashbackCards;

    /// <summary>None at the highest level.</summary>
    readonly int? nextLevelCardCount;
    readonly CardFace face = new(hasHeader: true);
    readonly Label cashbackText = Kit.Headline().Tint(Palette.CoinText);
    readonly Widget cashbackPanel;
    /// <summary>
    /// Kept so that SkipAnimation can stop whichever of them is running.
    /// </summary>
    Tween? progbarSeq,
        progTextTweener,
        cashbackSeq;

    /// <param name="serverCashback">Zero has the card work it out.</param>
    public RewardOpeningItemCard(CardUIObject item, int newCards, int serverCashback, float size)
        : base(size)
    {
        (ItemId, rarity, this.newCards, cardsBeforeLbOpen) = (item.ItemId, item.cardRarity, newCards, item.count);
        if (item is ClubCardUIObject club)
        {
            (isClub, isNew, level) = (true, !club.isUnlocked, club.level);
            nextLevelCardCount = club.IsMaxed ? null : club.nextLevelCardCount;
            // Cards held beyond the maximum were of no use before this grant either, so they come
            // off the starting count: 120 held with a maximum of 100 takes off 20.
            cardsBeforeLbOpen -= Math.Max(0, club.totalCount - club.maxCardCount);
            (cashbackCards, cashback) = isNew ? (0, 0) : CashbackOf(club, newCards, serverCashback);
        }

        SetAura(Palette.Of(rarity).Top);
        face.Show(item);
        face.Frame.Shade.Visible = false;
        (face.Frame.Strip.Visible, face.Frame.Bar.Visible) = (isClub, true);
        // Needs isClub, level and the counts set above, since ShowCount reads them; it shows the
        // state before the grant.
        ShowCount(0);
        frontFace.With(
            Ui.Layer(
                    face,
                    Kit.Headline(null, TextSize.Heading)
                        .Says($"x{newCards}")
                        .At(Anchor.BottomRight, -18, isClub ? 94 : 60),
                    Kit.Tag(LocalizationKeys.New).At(Anchor.TopRight, 16, 24).Rotated(-10).Hidden(!isNew)
                )
                .Configure(front => front.HidesBack = true),
            cashbackPanel = Reverse(
                    RewardOpeningCurrencyCard.Face(
                        rarity,
                        Ui.Image(UIAssetsManager.I.GetSmallCurrencyPack(VirtualCurrency.PC)),
                        cashbackText
                    )
                )
                .With(
                    Kit.Tag(LocalizationKeys.StackFull, Palette.Action)
                        .At(Anchor.Top, 0, 18)
                        .Max(width: Space.CardWidth)
                )
                .Hidden()
        );
    }

    public string ItemId { get; }

    Label ProgressBarText => face.Frame.Bar.Label;
    /// <summary>
    /// With 30 new cards of which 12 are surplus, 18 are counted into the bar and 12 are paid out.
    /// </summary>
    int UsableCards => newCards - cashbackCards;

    public override void StartAnimation()
    {
        OnCardAnimationStarted.RaiseAndClear();
        if (!isClub)
            CountStock();
        else if (UsableCards == 0 && cashbackCards > 0)
            StartCashbackAnimation();
        else
            CountClubCards();
    }

    /// <summary>
    /// Jumps to the state in which the running animation would have ended.
    /// </summary>
    public override void SkipAnimation()
    {
        if (!canSkip)
            return;
        AM.i.StopUIAudioSource();
        // Both sequences must stop before the end state is set, or their later steps would
        // overwrite the count and the turn.
        progbarSeq?.Kill();
        cashbackSeq?.Kill();
        progTextTweener?.Kill(complete: true);
        // The punch works on the label's scale, so it is put back to full size once the punch is
        // gone.
        ProgressBarText.Scaled(1f);
        Settle();
        ShowCount(UsableCards);
        // Repeats the end of StartCashbackAnimation at once: full bar text, card turned over, all
        // the coins shown.
        if (cashbackCards > 0)
        {
            ShowStackFull();
            TurnFront(FaceDown);
            ShowCashback(1f);
        }
        Finish();
    }

    static (int Cards, int Coins) CashbackOf(ClubCardUIObject club, int added, int serverCashback)
    {
        // Surplus is reckoned from all the cards held plus the new ones. A positive server amount
        // wins over the local sum, and a club without a price in this currency counts as worth
        // zero.
        var surplus = UpgradeRules.Surplus(club.properties, club.totalCount, added);
        var worth = club.playfabItem.catalogItem.VirtualCurrencyPrices.GetValueOrDefault(nameof(VirtualCurrency.PC));
        return (surplus, serverCashback > 0 ? serverCashback : UpgradeRules.Cashback(worth, surplus));
    }

    void CountStock()
    {
        // Splits the grant into at most ten equal steps and leaves the last to OnComplete, which
        // shows the exact total. For 25 cards there are 10 steps of 2: nine show 2 to 18, then the
        // end shows 25. A single card has no steps before the end.
        var steps = Math.Clamp(newCards, 1, MostStockSteps);
        progbarSeq = Steps(steps - 1, newCards / steps)
            .OnComplete(() =>
            {
                ShowCount(newCards);
                Finish();
            });
    }

    void CountClubCards()
    {
        // At the highest level there is no next count, and 1 merely keeps the division below
        // valid.
        var needed = nextLevelCardCount ?? 1;
        // Only the cards up to the next level move the fill. With 15 held, 20 needed and 10
        // usable, 5 cards fill the bar to 20/20 in 1 second while the count goes on to 25.
        var filling = Math.Clamp(needed - cardsBeforeLbOpen, 0, UsableCards);
        var steps = Steps(UsableCards, 1);
        if (filling > 0)
            steps.Insert(
                0f,
                face.Frame.Bar.FillImage.TweenFill(
                        (float)(cardsBeforeLbOpen + filling) / needed,
                        filling * progbarStepTime
                    )
                    .SetEase(Ease.Linear)
            );
        // The cashback starts one step after the last card is counted, and its own sequence then
        // calls Finish; without cashback this sequence does.
        progbarSeq =
            cashbackCards > 0
                ? steps.InsertCallback(UsableCards * progbarStepTime, StartCashbackAnimation)
                : steps.OnComplete(Finish);
    }

    /// <summary>The count runs as a tween of its own: each step that it reaches shows the cards counted so far.</summary>
    Sequence Steps(int count, int cardsEach)
    {
        var counted = 0;
        // The first card is counted at step 0, so five cards need four intervals, 0.8 seconds. A
        // count of zero gives an empty tween.
        var last = Math.Max(0, count - 1);
        return Tween
            .Sequence(this)
            .SetDelay(CountDelay)
            .Append(
                Tween
                    .Between(0, last, last * progbarStepTime, step =>
                    {
                        // A slow frame can jump over several steps; the loop catches up, so no
                        // card is left out.
                        for (; counted < count && counted <= step; counted++)
                            CountTo((counted + 1) * cardsEach);
                    })
                    .SetEase(Ease.Linear)
            );
    }

    void CountTo(int added)
    {
        // The bar runs smoothly by a tween of its own.
        var fill = face.Frame.Bar.Value;
        // ShowCount also sets the bar's fill, so the value saved above is put back for the fill
        // tween to carry on from.
        ShowCount(added);
        face.Frame.Bar.Value = fill;
        Punch(0.2f, vibrato: 10, elasticity: 1f);
        AM.i.PlaySound(REWARD_OPENING_CARD.NUMBER_CHANGE);
    }

    void ShowCount(int added)
    {
        if (isClub)
            face.ShowProgress(level, cardsBeforeLbOpen + added, nextLevelCardCount);
        else
            ProgressBarText.Text = $"{cardsBeforeLbOpen + added}";
    }

    void Punch(float seconds, int vibrato, float elasticity)
    {
        // The old punch is stopped and the scale reset first, or quick steps would punch from a
        // half-grown label.
        progTextTweener?.Kill();
        progTextTweener = ProgressBarText.Scaled(1f).Node.PunchScale(progbarPunchScale, seconds, vibrato, elasticity);
    }

    void StartCashbackAnimation()
    {
        ShowCashback(0f);
        cashbackSeq = Tween
            .Sequence(this)
            .SetDelay(0.1f)
            .AppendCallback(() =>
            {
                ShowStackFull();
                // The turn runs from 0.25 to 0.65 seconds, and the coins count up after it, 0.1
                // seconds for each surplus card: 12 cards take 1.2 seconds.
                Punch(0.5f, vibrato: 2, elasticity: 0.2f);
            })
            .Insert(0.25f, Tween.Between(0f, FaceDown, 0.4f, TurnFront))
            .Append(Tween.Between(0f, 1f, cashbackCards * CashbackSecondsPerCard, ShowCashback))
            .OnComplete(Finish);
    }

    void ShowStackFull()
    {
        face.StopUpgradeAnimation();
        // In capitals the words of most languages are too wide for the bar at the least size of text.
        ProgressBarText.Text = LocalizationManager.GetString(LocalizationKeys.StackFull);
    }

    void TurnFront(float degrees) => frontFace.Node.LocalEulerAngles = new(0f, degrees, 0f);

    /// <summary>
    /// The product is taken in double because a float cannot hold every large whole number; a share
    /// of 1 thus gives exactly the cashback. Fractions are cut off.
    /// </summary>
    void ShowCashback(float share) =>
        (cashbackPanel.Visible, cashbackText.Text) = (true, ((int)(cashback * (double)share)).FormatNumber());

    void Finish()
    {
        if (canSkip && cashback > 0)
            MainScreenManager.I.AnimateCoins(cashback, WorldPosition);
        Complete();
    }
}

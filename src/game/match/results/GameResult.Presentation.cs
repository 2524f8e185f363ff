/*
 * Plays the result card as one tween sequence. PrepareCard sets the starting state, then
 * ShowGameResult runs the winner, the rows, the totals, a new tour if there is one, the folding,
 * the rematch offer, the bag and the exit button. _hasNewTour, _fullSlots and the backup fields
 * with the changes in coins and trophies are read while the sequence is built, so they must be
 * settled before that.
 */
namespace Veltrana.Game.Match;

// The card: the winner, the rows and the totals, one after another.
public partial class GameResult
{
    const float FoldSeconds = 0.35f;

    // The gradient runs to the end of the new tour's line, through its trophy.
    const string _gradient = "<gradient=\"GoldenColorGradient\">";

    static readonly string _strSprCoin = UIUtils.GetTMProCurrencyIcon(GameGlobals.VirtualCurrency.PC),
        _strSprTrop = UIUtils.GetTMProTrophyIcon();

    /// <summary>
    /// Kept so that a new ShowGameResult can kill one still running; two would drive the same
    /// widgets at once.
    /// </summary>
    Sequence? presentation;

    void PrepareCard()
    {
        playerP1.HideOutcome();
        playerP2.HideOutcome();
        txtCoinsP1.Text = txtCoinsP2.Text = CoinsText(0);
        txtTrophiesP1.Text = txtTrophiesP2.Text = TrophiesText(0, 0);
        // Count fades each number in when its turn comes, so the zeros set above are not seen
        // before.
        totalText.Alpha = txtCoinsP1.Alpha = txtCoinsP2.Alpha = txtTrophiesP1.Alpha = txtTrophiesP2.Alpha = 0;
        wholePanel.AnchoredY = OpenPanelY;
        trMiddlePanel.Height(0);
        animExit.HideImmediate();
        btnExit.Enable(true);
        newTourPop.HideImmediate();
        if (!_hasNewTour)
            return;
        var bonus = resultServer.player1.bonusTrophies;
        // Looks up the tour for the total after the match: 395 trophies, a bonus of 10 and a
        // change of 25 give 430.
        var tour = PlayFabGameData.GetTrophyRoadIDByTrophies(X.i.trophiesP1 + bonus + _p1TrophiesBackup);
        newTourText.Text = NewTourText(tour, bonus);
    }

    void ShowGameResult()
    {
        // The trophy changes decide who is marked as winner. If they are equal, HighlightWinner
        // marks nobody and the rest still plays.
        if (_p1TrophiesBackup == _p2TrophiesBackup)
            Log.Error("Both players have the same trophy change.");
        presentation?.Kill();
        (Visible, Alpha) = (true, 0);
        // The fade ends at 0.25 s and the interval at 0.5 s, so the winner is marked just as the
        // rows start to open.
        presentation = Tween
            .Sequence(this)
            .Append(this.TweenAlpha(1, 0.25f))
            .InsertCallback(0.5f, HighlightWinner)
            .AppendInterval(0.25f)
            .Append(trMiddlePanel.TweenHeight(RowsHeight, 0.25f))
            .Append(propLongestShot.ShowPropertyPanel())
            .Append(propPerfectShots.ShowPropertyPanel())
            .Append(propMatchResult.ShowPropertyPanel())
            .Append(totalText.TweenAlpha(1, 0.35f))
            .AppendTicking(
                CountCoins(txtCoinsP1, _p1CoinsBackup, _p2CoinsBackup)
                    .Join(CountCoins(txtCoinsP2, _p2CoinsBackup, _p1CoinsBackup))
            )
            .AppendTicking(
                CountTrophies(txtTrophiesP1, _p1TrophiesBackup).Join(CountTrophies(txtTrophiesP2, _p2TrophiesBackup))
            );
        if (_hasNewTour)
            presentation
                .AppendCallback(newTourPop.Show)
                .AppendSound(RESULT.BONUS_TROPHIES)
                .AppendInterval(PopIn.ShowTime);
        // The offer comes before the bag because both bag sequences call LetBotLeave, which may
        // turn down an offer already on screen.
        presentation
            .AppendInterval(1.5f)
            .AppendSound(RESULT.TRANSITION)
            .Append(trMiddlePanel.TweenHeight(0, FoldSeconds))
            .Join(wholePanel.TweenAnchoredY(FoldedPanelY, FoldSeconds))
            .Join(totalText.TweenAlpha(0, 0.15f))
            .AppendCallback(OfferRematch)
            .Append(_fullSlots ? ShowLostBag() : ShowWonBag())
            .AppendCallback(animExit.Show);
    }

    void HighlightWinner()
    {
        ResultSounds.Play(RESULT.WINNER);
        if (_p1TrophiesBackup == _p2TrophiesBackup)
            return;
        var (winner, loser) = _p1TrophiesBackup > _p2TrophiesBackup ? (playerP1, playerP2) : (playerP2, playerP1);
        winner.ShowWinner();
        if (_hasForfeit)
            loser.ShowForfeit(_hasDisconnect);
    }

    Sequence CountCoins(Label text, int coins, int othersCoins)
    {
        // Equal coins highlight neither side, and both count for 0.45 s. With 200 against 50, the
        // 200 is highlighted and counts for 0.65 s.
        var isMore = coins > othersCoins;
        (text.Style, text.Color) = isMore ? (TextStyles.Label, Palette.CoinText) : (TextStyle.Plain, Palette.Ink);
        return Count(text, coins, isMore ? 0.65f : 0.45f, CoinsText);
    }

    Sequence CountTrophies(Label text, int change)
    {
        text.Color =
            change > 0 ? Palette.GainOnPaper
            : change < 0 ? Palette.LossOnPaper
            : Palette.Ink;
        // Passes the final change beside the running value, so a change of 25 starts at +0 and one
        // of -25 at 0.
        return Count(text, change, 0.35f, value => TrophiesText(change, value));
    }

    internal static string NewTourText(int tour, int bonus) =>
        $"{LocalizationManager.Format(LocalizationKeys.TourXReached, tour)} {_gradient}+{bonus}{_strSprTrop}";

    internal static string CoinsText(int value) => $"{value}{_strSprCoin}";

    /// <summary>A gain shows its plus as it counts; a loss shows its own minus.</summary>
    internal static string TrophiesText(int change, int value) => $"{(change > 0 ? "+" : "")}{value}{_strSprTrop}";

    Sequence Count(Label text, int end, float seconds, Func<int, string> format) =>
        Tween
            .Sequence(this)
            .Append(text.TweenAlpha(1, 0.1f))
            .Join(Tween.To(() => 0, value => text.Text = format(value), end, seconds));
}

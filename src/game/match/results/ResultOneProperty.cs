/*
 * Turns two players' figures into one animated row of the result screen. A PreparePropertyPanel
 * overload sets the row's type, winner and starting texts with everything hidden, and
 * ShowPropertyPanel then returns the sequence that reveals title, figures and prizes. Prepare has
 * to run before Fill, which depends on the winner and on who gave up. The sequence is built from
 * that stored state, so the row must be prepared before it is shown.
 */
namespace Veltrana.Game.Match;

/// <summary>A row of the result screen: both players' figures for one thing, and the coins that it won.</summary>
public sealed partial class ResultOneProperty : View
{
    public enum PROPERTY
    {
        LONGEST_SHOT,
        PERFECT_SHOTS,
        MATCH_RESULT,
        SHOOTOUT_DISTANCE,
    }

    /// <summary>The distance of a shootout ball that went in.</summary>
    public const float Holed = -1;

    static readonly Color _colResultWinner = Color.Hex(0x52FF52),
        _colResultLoser = Color.Hex(0xD1E2F3),
        _colResultForfet = Color.Hex(0xFF5C40);

    /// <summary>The coin, as the rows' prizes have always named it.</summary>
    const string CoinTag = "<sprite index=0>";

    /// <summary>
    /// NONE means a draw. Both this and the row type stay in force until the next Prepare.
    /// </summary>
    PlayerNum _winner;
    PROPERTY _type;
    string titleKey;

    public ResultOneProperty(string titleKey) => this.titleKey = titleKey;

    public bool IsDraw => _winner == PlayerNum.NONE;

    /// <summary>
    /// A player who gave up has no count and no colour change, only the fade-in of the dash.
    /// </summary>
    IEnumerable<Side> Finishers => new[] { first, second }.Where(side => !side.GaveUp);

    /// <summary>
    /// Tests one shot before par, so an ace on a par 3 gives HoleInOneScore and not -2. Three shots
    /// on a par 4 give -1, and an unholed ball gives the base plus its shots.
    /// </summary>
    public static int ScoreCode(bool holed, int shots, int par) =>
        !holed ? GameGlobalsTexts.PointsScoreBase + shots
        : shots == 1 ? GameGlobalsTexts.HoleInOneScore
        : shots - par;

    /// <summary>
    /// Changes only the key. The visible title follows at the next Prepare.
    /// </summary>
    public void SetPropertyNameToShootout(bool shootout) =>
        titleKey = shootout ? LocalizationKeys.ShootoutResult : LocalizationKeys.MatchResult;

    /// <summary>A row of distances in yards. A shared prize is halved.</summary>
    public void PreparePropertyPanel(
        PlayerNum winner,
        int prize,
        float res1,
        float res2,
        PlayerNum forfeit,
        bool shootout
    )
    {
        Prepare(shootout ? PROPERTY.SHOOTOUT_DISTANCE : PROPERTY.LONGEST_SHOT, winner, forfeit);
        // IsDraw already reflects the winner set just above. A drawn prize of 25 becomes 12.5 for
        // each side, hence the float.
        var share = IsDraw ? prize / 2f : prize;
        Fill(first, res1, StartText(res1), share);
        Fill(second, res2, StartText(res2), share);

        // A holed ball gets its final text at once, because Reveal skips the count for it. Other
        // distances start at zero and are overwritten as they count up.
        static string StartText(float yards) =>
            yards == Holed ? GameGlobals.GetVerboseScore(GameGlobalsTexts.HoleInOneScore) : "0 Y";
    }

    /// <summary>
    /// Each player has a prize of their own here, so nothing is shared or halved.
    /// </summary>
    public void PreparePropertyPanel(PlayerNum winner, int res1, int res2, int prize1, int prize2, PlayerNum forfeit)
    {
        Prepare(PROPERTY.PERFECT_SHOTS, winner, forfeit);
        Fill(first, res1, "0", prize1);
        Fill(second, res2, "0", prize2);
    }

    public void PreparePropertyPanel(
        PlayerNum winner,
        int prize,
        bool p1Holed,
        bool p2Holed,
        int shots1,
        int shots2,
        int par,
        PlayerNum forfeit,
        bool disconnect
    )
    {
        Prepare(PROPERTY.MATCH_RESULT, winner, forfeit);
        // A shared match has no prize to name: the row's coins went to nobody.
        float? named = IsDraw ? null : prize;
        Fill(first, shots1, Score(p1Holed, shots1), named);
        Fill(second, shots2, Score(p2Holed, shots2), named);

        // Without a forfeit this is the score against par. After one, a player who had not holed
        // gets the reason for the win instead, and the side that gave up has its text replaced by
        // a dash in Fill.
        string Score(bool holed, int shots) =>
            holed || forfeit == PlayerNum.NONE
                ? GameGlobals.GetVerboseScore(ScoreCode(holed, shots, par))
                : LocalizationManager.GetString(
                    disconnect ? LocalizationKeys.WinByDefault : LocalizationKeys.ForfeitWin
                );
    }

    /// <summary>
    /// The closing interval keeps the sequence running while the prizes pop in, because the
    /// callback only starts them.
    /// </summary>
    public Sequence ShowPropertyPanel() =>
        Tween
            .Sequence(this)
            .AppendSound(RESULT.SHOW_TEXT)
            .Append(txtName.TweenAlpha(1, 0.35f))
            .Append(ShowResults())
            .AppendCallback(ShowWinnerPrize)
            .AppendInterval(GetPrizeShowingTime());

    void Prepare(PROPERTY type, PlayerNum winner, PlayerNum forfeit)
    {
        (_type, _winner) = (type, winner);
        (first.GaveUp, second.GaveUp) = (forfeit == PlayerNum.FIRST, forfeit == PlayerNum.SECOND);
        (txtName.Text, txtName.Alpha) = (LocalizationManager.GetString(titleKey).ToTitleCase(), 0);
    }

    /// <summary>
    /// Puts a side back to its hidden start, undoing what ShowPrize moved and lit last time. A null
    /// prize leaves the prize text empty, while 12.5 is written with its one decimal.
    /// </summary>
    static void Fill(Side side, float result, string text, float? prize)
    {
        side.Result = result;
        (side.Value.Text, side.Value.Color) = side.GaveUp ? ("-", _colResultForfet) : (text, Color.White);
        side.Value.Alpha = side.Value.AnchoredY = side.Glow.Alpha = 0;
        side.PrizeText.Text = prize is { } coins ? $"{Numbers.Decimal(coins, "0.#")} {CoinTag}" : "";
        side.Prize.HideImmediate();
    }

    /// <summary>
    /// With a winner of NONE this is false for both sides.
    /// </summary>
    bool Won(Side side) => _winner == (side == first ? PlayerNum.FIRST : PlayerNum.SECOND);

    Sequence ShowResults()
    {
        // Match scores are finished texts and fade in slowly. Counting figures appear quickly so
        // that the count can be seen.
        var fade = _type == PROPERTY.MATCH_RESULT ? 0.35f : 0.1f;
        var values = Tween
            .Sequence(this)
            .Append(first.Value.TweenAlpha(1, fade))
            .Join(second.Value.TweenAlpha(1, fade));
        // Inserted at 0, the reveals run together with the fade. They must be in place before
        // AppendTicking, which reads the duration: a 0.65 second count gets seven ticks, from 0 to
        // 0.6.
        foreach (var side in Finishers)
            values.Insert(0, Reveal(side));
        return _type is PROPERTY.MATCH_RESULT or PROPERTY.PERFECT_SHOTS
            ? Tween.Sequence(this).AppendSound(RESULT.COUNT).Append(values)
            : Tween.Sequence(this).AppendTicking(values);
    }

    Sequence Reveal(Side side)
    {
        var steps = Tween.Sequence(this);
        // Perfect shots are judged by the player's own number, so both sides can turn green or
        // neither. The other rows go by the winner, and a draw is good for both.
        var isGood = _type == PROPERTY.PERFECT_SHOTS ? side.Result > 0 : IsDraw || Won(side);
        // The first figure waits for its count before it takes its colour; the second one's colour comes as it starts.
        var isFirst = side == first;
        if (_type == PROPERTY.MATCH_RESULT)
            return steps.Append(Colour(0.2f));
        if (_type == PROPERTY.PERFECT_SHOTS)
            return steps.Append(Count("0", isGood ? 0.35f : 0.25f)).Insert(isFirst ? 0.25f : 0, Colour(0.1f));
        // Holed is a marker and not a distance, so counting up to it would show -1 yards. The
        // losing count is shorter and ends first.
        if (side.Result != Holed)
            steps.Append(Count(_type == PROPERTY.SHOOTOUT_DISTANCE ? "0.00 Y" : "0.# Y", isGood ? 0.65f : 0.45f));
        return steps.Insert(isFirst ? 0.45f : 0, Colour(0.2f));

        Tween Colour(float seconds) => side.Value.TweenColor(isGood ? _colResultWinner : _colResultLoser, seconds);
        Tween Count(string format, float seconds) =>
            Tween.Between(0, side.Result, seconds, value => side.Value.Text = Numbers.Decimal(value, format));
    }

    void ShowWinnerPrize()
    {
        ResultSounds.Play(RESULT.COUNT_COIN);
        foreach (var side in new[] { first, second }.Where(GetsPrize))
            side.ShowPrize();
    }

    /// <summary>
    /// A winner is paid in every row. For perfect shots the loser is paid too if they made any, so
    /// 3 against 2 shows both prizes. In a drawn match result neither side shows one.
    /// </summary>
    bool GetsPrize(Side side) =>
        Won(side)
        || _type switch
        {
            PROPERTY.PERFECT_SHOTS => side.Result > 0 && !side.GaveUp,
            PROPERTY.LONGEST_SHOT => IsDraw && first.Result != 0,
            PROPERTY.SHOOTOUT_DISTANCE => IsDraw,
            _ => false,
        };

    /// <summary>
    /// When perfect shots are drawn with none made, no prize pops in and there is nothing to wait
    /// for.
    /// </summary>
    float GetPrizeShowingTime() => IsDraw && _type == PROPERTY.PERFECT_SHOTS && first.Result == 0 ? 0 : PopIn.ShowTime;
}

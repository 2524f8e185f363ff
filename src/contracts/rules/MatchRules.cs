namespace Veltrana.Contracts;

/// <summary>What follows from a reported match alone.</summary>
public static class MatchRules
{
    /// <summary>The winner of a duel. The number of shots never decides: a hole only ends when the counts allow it.</summary>
    public static PlayerNum Winner(GameResultClient result)
    {
        var (first, second) = (result.player1, result.player2);
        if (first.forfeit || first.disconnect)
            return PlayerNum.SECOND;
        if (second.forfeit || second.disconnect)
            return PlayerNum.FIRST;
        var lead = result.wasDraw
            ? second.holeDistance.CompareTo(first.holeDistance)
            : first.holed.CompareTo(second.holed);
        return lead switch
        {
            > 0 => PlayerNum.FIRST,
            < 0 => PlayerNum.SECOND,
            _ => PlayerNum.NONE,
        };
    }

    /// <summary>Both golfers have holed out on a drawn hole, whatever the shootout left in their records.</summary>
    public static bool HoledOut(GameResultClient result) => result.player1.holed > 0 || result.wasDraw;

    /// <summary>The reporting player's strokes over par, when the hole was finished on a known level.</summary>
    public static int? ScoreToPar(GameResultClient result, LevelInfo? level) =>
        HoledOut(result) ? result.player1.shots - level?.par : null;

    public static int CoinsWon(PlayerResultServer prizes) =>
        prizes.perfectShotsPrize + prizes.longestShotPrize + prizes.matchPrizeCoinWon;
}

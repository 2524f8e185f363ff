/*
 * Holds a match's figures in plain fields and works out from them what each player earns.
 * GetPrizeSum adds a player's share of the two side prizes to the match prize. The side winners
 * are compared anew on each call, so the fields must be filled beforehand.
 */
namespace Veltrana.Game.Core;

/// <summary>The tally of a match and its side prizes. A tie splits a prize.</summary>
public sealed class ResultData
{
    public GameMode gameMode;
    public bool isFromClassic;
    public float p1LongestShot,
        p2LongestShot;
    public int longestShotPrize;
    public int p1PerfectShots,
        p2PerfectShots;
    public int perfectShotsPrize;
    public float p1HoleDistance,
        p2HoleDistance;
    public int p1Score,
        p2Score;
    public bool p1Holed,
        p2Holed;
    public int matchPrizeCoinWon,
        matchPrizeTrophiesWon,
        matchPrizeTrophiesLost;
    public PlayerNum winner;
    public bool wasDraw;
    public float p1DistanceFromFlag,
        p2DistanceFromFlag;

    /// <summary>
    /// Compares to a tenth: 100.04 and 99.96 both round to 1000 and tie.
    /// </summary>
    public PlayerNum GetLongestWinner() => Larger(MathF.Round(p1LongestShot * 10), MathF.Round(p2LongestShot * 10));

    public PlayerNum GetPerfectWinner() => Larger(p1PerfectShots, p2PerfectShots);

    public int GetPerfectWinnerCount() => Math.Max(p1PerfectShots, p2PerfectShots);

    public int Player1PrizeSum() => GetPrizeSum(PlayerNum.FIRST);

    public int Player2PrizeSum() => GetPrizeSum(PlayerNum.SECOND);

    public int GetPrizeSum(PlayerNum player)
    {
        if (player is not (PlayerNum.FIRST or PlayerNum.SECOND))
            return -1;
        // With no perfect shot on either side the comparison is a tie, and without this check the
        // prize would be split.
        var perfect = GetPerfectWinnerCount() > 0 ? Share(perfectShotsPrize, GetPerfectWinner()) : 0;
        return Share(longestShotPrize, GetLongestWinner()) + perfect + (winner == player ? matchPrizeCoinWon : 0);

        // The halving is in whole numbers: a tied prize of 25 gives each player 12.
        int Share(int prize, PlayerNum best) =>
            best == player ? prize
            : best == PlayerNum.NONE ? prize / 2
            : 0;
    }

    static PlayerNum Larger(float first, float second) =>
        first > second ? PlayerNum.FIRST
        : second > first ? PlayerNum.SECOND
        : PlayerNum.NONE;
}

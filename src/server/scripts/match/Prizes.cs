/*
 * Works out the payout of a finished duel for both players from a single winner, so the prize for
 * winning cannot go to both. The bonuses for the longest shot and for perfect shots do not depend
 * on who won.
 */
namespace Veltrana.Server.Scripts;

/// <summary>What a duel pays each side, as shares of the tour's prize.</summary>
static class Prizes
{
    const int LongestShotDivisor = 5;
    const int PerfectShotDivisor = 10;
    const int MostPerfectShotsPaid = 5;

    public static GameResultServer For(GameResultClient played, TrophyRoadData tour)
    {
        var winner = MatchRules.Winner(played);
        return new()
        {
            player1 = Side(PlayerNum.FIRST, played.player1, played.player2),
            player2 = Side(PlayerNum.SECOND, played.player2, played.player1),
        };

        // A tied longest shot pays neither side, and nor does one of zero or less. The divisions
        // are whole-number: with a winPrize of 250 the longest shot pays 50 and each perfect shot
        // 25, so seven perfect shots pay 125.
        PlayerResultServer Side(PlayerNum side, PlayerResultClient own, PlayerResultClient other) =>
            new()
            {
                gameWon = winner == side,
                matchPrizeCoinWon = winner == side ? tour.winPrize : 0,
                matchPrizeTrophiesWon = winner == side ? tour.trophiesForWin : 0,
                matchPrizeTrophiesLost = winner == side.GetOther() ? tour.trophiesForLose : 0,
                longestShotPrize =
                    own.longestShot > Math.Max(0, other.longestShot) ? tour.winPrize / LongestShotDivisor : 0,
                perfectShotsPrize =
                    Math.Clamp(own.perfectShots, 0, MostPerfectShotsPaid) * (tour.winPrize / PerfectShotDivisor),
            };
    }
}

/*
 * Decides what follows the end of an online match and fills the result screen when the match is
 * decided. The two public methods that take match data only work out whether the players are
 * level, then hand over to Conclude. Conclude sends a level match to a shootout and takes any
 * other through TakeResult, the rows, the card, the bag, the report and the display. TakeResult
 * stores the client and server results and the flags that PrepareRows reads, so it has to run
 * first.
 */
namespace Veltrana.Game.Match;

/// <summary>The result screen of an online match. The local player is always the first, on the left.</summary>
public sealed partial class GameResult : View
{
    const int Lost = 0,
        Won = 1,
        Drawn = 2;

    /// <summary>As they were when the match began.</summary>
    public bool fullLootBoxSlots;

    GameResultClient resultData = new();
    GameResultServer resultServer = new();
    bool _hasForfeit,
        _hasDisconnect,
        _hasNewTour,
        _descendedOneTour;
    /// <summary>
    /// Changes made by this match, not totals: the signed trophy change and the summed coin prizes
    /// of each player.
    /// </summary>
    int _p1TrophiesBackup,
        _p2TrophiesBackup,
        _p1CoinsBackup,
        _p2CoinsBackup;

    public GameResult() => HideGameResult();

    static PlayerController LocalGolfer => GameManager.I.LocalPlayerController;

    public void PrepareResultPanelOnLevelStart()
    {
        presentation?.Kill();
        RefreshPlayerData();
        ResetBag();
        ResetRematch();
    }

    public void HideGameResult() => Visible = false;

    public void RefreshPlayerData()
    {
        playerP1.Set(X.i.SprPictureP1, X.i.StrNameP1, X.i.TrophiesP1, X.i.VipActiveP1);
        playerP2.Set(X.i.SprPictureP2, X.i.StrNameP2, X.i.TrophiesP2, X.i.VipActiveP2);
    }

    public void PrepareAndShowClassicResultPanel(
        GameResultClient data,
        GameResultServer? serverData,
        bool hasDisconnect
    )
    {
        // holed is a count, so 0 against 0 is as level as 1 against 1, even when winner names a
        // player.
        var isDraw = data.winner == PlayerNum.NONE || data.player1.holed == data.player2.holed;
        Conclude(data, serverData, hasDisconnect, isDraw, shootout: false);
    }

    /// <summary>
    /// Only the distances decide here, not data.winner. Two holed balls carry the same distance and
    /// so are level too.
    /// </summary>
    public void PrepareAndShowShootoutResultPanel(
        GameResultClient data,
        GameResultServer? serverData,
        bool hasDisconnect
    ) =>
        Conclude(
            data,
            serverData,
            hasDisconnect,
            isDraw: data.player1.holeDistance == data.player2.holeDistance,
            shootout: true
        );

    /// <summary>
    /// A win of at least one trophy hides the loss field: 30 won gives 30, while 0 won and 25 lost
    /// gives -25.
    /// </summary>
    static int TrophyChange(PlayerResultServer result) =>
        result.matchPrizeTrophiesWon >= 1 ? result.matchPrizeTrophiesWon : -result.matchPrizeTrophiesLost;

    static int Coins(PlayerResultServer result) =>
        result.longestShotPrize + result.perfectShotsPrize + result.matchPrizeCoinWon;

    /// <summary>
    /// Compares two amounts and leaves the tie to the caller: 50 against 20 gives FIRST, 20 against
    /// 20 gives whenLevel.
    /// </summary>
    static PlayerNum Ahead(int first, int second, PlayerNum whenLevel) =>
        first > second ? PlayerNum.FIRST
        : first < second ? PlayerNum.SECOND
        : whenLevel;

    static void ReportHole(PlayerResultClient played, int outcome)
    {
        if (!X.i.isFirstTutorialGame)
        {
            // A decided hole without a holed ball is reported as -1 strokes. A draw keeps its real
            // count, so 4 shots without holing stay 4.
            var strokes = outcome != Drawn && played.holed < 1 ? -1 : played.shots;
            Analytics.Finish(X.i.gameId, outcome, strokes, X.i.usedEmoji, X.i.usedSpin, forfeit: false);
            return;
        }
        // The first tutorial game splits its shots instead: a history of 5 with 2 putts is
        // reported as 3 and 2. The flag is cleared afterwards, so later holes take the branch
        // above.
        var putts = LocalGolfer.shotHistory.Count(shot => shot.isPutt);
        Analytics.Tutorial2Finished(LocalGolfer.shotHistory.Count - putts, putts, outcome);
        X.i.isFirstTutorialGame = false;
    }

    /// <summary>
    /// Reports nothing during the first tutorial game, and leaves that flag set.
    /// </summary>
    static void ReportShootout(PlayerResultClient played, int outcome)
    {
        if (!X.i.isFirstTutorialGame)
            Analytics.FinishShootout(
                X.i.gameId,
                X.i.loadedLevelId,
                X.i.shootoutClubUsed,
                played.holeDistance,
                outcome,
                forfeit: false,
                played.shootoutWaterHazard,
                played.shootoutTimeout,
                played.shootoutOutOfBounds
            );
    }

    void Conclude(GameResultClient data, GameResultServer? serverData, bool hasDisconnect, bool isDraw, bool shootout)
    {
        (_hasForfeit, _hasDisconnect) = (data.player2.forfeit, hasDisconnect);
        Action<PlayerResultClient, int> report = shootout ? ReportShootout : ReportHole;
        GameUI.i.ShowGameUI(false);
        // A forfeit beats a draw, because there is no opponent left for a shootout. This exit
        // comes before serverData is read, so a level match may arrive without it, but past this
        // point it must not be null.
        if (isDraw && !_hasForfeit)
        {
            report(data.player1, Drawn);
            GameManager.I.LoadShootout().Forget();
            return;
        }
        RefreshPlayerData();
        // Besides storing the results, this rewrites data.player1 after a forfeit, and the report
        // further down reads those values.
        TakeResult(data, serverData!);
        PrepareRows(shootout);
        PrepareCard();
        ChooseBag();
        report(data.player1, data.winner == PlayerNum.FIRST ? Won : Lost);
        ShowGameResult();
    }

    void TakeResult(GameResultClient data, GameResultServer settled)
    {
        resultData = new(data);
        resultServer = new() { player1 = settled.player1.Clone(), player2 = settled.player2.Clone() };
        (_p1TrophiesBackup, _p2TrophiesBackup) = (TrophyChange(settled.player1), TrophyChange(settled.player2));
        (_p1CoinsBackup, _p2CoinsBackup) = (Coins(settled.player1), Coins(settled.player2));
        _hasNewTour = settled.player1.bonusTrophies > 0;
        // Compares the trophies after this match with the first threshold of the current tour: 110
        // with a change of -30 gives 80, which is below a threshold of 100.
        _descendedOneTour =
            X.i.trophiesP1 + _p1TrophiesBackup < PlayFabGameData.trophyRoadData[X.i.playFabTour].requiredTrophies[0];
        if (!_hasForfeit)
            return;
        // After a forfeit, the local player's own ball count replaces the reported one. One ball
        // in gives a distance of Holed, none gives 0, and ReportHole then sends -1 strokes for a
        // winner who had not holed.
        data.player1.holed = LocalGolfer.ballsInHoleCount;
        data.player1.holeDistance = data.player1.holed >= 1 ? ResultOneProperty.Holed : 0;
    }

    void PrepareRows(bool shootout)
    {
        var (mine, theirs) = (resultData.player1, resultData.player2);
        var (p1, p2) = (resultServer.player1, resultServer.player2);
        var forfeit = _hasForfeit ? PlayerNum.SECOND : PlayerNum.NONE;

        // The prizes, not the distances, name the winner of this row. Equal prizes outside a
        // shootout give NONE and a prize of 0.
        var longest = Ahead(p1.longestShotPrize, p2.longestShotPrize, shootout ? PlayerNum.SECOND : PlayerNum.NONE);
        var longestPrize = longest == PlayerNum.NONE ? 0 : Math.Max(p1.longestShotPrize, p2.longestShotPrize);
        // The flag stays false even in a shootout, since it selects the row type and this row
        // still shows longest shots.
        propLongestShot.PreparePropertyPanel(
            longest,
            longestPrize,
            mine.longestShot,
            theirs.longestShot,
            forfeit,
            shootout: false
        );
        propPerfectShots.PreparePropertyPanel(
            Ahead(p1.perfectShotsPrize, p2.perfectShotsPrize, PlayerNum.NONE),
            mine.perfectShots,
            theirs.perfectShots,
            p1.perfectShotsPrize,
            p2.perfectShotsPrize,
            forfeit
        );

        // Coins pick the winner, and a tie falls to SECOND, so this row is never treated as a
        // draw.
        var winner = Ahead(p1.matchPrizeCoinWon, p2.matchPrizeCoinWon, PlayerNum.SECOND);
        var prize = Math.Max(p1.matchPrizeCoinWon, p2.matchPrizeCoinWon);
        // The title key has to change before the panel is prepared, because preparing is what
        // turns the key into text.
        propMatchResult.SetPropertyNameToShootout(shootout);
        if (shootout)
            propMatchResult.PreparePropertyPanel(winner, prize, ToPin(mine), ToPin(theirs), forfeit, shootout);
        else
            propMatchResult.PreparePropertyPanel(
                winner,
                prize,
                mine.holeDistance < 0,
                theirs.holeDistance < 0,
                mine.shots,
                theirs.shots,
                X.i.gm.HolePar,
                forfeit,
                _hasDisconnect
            );

        // Folds any negative distance into exactly Holed, since the row tests for that value with
        // an equality check.
        static float ToPin(PlayerResultClient played) =>
            played.holeDistance < 0 ? ResultOneProperty.Holed : played.holeDistance;
    }
}

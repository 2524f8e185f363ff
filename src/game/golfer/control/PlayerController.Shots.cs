/*
 * Keeps the books of a hole. RecordShotData turns each finished shot into a ShotData, updates the
 * counters and reports the outcome through gm; the totals, the longest shot and the shootout
 * distance are then read from shotHistory. UseCards spends the tee and ball, guarded by the two
 * spent flags, and the daily task methods all go through CountTask, which lets only the local
 * player score. ResetHoleRecord must run before a new hole, or the old shots and flags would count
 * again.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Golfer;

// What comes of a shot: its record, the cards that it uses up, and the daily tasks that it counts for.
public sealed partial class PlayerController
{
    /// <summary>Yards: the shootout distance of a golfer who has not played.</summary>
    const float NoShootoutDistance = 999;
    const float Overpowered = 1.05f;

    public List<ShotData> shotHistory = [];
    public bool inHole;
    public float holeDistanceAtShotStart;

    /// <summary>Where the ball last lay in play.</summary>
    public Vector3 lastPosition;
    public int shotsInNormalPlay,
        ballsInHoleCount,
        holesInOneCount;
    public bool shootoutWaterHazard,
        shootoutTimeout,
        shootoutOutOfBounds;

    /// <summary>
    /// Ground hits since HideGrassDents. Only the first one leaves a dent.
    /// </summary>
    int _grassDentCount;

    /// <summary>
    /// Looks at the last shot alone, and is false while there is none.
    /// </summary>
    public bool IsHoled => shotHistory is [.., { inHole: true }];
    public float TotalShotLength => shotHistory.Sum(shot => shot.shotDistance);
    public float LastShotLength => mainBall.GetShotDistance;

    public void RecordShotData(bool timedOut, bool outOfBounds, bool waterHazard)
    {
        // A failed shot has no result of its own: it is recorded with the distance that it started
        // from.
        var failed = timedOut || outOfBounds || waterHazard;
        var shot = failed
            ? new ShotData(gameShotNo, mainBall.CurrGround, holeDistanceAtShotStart, timedOut, outOfBounds, waterHazard)
            : new ShotData(
                gameShotNo,
                LastShotLength,
                HoleDistance,
                shotAccuracy,
                MathF.Abs(shotAccuracy) < rangePerfect,
                isPutt,
                mainBall.CurrGround,
                inHole
            );
        // Added before the checks below, because IsHoled reads the last entry and a hole in one
        // needs a count of 1.
        shotHistory.Add(shot);

        if (X.i.IsShootout)
            (shootoutWaterHazard, shootoutTimeout, shootoutOutOfBounds) = (waterHazard, timedOut, outOfBounds);
        else
            shotsInNormalPlay++;
        if (inHole)
            ballsInHoleCount++;
        if (inHole && shotHistory.Count == 1)
            holesInOneCount++;
        // A failed shot leaves lastPosition at the earlier lie, which is what gets sent below.
        if (!failed)
            lastPosition = mainBall.ballTr.Position;

        // A ball hit into water from 150 away still has 150 left, wherever it came down.
        var left = failed ? holeDistanceAtShotStart : HoleDistance;
        gm.RPC(
            "FinalizeLatestLevelState",
            [
                lastPosition,
                shot.shotDistance,
                left,
                shot.isPerfect,
                timedOut,
                outOfBounds,
                waterHazard,
                IsHoled,
                gm.gameMode,
            ]
        );
    }

    /// <summary>Yards.</summary>
    public float GetLongestShotDistance() =>
        Helpers.MToYd(shotHistory.Select(shot => shot.shotDistance).DefaultIfEmpty().Max());

    /// <summary>
    /// Perfect putts are left out.
    /// </summary>
    public int GetPerfectShots() => shotHistory.Count(shot => shot is { isPerfect: true, isPutt: false });

    /// <summary>Yards.</summary>
    public float GetShootoutDistance() =>
        shotHistory is [var first, ..] ? Helpers.MToYd(first.holeDistance) : NoShootoutDistance;

    public void UseTee() => UseCards(ballToo: false);

    public void UseBallAndTee() => UseCards(ballToo: true);

    public void BallInHole()
    {
        inHole = true;
        mainBall.HoleHit();
    }

    public void WaterHazardOutOfBoundsReset()
    {
        mainBall.StopBall();
        mainBall.ResetBall();
    }

    public void WaterHazardHitFromCollider() => mainBall.WaterHazardHitExternal();

    public void StopEverythingImmediately()
    {
        mirroredRelease?.Stop();
        mainBall.StopAllRoutines();
        virtualBall.StopAllRoutines();
    }

    public void BallGroundHit(float velocity)
    {
        if (_grassDentCount++ > 0)
            return;
        var dent = trGrassDents[0];
        // Looks up to 1 below the ball for the ground and lifts the dent 0.1 above it, so that the
        // two surfaces do not coincide.
        dent.Node.Position = X.i.physics.Raycast(mainBall.ballTr.Position, Vector3.Down, 1).Point + Vector3.Up * 0.1f;
        // A harder landing makes a darker dent: a velocity of 0 gives an alpha of 0.05, 15 gives
        // 0.4, and 30 or more gives 0.75.
        dent.Material.Color = Color.Black.WithAlpha(Maths.Clamp01(velocity / 30) * 0.7f + 0.05f);
        dent.SetActive(true);
    }

    public void DailyTaskCheckNormalShot(float power)
    {
        var isDriver = ActiveClub.clubType == CLUB.DRIVER;
        // A power of exactly 1.05 is not enough. The tasks are counted separately, so one
        // overpowered shot with an epic driver scores all three.
        CountTask(DailyTaskKind.UseOwerpower, power > Overpowered);
        CountTask(DailyTaskKind.UseDriver, isDriver);
        CountTask(DailyTaskKind.UseAnEpicDriver, isDriver && ActiveClub.clubRarity == CardRarity.epic);
    }

    public void DailyTaskCheckPutt(float power)
    {
        CountTask(DailyTaskKind.UseOwerpower, power > Overpowered);
        CountTask(DailyTaskKind.UseAPutter);
        CountTask(DailyTaskKind.UseAnEpicPutter, currentPutter.putterRarity == CardRarity.epic);
    }

    public void DailyTaskCheckBallStop(bool waterHazard)
    {
        // A ball in the water has not landed in a bunker or rough, whatever ground it last
        // touched.
        if (waterHazard)
            return;
        CountTask(DailyTaskKind.LandInTheBunker, mainBall.CurrGround == GROUND.SAND);
        CountTask(DailyTaskKind.LandInTheRough, mainBall.CurrGround is GROUND.ROUGH or GROUND.SEMI_ROUGH);
    }

    public void DailyTaskCheckPuttInHole() => CountTask(DailyTaskKind.Putt);

    void CountTask(DailyTaskKind task, bool isMet = true)
    {
        // In multiplayer the local player is the one with a Sender; otherwise it is the first
        // player.
        var isLocalPlayer = X.i.isMultiplayer ? Sender is not null : gamePlayerNum == PlayerNum.FIRST;
        if (isMet && isLocalPlayer)
            IngameDailyTaskManager.UpdateTask(task, 1);
    }

    /// <summary>
    /// A shot's tee, and a ball that it lost or holed, are spent when the shot ends. The end of the match spends only
    /// what is still in play, and not that tee or ball a second time.
    /// </summary>
    void UseCards(bool ballToo)
    {
        // Each client spends only its own player's cards.
        if (!isControlledLocally)
            return;
        // The flags are set before the cloud call, not in its callback. If UseTee is followed by
        // UseBallAndTee before the cloud answers, the second call finds the tee spent and takes
        // only the ball.
        var teeToo = shotFromTee && !isTeeSpent;
        ballToo &= !isBallSpent;
        (isTeeSpent, isBallSpent) = (isTeeSpent || teeToo, isBallSpent || ballToo);
        PlayFabPlayerData.EquipCardsOnCloud(() =>
        {
            // Stock is checked when the callback runs, just before the card is taken from both the
            // cloud and the basket.
            if (teeToo && playerBasket.CanUseOneTee())
            {
                PlayFabPlayerData.UseConsumableItem(ItemClass.ITEM_TEE, playerBasket.ActiveTee.playFabID);
                playerBasket.UseOneTee();
            }
            if (ballToo && playerBasket.CanUseOneBall())
            {
                PlayFabPlayerData.UseConsumableItem(ItemClass.ITEM_BALL, playerBasket.ActiveBall.playFabID);
                playerBasket.UseOneBall();
            }
            // Set even if the basket had no ball to spend, and a call without a ball never clears
            // it.
            thisShotLostBall |= ballToo;
        });
    }

    void ResetHoleRecord()
    {
        (firstShot, gameShotNo, shotHistory) = (true, 0, []);
        inHole = IS_DISCONNECTED = thisShotLostBall = prevShotLostBall = isTeeSpent = isBallSpent = false;
        shootoutWaterHazard = shootoutTimeout = shootoutOutOfBounds = false;
        shotsInNormalPlay = ballsInHoleCount = holesInOneCount = 0;
    }

    void HideGrassDents()
    {
        foreach (var dent in trGrassDents)
            dent.SetActive(false);
        // Without this the next landing would be taken for a later bounce and leave no dent.
        _grassDentCount = 0;
    }
}

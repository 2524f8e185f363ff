/*
 * Prepares the golfer for the next shot. InitPlayerSettingsPreShoot counts the shot, puts the ball
 * down and reads its ground, picks clubs and power, turns the golfer along the route and then
 * announces the shot. The order matters: the ground decides stance, clubs and putting, and the
 * camera is turned by the final aim. Outside the tutorial the clubs are chosen twice, first by the
 * hole and then by the point aimed at. The shot clock methods stand apart and share their start
 * time by RPC.
 */
namespace Veltrana.Game.Golfer;

// What is done before every shot.
public sealed partial class PlayerController
{
    /// <summary>
    /// Ends the search in FindLandingOnRoute even if two waypoints keep sending the aim back to
    /// each other.
    /// </summary>
    const int MostAimPasses = 5;

    /// <summary>Degrees by which the aiming camera looks across the line, so that the flight shows as an arc.</summary>
    const float CameraSlant = 10;
    const float NoShotClock = -1;

    static readonly Vector3 OnPeg = new(0, 0.04f, 0);

    /// <summary>This hole's tee shot goes a long way round, so its clubs are not chosen by the straight line.</summary>
    bool IsRoundaboutTeeShot => gameShotNo == 1 && X.i is { tourNum: 7, levelNum: 7 };

    public void InitPlayerSettingsPreShoot()
    {
        TakeControl();
        ResetNetworkFlags();
        Log.Var($"My position is: {playerObjsParent.Position}");
        (inHole, isPutt) = (false, false);
        // Counted before IsRoundaboutTeeShot and AnnounceShot read it, so that the first shot is
        // 1.
        gameShotNo++;
        (prevShotLostBall, thisShotLostBall) = (thisShotLostBall, false);
        (isTeeSpent, isBallSpent) = (false, false);
        PlaceBall();
        ResetAnimator();
        TakeStance(IsOnGreen ? Stance.Putt : Stance.Drive);
        (currentBallParams, currentTeeParams) = (playerBasket.ActiveBall, playerBasket.ActiveTee);
        ChooseClubs(IsRoundaboutTeeShot ? 999 : HoleDistance);
        HideGrassDents();
        if (!X.i.isTutorial)
            RotateTowardsBestWaypoint();
        // Reads the yaw after the last turn. A yaw of 350 counts as -10, which gives a camera
        // angle of 0.
        freeCamZoomRot.SetCameraRotation(CameraSlant + SignedAngle(Yaw));
        StartRecordingShot();
        AnnounceShot();
        holeDistanceAtShotStart = HoleDistance;
        TurnShadowsToSun();
    }

    public void GetClubsOnPreShoot(float distance)
    {
        var lie = mainBall.CurrGround;
        currentPutter = playerBag.GetPutter();
        ActiveClub = club_no1 = playerBag.GetBestFittingClub(distance, lie);
        club_no2 = playerBag.GetSecondClub(club_no1, club_no1.maximumPower - 6, lie);
        // On the green the model is given the putter while ActiveClub remains the fitting club; a
        // putt takes its power from currentPutter.
        activeClubHandler.ChangeClub(IsOnGreen ? CLUB.PUTTER : club_no1.clubType, bigIron: true);
        RefillNeighbours();
    }

    public void SetupClubsOnPreShoot(float distance)
    {
        foreach (var slot in slots)
            slot.ClearSpins();
        _clubSpins.Clear();
        GameUI.i.panelBallRotationEquip.SetRotation(0, 0);
        if (X.i.isTutorial)
            GameUI.i.panelBallRotationEquip.HideImmediate();
        else
            GameUI.i.SetBallRotationPanel(canChange: shotFromTee || prevShotLostBall);

        if (IsOnGreen)
            (ActiveClubPower, isPutt) = (currentPutter.power, true);
        else
            SuggestPower(distance);
        // Clears maxPowerAtPos too, so that the next PlaceMaxPower moves the marker to the new
        // target.
        HideMaxPower();
    }

    public void RotateTowardsBestWaypoint()
    {
        var waypoint = RotateTowardsNextWaypoint();
        Log.Game(
            $"Rotating towards next waypoint, my pos is: {playerObjsParent.Position} forward vector: {playerObjsParent.Forward}"
        );
        var aim = IsOnGreen ? trHole.Position : FindLandingOnRoute(waypoint);
        ChooseClubs(Vector3.Distance(mainBall.ballTr.Position, aim));
        // The search leaves the golfer facing a waypoint, which need not be the point it returned.
        Face(aim);
    }

    public Vector2 RotateTowardsNextWaypoint()
    {
        // The ball's position is given in place of a landing too, so the route is looked up from
        // where the ball lies.
        var waypoint = WaypointManager.i.GetNextWaypoint(mainBall.ballTr.Position, mainBall.ballTr.Position);
        Face(waypoint);
        return waypoint.XZ;
    }

    public void PreShootSetRoomStartTime(bool disconnect)
    {
        if (disconnect)
            X.i.SetRoundStartTime(NoShotClock);
        else if (isControlledLocally || aiControlled)
            StartShotClock(Online.Rooms.NetworkTime);
    }

    public void PreShootSetRoomStartTimeAfterReconnect()
    {
        Log.Game("Setting room start time after reconnect");
        if (!isControlledLocally)
            return;
        // Dates the start back by the time already on the timer: at 500 with 12 gone, the shot
        // began at 488.
        var start = Online.Rooms.NetworkTime - GameUI.i.CurrentTimerTime;
        Log.Game($"New start time is {start}");
        StartShotClock(start);
    }

    public void ResetRoomTimer()
    {
        X.i.SetRoundStartTime(NoShotClock);
        if (X.i.isMultiplayer && isControlledLocally)
            StartShotClock(NoShotClock);
    }

    void StartShotClock(double start)
    {
        X.i.SetRoundStartTime(start);
        gm.RPC("SyncShotStartTime", [start]);
    }

    void TakeControl()
    {
        InputManager.i.BLOCK_NONPLAYER_INPUT = !isControlledLocally;
        if (!isControlledLocally)
        {
            Log.AI("This player is controlled either by AI or by remote player");
            return;
        }
        Log.Game("This player is controlled by human player");
        // This runs before each shot; AddUnique keeps a handler from being added again and sending
        // the same result twice.
        mainBall.onLaunchSimulationFinished.AddUnique(SendFlight);
        mainBall.onRollSimulationFinished.AddUnique(SendRoll);
        mainBall.onPuttSimulationFinished.AddUnique(SendPutt);
    }

    void PlaceBall()
    {
        trBallParent.SetActive(!playSavedShot);
        trAnimBallParent.SetActive(playSavedShot);
        mainBall.StopBall();
        // Refreshes the ground, which the tee test below relies on, as does the choice of clubs
        // later.
        mainBall.ForceCheckGround();
        mainBall.EvaluateRigidbodyData();
        mainBall.objShadow.SetActive(true);

        // A putt that ran out of time leaves both balls turned.
        TurnBalls(0);
        // In a shootout the first shot counts as a tee shot only if the ball lies on tee ground.
        // In other modes being first is enough.
        shotFromTee = firstShot && gm.gameMode != GameMode.SHOOTOUT || mainBall.CurrGround == GROUND.TEE;
        trBallParent.LocalPosition = trAnimBallParent.LocalPosition = shotFromTee ? OnPeg : Vector3.Zero;
        objTee.SetActive(shotFromTee);
        objAnimTee.SetActive(shotFromTee);
    }

    void ChooseClubs(float distance)
    {
        GetClubsOnPreShoot(distance);
        SetupClubsOnPreShoot(distance);
    }

    void SuggestPower(float distance)
    {
        var reach = ActiveClub.maxDistanceMetres;
        var isChip = ActiveClub.clubType is CLUB.WEDGE or CLUB.SAND_WEDGE && HoleDistance < reach;
        var share = (isChip ? HoleDistance : distance) / reach;
        // At half the reach the effort is 0.6: the sine of 45 degrees is 0.707, times 0.85.
        // Anything short of the reach stays under 0.85, and from the reach on it is 1.
        var effort = share < 1 ? MathF.Sin(share * MathF.PI / 2) * 0.85f : 1;
        var neighbourEffort = isChip ? 1 : effort;
        ActiveClubPower = MathF.Max(LeastPower, effort * ActiveClubMaxPower);
        // Replaces only the iron's own power; the neighbours keep the effort worked out above.
        if (ActiveClub.clubType == CLUB.IRON)
            ActiveClubPower = IronPowerFor(distance);
        PrevVirtualClubPower = neighbourEffort * PrevVirtualClubMaxPower;
        NextVirtualClubPower = neighbourEffort * NextVirtualClubMaxPower * NextClubStart;
        freeCamZoomRot.SetCameraHeight(isChip ? 0.05f + 0.3f * share : 0.5f);
    }

    /// <summary>The irons' own reach is only where they take over, and would offer iron 1 for every approach.</summary>
    float IronPowerFor(float distance)
    {
        const float CarriedShare = 0.87f;
        // With a reach of 150, a wood that starts at 190 and 200 to go, 174 is carried, which is
        // 0.6 of the way from the least power to the greatest.
        var share = Maths.InverseLerp(
            ActiveClub.maxDistanceMetres,
            playerBag.wood.minDistanceMetres,
            distance * CarriedShare
        );
        return Maths.Lerp(ActiveClub.minimumPower, ActiveClub.maximumPower, share);
    }

    /// <summary>Turns along the line of play until the club's landing stops changing which waypoint comes next.</summary>
    Vector3 FindLandingOnRoute(Vector2 waypoint)
    {
        var ball = mainBall.ballTr.Position;
        for (var pass = 0; pass < MostAimPasses; pass++)
        {
            var next = WaypointManager.i.GetNextWaypoint(ball, virtualBall.SimulateFastMain());
            // The landing is simulated afresh after each turn. The route is settled when it yields
            // the waypoint already faced.
            if (next.XZ == waypoint)
                break;
            Face(next);
            waypoint = next.XZ;
        }
        return WaypointManager.i.GetClosestWaypoint(ball, virtualBall.SimulateFastMain());
    }

    void AnnounceShot()
    {
        var id =
            aiControlled ? "AI"
            : Live(netPlayer)?.player is { IsLocal: true } local ? local.UserId
            : null;
        // A golfer who is neither AI nor the local user has no id, and nothing is sent for them.
        if (X.i.isTutorial || X.i.isTournament || id is null)
            return;
        float[] wind = [windSpeedGlobal, windAngleGlobal, gm.globalWindId];
        gm.RPC(
            "AppendLevelState",
            [id, gameShotNo, isPutt, playerObjsParent.Position, playerBasket.ActiveIds, wind, gm.gameMode]
        );
    }

    void TurnShadowsToSun()
    {
        var sun = GameObjectFinder.i.lightManager.GetCurrentLightYRotation(X.i.teeNum - 1);
        GameObjectFinder.i.flag.RotateShadowToGlobalSun(sun);
        mainBall.UpdateShadowRotation(sun);
    }
}

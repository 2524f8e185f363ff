/*
 * Brings a golfer from a loaded scene to the tee. InitPlayerOnSceneLoad clears what the last level
 * left, and InitPlayerOnLevelStart then takes the player data, dresses the model, fills the clubs,
 * takes the stance and starts the recording. That order matters, since the model, the clubs and
 * the recording all read what TakePlayerData has stored. ChangeTeePosition puts the golfer on a
 * tee facing the hole, the reconnecting methods restore a place in a running match, and
 * ResetMyPositionAndDisable puts the golfer away.
 */
namespace Veltrana.Game.Golfer;

// From the loading of a level to the first tee.
public sealed partial class PlayerController
{
    const float SetupPause = 0.05f;
    const float TutorialYaw = 16;

    static readonly Vector3 ParkingPlace = new(-100, 0, 0);

    public void InitPlayerOnSceneLoad()
    {
        // Without a level there is no hole to aim at, and the golfer is left just as it was.
        if (GameObjectFinder.i is not { } level)
            return;
        freeCamZoomRot.UpdateCameraMaximalOrbitAndRotationOnStart();
        trHole = level.trHole;
        CheckAi();
        ShowLongShotTarget(show: false, instant: true, TargetFadeTime, changeGuide: true);
        (gamePlayerNum, recordShot, lastPosition) = (PlayerNum.NONE, false, Vector3.Zero);
        ReturnToOrigin();
        // An AI opponent is run from a replay and has no initialization to announce.
        if (X.i.isMultiplayer && !aiControlled)
            Live(netPlayer)?.PlayerStartedXInitialization();
    }

    public void SetupGolfBagOnGameStart()
    {
        playerBag.Init();
        playerBasket.Init();
        InitBallsOnSceneLoad();
        ChangeBallAndTee(playerBasket.ActiveBall, playerBasket.ActiveTee);
    }

    public void InitBallsOnSceneLoad()
    {
        mainBall.InitOnLevelStart();
        animatedBall.InitOnLevelStart();
    }

    public async Task InitPlayerOnLevelStart()
    {
        Log.State($"Initializing player {Node.Name} with num {gamePlayerNum} on level start");
        // Must come first: Dress reads myData for the sex and the items, and DressClubs reads its
        // cards or the AI's bag.
        TakePlayerData();
        await Owned(Dress());
        // Set before HandleLimits below, which reads the level and its length from gm.
        gm = X.i.gm;
        ResetHoleRecord();
        // Both bodies are switched off while clubs and animator are reset. The model is shown only
        // once the stance is taken.
        objMale.SetActive(false);
        objFemale.SetActive(false);
        shadowDrawer.Target = ActiveModel.Figure.Body;
        DressClubs();
        ResetAnimator();
        await Delay(SetupPause);

        TakeStance(Stance.Drive);
        ActiveModel.ShowModel(true);
        cameraBoundingArea = GameObjectFinder.i.cameraBoundingArea;
        _clubSpins.Clear();
        shootingArrow = GameUI.i.longShootingArea;
        // Copies the names in the bag and the active ids in the basket, so the player's gear must
        // be in place by now.
        StartRecordingHole();
        (minTargetPositions, maxTargetPositions) = HandleLimits();
        await Delay(SetupPause);
    }

    /// <param name="id">Counted from 1.</param>
    public void ChangeTeePosition(int id)
    {
        mainBall.EnableBallTrail(false);
        var tees = GameObjectFinder.i.teeHandler.tees;
        // An id outside the range falls on the nearest tee: with three tees, 0 gives the first and
        // 5 the third.
        Node.Position = tees[Math.Clamp(id, 1, tees.Length) - 1].Position;
        lastPosition = playerObjsParent.Position;
        Log.Var($"Player position is: {Node.Position}");
        RotateTowardsHole();
    }

    public void RotateTowardsHole()
    {
        Log.State($"{Node.Name} rotating towards hole");
        Face(trHole.Position);
    }

    public void RotatePlayerOnTutorial() => Yaw = TutorialYaw;

    /// <summary>
    /// Takes a world position and makes it the place of the last lie too.
    /// </summary>
    public void InitPlayerFromReconnecting(Vector3 pos) => playerObjsParent.Position = lastPosition = pos;

    /// <summary>
    /// Takes a local position and the shot number. Only shot 1 counts as a first shot, and
    /// lastPosition stays as it is.
    /// </summary>
    public void InitPlayerFromReconnecting(Vector3 pos, int shotNo) =>
        (playerObjsParent.LocalPosition, gameShotNo, firstShot) = (pos, shotNo, shotNo == 1);

    public void ResetMyPositionAndDisable()
    {
        Log.State("Resetting player position");
        mainBall.EnableBallTrail(false);
        // Stopped before the move, so that no running ball routine goes on moving the ball after
        // it is put back.
        mainBall.StopAllRoutines();
        Node.Position = ParkingPlace;
        ReturnToOrigin();
        Activate(false);
    }

    void ReturnToOrigin()
    {
        (playerObjsParent.LocalPosition, playerObjsParent.LocalRotation) = (RootOnTee, Quaternion.Identity);
        // Both balls go back to the origin of their parents, without any turn left over from
        // aiming.
        foreach (var ball in new[] { mainBall.ballTr, virtualBall.ballTr })
            (ball.LocalPosition, ball.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    void TakePlayerData()
    {
        // Tutorial and tournament are decided first, and there the golfer is always controlled
        // locally, with default data when DataP1 is null. A tutorial equips no cards, so the bag
        // keeps what it held.
        if (X.i.isTutorial || X.i.isTournament)
        {
            (isControlledLocally, myData) = (true, X.i.DataP1 ?? Helpers.GetDefaultPlayerGameInfo());
            if (!X.i.isTutorial)
                EquipCards();
        }
        else if (aiControlled)
        {
            myData = Helpers.GetDefaultPlayerGameInfo();
            // A replay without items gives an empty list, not a null one.
            myData.customItems.SetItemsFromReplay([.. ai.replayData.playerItems ?? []]);
            playerBag.Init(ai.replayData.strClubBag);
            playerBasket.SetActiveEquipFromIds(ai.replayData.intBallBasket);
        }
        else
        {
            myData = netPlayer?.playFabData ?? Helpers.GetDefaultPlayerGameInfo();
            EquipCards();
            if (isControlledLocally)
                X.i.SetLocalPlayerData(myData);
            else
                X.i.SetOpponentPlayerData(myData);
        }
    }

    void EquipCards()
    {
        // Needs myData to be set. Used-up balls and tees are put away for the local golfer only; a
        // remote golfer keeps the equipment as received.
        playerBag.Init(myData.equippedCards);
        playerBasket.SetActiveEquipFromPlayfab(myData.equippedCards);
        if (isControlledLocally)
            playerBasket.PutAwayUsedUp();
    }

    Task Dress()
    {
        // Settles isMale before the model is chosen. A male golfer in a tutorial gets the basic
        // model, and everybody else the items in myData.
        isMale = myData.customItems.sex == GameGlobals.Sex.male;
        ActiveModel.HideAllModelParts();
        return isMale && X.i.isTutorial
            ? maleMatController.SetBasicModelAsync()
            : ActiveModel.SetModelAsync(myData.customItems.items);
    }

    void DressClubs()
    {
        if (aiControlled)
            activeClubHandler.Init(ai.replayData.strClubBag ?? []);
        else if (X.i.isTutorial)
            activeClubHandler.InitTutorial();
        else
            activeClubHandler.Init(myData.equippedCards);
    }

    (Vector2 Min, Vector2 Max) HandleLimits() =>
        (LevelId.FromId(gm.levelId), gm.remoteLevelData) switch
        {
            ({ Tour: 1, Level: 2 }, _) => (new(5, 5), new(595, 595)),
            (_, { veryLong: true }) => (new(5, -295), new(295, 595)),
            (_, { @long: true }) => (new(5, -295), new(295, 295)),
            _ => (new Vector2(5, 5), new Vector2(295, 295)),
        };
}

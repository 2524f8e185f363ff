/*
 * Opens a turn in a fixed order: OpenTurn lays out screen and course unseen, clears the last
 * shot's flags, fades in, announces the golfer, and only then unblocks input, starts the clock and
 * shows the controls. Whether the ball lies on the green decides between putting and long aim,
 * both in PrepareCourse and in ShowControls, so the two must agree. The waits go through Pause and
 * WaitFor, which lets Interrupt abandon the turn at any of them.
 */
namespace Veltrana.Game.Match;

// How a turn opens.
public abstract partial class ScoredGameManager
{
    protected const int NoMessage = -1;

    /// <summary>The present shot has been ended, by whichever of its events came first.</summary>
    protected bool _oneShotComplete;

    /// <summary>One of the level's winds, with its place in the level's list as the id.</summary>
    protected (float Angle, float Speed, int Id) DrawWind()
    {
        var level = AllLevelData.Of(
            remoteLevelData,
            remoteLevelData.windIds.Select(id => PlayFabGameData.GetWindInfo(id)!)
        );
        level.GetWindData(out var angle, out var speed, out var presetNum);
        return (angle, speed, presetNum);
    }

    /// <summary>
    /// An index outside the list takes the nearest end: with three winds, 5 gives the last and -1
    /// the first. The list must not be empty, since Clamp throws when its upper bound is -1.
    /// </summary>
    protected WindProperty WindAt(int index) =>
        PlayFabGameData.GetWindInfo(remoteLevelData.windIds[Math.Clamp(index, 0, remoteLevelData.windIds.Length - 1)])!;

    /// <summary>Lays the turn out behind the black screen, fades in, announces it and hands over the controls.</summary>
    protected async Task OpenTurn(int preShootMessage)
    {
        // Read once, so that uncovering the course and the length of the fade, 1 or 0.5, follow
        // the same answer.
        var isFirstShot = FirstShot;
        PrepareScreen();
        PrepareCourse();
        if (isFirstShot)
            UncoverCourse();
        // Reset before the first wait, so anything that still needs the last shot's outcome must
        // have read it before OpenTurn is called.
        CurrentPlayerController.firstShot = _ballInHole = _oneShotComplete = ballIsStruck = false;

        await Pause(0.1f);
        await WaitFor(CurrentCameras.FadeInCamera(isFirstShot ? 1 : 0.5f));
        if (IsCurrentControlled && X.i.vibrationsEnabled)
            Device.Vibrate(milliseconds: 100, amplitude: 128);
        await WaitFor(MatchScreen.ShowPlayerNamePopup(preShootMessage));
        await WaitFor(MatchScreen.ShowPreShootMessage(preShootMessage));
        await WaitFor(MatchScreen.HidePlayerNamePopup());
        CurrentPlayerController.StartAiIfControlled();
        await Pause(0.15f);
        // Input opens and the clock starts only after the announcements, so they take nothing from
        // the golfer's time.
        input.BLOCK_NON_UI_INPUT = false;
        StartShotClock();
        ShowControls();
    }

    protected virtual void StartShotClock() => CurrentPlayerController.PreShootSetRoomStartTime(false);

    protected static void UncoverCourse()
    {
        // The matchmaking screen may be gone already, in which case there is nothing to uncover.
        if (SceneController.i.matchmakingScreen.Node.ActiveInHierarchy)
            SceneController.i.HideMatchmakingScreenExternal().Forget();
    }

    void PrepareScreen()
    {
        var golfer = CurrentPlayerController;
        MatchScreen.ShowWholeGameUiImmediately();
        MatchScreen.UpdatePlayersShotNo(p1Controller.gameShotNo, p2Controller.gameShotNo);
        MatchScreen.SetLevelWind(globalWindAngle, globalWindSpeed);
        MatchScreen.SetAdditionalLevelInfo();
        MatchScreen.UpdateAdditionalLevelInfo(golfer.currentBallParams, golfer.currentTeeParams);
        MatchScreen.StopEveryUiCheck();
        MatchScreen.ResetShootingParams();
        MatchScreen.HideGameUiOnShotStart();
    }

    void PrepareCourse()
    {
        var golfer = CurrentPlayerController;
        GameObjectFinder.i.camSlowDownTargets.SetTargets(flag.Node, golfer.mainBall.ballTr);
        // Off for a putt, so that a ball rolling near the flag does not set off the slow-down
        // cameras.
        flag.objSlowdownCollider.SetActive(!IsOnGreen);
        CurrentCameras.SetAfterSlowMoTarget(golfer.mainBall.ballTr);
        if (IsOnGreen)
        {
            gameState = GameState.PUTTING;
            flag.RemoveFlagPole(time: 1, delay: 0, golfer.HoleDistance, more: false);
            CurrentCameras.ChangeCameraCut(CAMERA.PUTTING);
            golfer.GetReadyToPutt();
            // Kept hidden until ShowControls, which shows it only to a golfer controlled on this
            // device.
            MatchScreen.ShowGreenShootingUI(false, 0);
            return;
        }
        StartLongAim(shotStart: true);
        // The pole also comes out for a shot within wedge range: if the wedge reaches 100, it is
        // removed at 60 and stays at exactly 100.
        if (golfer.HoleDistance < golfer.playerBag.wedge.maxDistance)
            flag.RemoveFlagPole(time: 1, delay: 0, golfer.HoleDistance, more: true);
    }

    void ShowControls()
    {
        // Target and markers appear for the opponent's long shot too, so that his aim can be
        // watched; the putting controls do not.
        if (!IsOnGreen)
        {
            ShowTarget(true);
            ShowAimMarkers(true);
        }
        else if (IsCurrentControlled)
            MatchScreen.ShowGreenShootingUI(true, 0);
        MatchScreen.ShowPlayerTimer();
        ShowFlagDistance(true);
        MatchScreen.ShowGameUiAfterShotStart();
    }
}

/*
 * Brings every way a shot can end, from rest, water, out of bounds and the cup to the clock, to
 * one call of OneShotComplete with a ShotEnd that says what happened. The helpers then spend the
 * equipment, show the banner or hole score and place the ball for the next shot. They read
 * _ballInHole as well as the ShotEnd, so they must run before OpenTurn clears that flag.
 */
namespace Veltrana.Game.Match;

// How a shot ends.
public abstract partial class ScoredGameManager
{
    /// <summary>
    /// May be reached more than once for one shot, since the handlers below do not check
    /// _oneShotComplete: a ball can drop and then also report that it stopped. Only the first call
    /// should count.
    /// </summary>
    protected abstract void OneShotComplete(ShotEnd end);

    protected virtual void OutOfTime()
    {
        // Input is blocked and its flags reset before the gesture is aborted, so a finger still on
        // the screen cannot carry the gesture on.
        input.BLOCK_NONPLAYER_INPUT = input.BLOCK_NON_UI_INPUT = true;
        input.ResetInputFlags();
        AbortGesture(CurrentPlayerController);
        OneShotComplete(new(Flop: true));
    }

    protected void SpendEquipment(ShotEnd end)
    {
        // A flop was never struck, so it costs nothing. A ball lost or holed goes with its tee;
        // any other shot costs the tee alone.
        if (end.Flop)
            return;
        if (end.IsBallLost || _ballInHole)
            CurrentPlayerController.UseBallAndTee();
        else
            CurrentPlayerController.UseTee();
    }

    /// <summary>A ball that rests on ground that is no part of the course is out of bounds too.</summary>
    protected ShotEnd JudgeByLie(ShotEnd end) =>
        CurrentPlayerController.mainBall.CurrGround == GROUND.OUT_OF_BOUNDS ? end with { OutOfBounds = true } : end;

    /// <summary>Shows what came of the shot, up to the end of its banner.</summary>
    protected Task OneShotCompleteFinish(ShotEnd end) => _ballInHole ? ShowHoleScore() : ShowBanner(end);

    protected void PlaceBallForNextShot(ShotEnd end)
    {
        if (end.Flop)
            return;
        // A holed ball is reset as a stopped one even when the end says it was lost, so the cup
        // outweighs the hazard.
        if (end.IsBallLost && !_ballInHole)
            CurrentPlayerController.WaterHazardOutOfBoundsReset();
        else
            CurrentPlayerController.mainBall.ResetEverythingAfterBallStop();
    }

    protected void HideControls()
    {
        // Cleared first, or a camera move still under way could show the shooting controls again
        // after they are hidden.
        CurrentCameras.OnCameraChangeComplete = null;
        ShowTarget(false);
        MatchScreen.ShowShootingUI(false, 0);
        MatchScreen.ShowGreenShootingUI(false, 0);
        MatchScreen.StopEveryUiCheck();
        ShowAimMarkers(false);
        MatchScreen.HideBallRotationPanel();
        MatchScreen.GameHideEmojiPanel();
    }

    void OnBallStop() => OneShotComplete(new());

    void OutOfBounds() => OneShotComplete(new(OutOfBounds: true));

    void WaterHazardFromSimulation() => OneShotComplete(new(WaterHazard: true));

    void WaterHazardFromCollision()
    {
        // The ball stops where it went in, and does not roll on along the bed.
        CurrentPlayerController.WaterHazardHitFromCollider();
        OneShotComplete(new(WaterHazard: true));
    }

    void BallInHole()
    {
        // WatchBallDrop returns false once the ball has dropped, so a second touch of the trigger
        // does not end the shot again.
        if (WatchBallDrop())
            OneShotComplete(new());
    }

    void BallSlowDownEnter() => CurrentCameras.ChangeCameraCut(CAMERA.SLOW_DOWN);

    void BallSlowDownExit() => CurrentCameras.ChangeCamera(CAMERA.AFTER_SLOWDOWN);

    async Task ShowHoleScore()
    {
        var shots = CurrentPlayerController.gameShotNo;
        // Three shots on a par 4 give -1. A single shot takes its own constant instead of the
        // difference, which would be -2 on a par 3.
        var score = shots == 1 ? GameGlobalsTexts.HoleInOneScore : shots - HolePar;
        holeParticles.ShotParticles(score);
        await Pause(0.5f);
        await WaitFor(MatchScreen.ShowAndHideHoleScore(score));
        await Pause(1);
    }

    async Task ShowBanner(ShotEnd end)
    {
        // A lost ball keeps the camera where it is; there is no resting place to move in on.
        if (!end.IsBallLost)
            Blend(CurrentCameras, CAMERA.SECOND_FOLLOW, seconds: 1.8f);
        flag.ReinsertFlagPole(time: 1, delay: 0.5f);
        if (end.Flop)
        {
            HideControls();
            MatchScreen.HideGameUiOnTimeOut();
            await Pause(0.15f);
        }
        await WaitFor(Banner(end));
        ShowFlagDistance(false);
        MatchScreen.ShowSecondPlayer(false, 0, false);
    }

    Tween Banner(ShotEnd end)
    {
        var golfer = CurrentPlayerController;
        // A shot lost to the clock was never struck: the length kept is that of the shot before it.
        var shotLength = end.Flop ? 0 : golfer.LastShotLength;
        // A shootout shows the distance left to the hole, so running out of time there does not
        // show 0 as it does in normal play.
        var distance = gameMode == GameMode.SHOOTOUT ? golfer.HoleDistance : shotLength;
        // Order matters, as JudgeByLie can add OutOfBounds to a water hazard: with both set, the
        // water banner wins.
        return end switch
        {
            { WaterHazard: true } => MatchScreen.ShowAndHideWaterHazard(0),
            { OutOfBounds: true } => MatchScreen.ShowAndHideOutOfBounds(0),
            { Flop: true } => MatchScreen.ShowAndHideOutOfTime(distance),
            _ => MatchScreen.ShowAndHideGroundAndDistance(golfer.mainBall.CurrGround, distance, "F2"),
        };
    }
}

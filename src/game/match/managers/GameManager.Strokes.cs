namespace Veltrana.Game.Match;

// The swing, the putt and the ball's way to the cup, which every kind of hole has.
public abstract partial class GameManager
{
    protected const float TargetFadeSeconds = 0.15f,
        ShotFadeSeconds = 0.75f;

    /// <summary>The present shot has dropped.</summary>
    protected bool _ballInHole;

    public virtual void ShootingStartArrowMovement()
    {
        ShowTarget(false, instant: true);
        CurrentPlayerController.OnStartShooting(false);
    }

    public virtual void ShootingChangeArrowSpeed(float power) => CurrentPlayerController.OnShootingChangePower(power);

    public abstract void ShootBall(float angleOverride);

    /// <param name="nonPlayer">The press is the opponent's or the bot's.</param>
    public virtual void PuttingStartBallGuide(bool nonPlayer)
    {
        CurrentPlayerController.OnStartPutting();
        X.i.physics.SetPuttAction(PuttCallback);
        if (nonPlayer)
            MatchScreen.GameOnPuttingBallDownNonPlayer();
    }

    public void PuttingChangeBallPowerAngle(float power, float angle) =>
        CurrentPlayerController.OnPuttingChangePowerAngle(power, angle);

    public virtual void PuttBall()
    {
        MatchScreen.ShowGreenShootingUI(false, 0);
        MatchScreen.HidePlayerTimer();
        Blend(CurrentCameras, CAMERA.PUTTING2, seconds: 3);
        CurrentPlayerController.OnPutt();
    }

    public virtual void DontPuttBall() => CurrentPlayerController.StopPutting();

    protected abstract void PuttCallback(PUTT_EVENT response);

    protected static void Blend(Cameras rig, CAMERA view, float seconds)
    {
        rig.cmCustomBlend = CameraBlend.EaseInOut(seconds);
        rig.ChangeCamera(view, useCustomBlend: true);
    }

    protected void ShowTarget(bool show, bool instant = false) =>
        CurrentPlayerController.ShowLongShotTarget(show, instant, TargetFadeSeconds, true);

    protected static void ShowFlagDistance(bool show) => MatchScreen.ShowFlagDistance(show, true, 0);

    protected void WatchSwing()
    {
        MatchScreen.DisableLongShotButton();
        MatchScreen.HidePlayerTimer();
        ShowFlagDistance(true);
        flag.DisableFlagMarker();
        Blend(CurrentCameras, CAMERA.SHOT_TWO, seconds: 1.5f);
    }

    /// <summary>Cuts to the camera beside the landing place, and a second later moves on to <paramref name="follow"/>.</summary>
    protected void WatchFlight(PlayerController golfer, Cameras rig, CAMERA? follow)
    {
        golfer.KillPerfectParticles();
        rig.ChangeCameraCut(CAMERA.TRACKING);
        if (follow is not { } view)
            return;
        After(1, () =>
            {
                // A short chip has stopped or dropped by now, and has the camera that goes with that.
                if (rig.activeCamera == CAMERA.TRACKING && rig == CurrentCameras)
                    Blend(rig, view, seconds: 4);
            })
            .Forget();
    }

    protected void OnCamChangeP1(bool outOfBounds, bool waterHazard, bool slowMo) =>
        WatchFlight(p1Controller, p1Cameras, outOfBounds || waterHazard || slowMo ? null : CAMERA.FOLLOW);

    /// <summary>False when the ball had dropped already.</summary>
    protected bool WatchBallDrop()
    {
        if (_ballInHole)
            return false;
        Log.Game("Ball in Hole!");
        _ballInHole = true;
        flag.ReinsertFlagPole(time: 1, delay: 0.5f);
        ShowFlagDistance(false);
        CurrentPlayerController.BallInHole();
        Blend(CurrentCameras, CAMERA.HOLE, seconds: 3);
        return true;
    }
}

/*
 * Turns aiming, shooting, putting and spin gestures into calls on whichever golfer has the turn,
 * and keeps gameState in step with them. A long shot goes from StartLongAim to StartShooting to
 * ShootBall, with the camera and screen changed at each step. AbortGesture relies on gameState to
 * know which gesture to wind down when the clock runs out, so a new kind of gesture needs its
 * state set on entry and a case there.
 */
namespace Veltrana.Game.Match;

// The local player's gestures and the bot's. The opponent's reach his golfer through his networked player.
public abstract partial class ScoredGameManager
{
    /// <summary>The present shot has been played.</summary>
    protected bool ballIsStruck;

    public override void StartLongAim(bool shotStart)
    {
        gameState = GameState.LONG_SHOT_AIM;
        // ShowAim is handed over as a callback, so camera and target change when the golfer
        // invokes it, while gameState has already moved on to aiming.
        CurrentPlayerController.StartAiming(shotStart, () => ShowAim(shotStart));
    }

    public override void LongAimTargetClicked(Vector3 point) => CurrentPlayerController.OnTargetClicked(point, false);

    public override void LongAimTargetDrag(Vector3 point) => CurrentPlayerController.OnTargetDrag(point, false, false);

    public override void LongAimTargetUp() => CurrentPlayerController.OnTargetUp(Vector3.Zero, false, false);

    public override void LongAimTerrainClicked(Vector3 pos) => CurrentPlayerController.OnTerrainClicked(pos, false);

    public override void LongAimTerrainDrag(Vector3 pos) => CurrentPlayerController.OnTerrainDrag(pos, false);

    public override void LongAimTerrainUp() => CurrentPlayerController.OnTerrainUp(false);

    public override void StartStopZoomRotate(bool start)
    {
        Log.Var(start ? "Starting zoom rotate" : "-Stopping zoom rotate");
        if (start)
            CurrentPlayerController.OnNetworkStartZoomRotate();
        else
            CurrentPlayerController.OnNetworkStopZoomRotate();
    }

    public override void LongAimZoom(float value) => CurrentPlayerController.OnZoom(value);

    public override void LongAimRotate(float value) => CurrentPlayerController.OnRotate(value);

    public override void StartShooting()
    {
        // The rig is held in a local so that the callback below clears the handler on the rig it
        // was set on, even if the turn has passed to the other golfer by then.
        var rig = CurrentCameras;
        CurrentPlayerController.StartShooting();
        gameState = GameState.LONG_SHOT;
        ShowAimMarkers(false);
        ShowTarget(false);
        if (CurrentPlayerController.GetReadyToShoot())
            rig.camTargets.SetCamerasToDriveAnim();
        else
            rig.camTargets.SetCamerasToChipAnim();
        // Set before the camera change is requested, so its completion cannot be missed. The
        // handler removes itself, or each later camera change on this rig would bring the shooting
        // controls back.
        rig.OnCameraChangeComplete = () =>
        {
            MatchScreen.ShowShootingUI(true, 0);
            rig.OnCameraChangeComplete = null;
        };
        rig.ChangeCamera(CAMERA.SHOT_ONE);
    }

    public override void ShootBall(float angleOverride)
    {
        // OpenTurn clears this again for the next shot.
        ballIsStruck = true;
        WatchSwing();
        CurrentPlayerController.OnShoot(angleOverride);
    }

    public override void PuttBall()
    {
        ballIsStruck = true;
        base.PuttBall();
    }

    public override void ShowBallSpinPanel(bool show) => CurrentPlayerController.OnSpinOpen(show);

    /// <summary>
    /// The second argument is true only during aiming; a spin change made once StartShooting has
    /// set LONG_SHOT passes false.
    /// </summary>
    public override void ChangeBallSpin(Vector2 spin) =>
        CurrentPlayerController.OnSpinChange(spin, gameState == GameState.LONG_SHOT_AIM, false);

    public override void FinishBallSpin(Vector2 spin)
    {
        // The last value is applied as a change first, so the golfer has the final spin before
        // being told that it is finished.
        ChangeBallSpin(spin);
        CurrentPlayerController.OnSpinFinish(spin, false);
    }

    protected override void PuttCallback(PUTT_EVENT response)
    {
        // The cup glows only for a putt that was hit while its guide was still guiding; other putt
        // events pass without effect.
        if (response == PUTT_EVENT.HIT && CurrentPlayerController.virtualBall.puttGuide.Guiding)
            holeParticles.ShowHoleGlow();
    }

    /// <summary>The club's card and the other golfer's marker.</summary>
    static void ShowAimMarkers(bool show, float delay = 0)
    {
        MatchScreen.ShowClubInfo(show, delay);
        MatchScreen.ShowSecondPlayer(show, delay, false);
    }

    void ShowAim(bool shotStart)
    {
        // Drops a handler that StartShooting may have left waiting. If the player returns to
        // aiming before that camera move ends, it would otherwise open the shooting controls over
        // the aim.
        CurrentCameras.OnCameraChangeComplete = null;
        if (shotStart)
        {
            // A new turn is laid out behind the black screen, so it cuts and keeps the target
            // hidden until ShowControls. A return to aiming in mid-turn is seen by the player, so
            // it blends and shows everything itself.
            CurrentCameras.ChangeCameraCut(CAMERA.LONG_SHOT);
            ShowTarget(false, instant: true);
        }
        else
        {
            CurrentCameras.ChangeCamera(CAMERA.LONG_SHOT);
            ShowAimMarkers(true, delay: 1);
            ShowTarget(true);
        }
        MatchScreen.ShowShootingUI(false, 0);
    }

    /// <summary>
    /// The golfer is a parameter because the wind-down outlives this call: its callbacks keep
    /// writing to the same golfer even after the turn changes.
    /// </summary>
    void AbortGesture(PlayerController golfer)
    {
        switch (gameState)
        {
            case GameState.PUTTING:
                WindDown(golfer.powerMultiplier, power =>
                    golfer.OnPuttingChangePowerOnlyVisual(golfer.powerMultiplier = power)
                );
                DontPuttBall();
                MatchScreen.GameOnPuttingTimeout();
                break;
            case GameState.LONG_SHOT:
                WindDown(golfer.rawPowerMultiplier, power =>
                    golfer.OnShootingChangePowerOnlyVisual(golfer.rawPowerMultiplier = power)
                );
                break;
            case GameState.LONG_SHOT_AIM:
                // Which aiming gesture is under way is not recorded here, so target drag, terrain
                // drag and zoom are all released.
                LongAimTargetUp();
                LongAimTerrainUp();
                StartStopZoomRotate(false);
                break;
        }

        static void WindDown(float from, Action<float> show) => Tween.Between(from, 0, 1, show);
    }
}

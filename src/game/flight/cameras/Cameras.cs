/*
 * Shows one view at a time by priority: a change sets the brain's blend, lowers the rig's cameras,
 * readies the chosen one and raises it, and the brain does the rest. Init or InitCommonCam has to
 * come first, as they fetch the level's cameras and set the default blend. From there ChangeCamera
 * blends, ChangeCameraCut jumps, and ChangeCameraFade jumps while the screen is black. Views that
 * the level or rig has no camera for resolve to null, so nothing is raised for them.
 */
namespace Veltrana.Game.Flight;

/// <summary>A match's camera rig: each golfer has one, and a common one shows the level's cameras when nobody is up.</summary>
public sealed partial class Cameras(CameraBrain brain, Image fade) : Component
{
    public const int Raised = 10,
        Lowered = 0;
    const float FlyOverStartY = 0.2f,
        FlyOverRiseY = 0.45f;

    public readonly CameraBrain cmBrain = brain;
    public readonly Image imgFadeToBlack = fade;
    public CameraBlend cmDefaultBlend,
        cmCustomBlend;
    public VirtualCamera? flyOverCamera,
        greenCamera,
        holeCamera,
        slowDownCamera,
        afterSlowDownCamera;
    public TrackingCameras? trackingCameras;
    public CAMERA activeCamera;
    public CAMERA defaultCamera = CAMERA.SHOT_ONE;

    bool _isCommon;
    PlayerController? _myOwnPlayer;
    Tween? _flyoverTween;
    Node? _objBall,
        _objAnimBall,
        _objHole;

    /// <summary>
    /// The callback is held in a static field: setting it through one rig replaces what another rig
    /// has set.
    /// </summary>
    public Action? OnCameraChangeComplete
    {
        set => CheckForCameraBlending.onCameraBlendFinished = value;
    }

    /// <summary>
    /// Makes the views built on Ball show the animated ball in place of the real one.
    /// </summary>
    bool PlaysSavedShot => _myOwnPlayer is { playSavedShot: true };
    Node? Ball => PlaysSavedShot ? _objAnimBall : _objBall;

    public void InitCommonCam()
    {
        // Set before Prepare, whose lowering of cameras depends on it.
        _isCommon = true;
        Prepare();
    }

    public void Init(PlayerController player) =>
        Init(player.mainBall.Node, player.animatedBall.Node, GameObjectFinder.i.trHole, turnOn: false);

    /// <summary>
    /// Prepare goes first because the steps after it aim the level cameras that it fetches. The
    /// player is looked up on the rig's own node; if there is none, Ball stays the real ball.
    /// </summary>
    public void Init(Node ball, Node? animBall, Node hole, bool turnOn)
    {
        Prepare();
        TiltTutorialCamera();
        (_objBall, _objAnimBall, _objHole) = (ball, animBall, hole);
        trackingCameras?.Init(ball, hole, Vector3.Zero);
        AimPersonalCameras(ball, animBall, hole);
        holeCamera?.LookAt = hole;
        _myOwnPlayer = Node.Get<PlayerController>();
        if (turnOn)
            ChangeCameraCut(defaultCamera);
    }

    /// <summary>
    /// The callback runs before this returns, as a cut has nothing to wait for.
    /// </summary>
    public void ChangeCameraCut(CAMERA view, Action? onComplete = null)
    {
        cmBrain.CancelBlend();
        Change(view, CameraBlend.Cut);
        // A damped camera that was lowered elsewhere would otherwise glide into place after the cut.
        CameraOf(view)?.Snap();
        onComplete?.Invoke();
    }

    public void ChangeCamera(CAMERA view, bool useCustomBlend = false) =>
        Change(view, useCustomBlend ? cmCustomBlend : cmDefaultBlend);

    public void ChangeCameraFade(CAMERA view, float fadeTime) => BehindFade(fadeTime, () => ChangeCameraCut(view));

    public Tween FadeOutCamera(float fadeTime, Action? onComplete = null) =>
        imgFadeToBlack.TweenColor(Color.Black, fadeTime).OnComplete(onComplete);

    public Tween FadeInCamera(float fadeTime, Action? onComplete = null)
    {
        Log.State("Camera fading in");
        return imgFadeToBlack.TweenColor(Color.Black.WithAlpha(0), fadeTime).OnComplete(onComplete);
    }

    public void ShowHoleOverview(float time, Action? onComplete = null)
    {
        if (flyOverCamera is not { Node.ActiveInHierarchy: true })
        {
            Log.Error("Dolly is disabled!");
            Log.Error("Dolly is disabled!");
            return;
        }
        // A tween is killed when it completes too, so this runs once however it ends.
        _flyoverTween = Tween
            .Between(0, 1, time, FlyOverTo)
            .SetEase(Ease.OutSine)
            .SetTarget(this)
            .OnKill(() =>
            {
                // Cleared before the callback, so that a fly-over started from inside it keeps its
                // tween and can still be skipped.
                _flyoverTween = null;
                onComplete?.Invoke();
            });
    }

    /// <summary>
    /// Killing the tween runs its OnKill, so the overview's callback is called on a skip as well.
    /// With no fly-over under way this does nothing.
    /// </summary>
    public void SkipHoleOverview() => _flyoverTween?.Kill();

    public void ShakeStrokeCamera(float power) => camTargets.DoCameraShake(power);

    public void SetAfterSlowMoTarget(Node target) => afterSlowDownCamera?.LookAt = target;

    /// <summary>
    /// The screen stays black until something calls for a fade in.
    /// </summary>
    protected override void OnStart() => imgFadeToBlack.Color = Color.Black;

    void Prepare()
    {
        GetCameras();
        cmDefaultBlend = CameraBlend.EaseInOut(1);
        DisableAllCameras();
    }

    void GetCameras()
    {
        var level = GameObjectFinder.i;
        (flyOverCamera, trackingCameras, greenCamera, holeCamera) = (
            level.camHoleOverview,
            level.camTracking,
            level.camGreen,
            level.camHole
        );
        (slowDownCamera, afterSlowDownCamera) = (level.camSlowDown, level.camAfterSlowDown);
        // Names just the first one absent: with both green and hole cameras gone, only "Green" is
        // logged.
        var missing =
            flyOverCamera is null ? "Fly over"
            : trackingCameras is null ? "Tracking"
            : greenCamera is null ? "Green"
            : holeCamera is null ? "Hole"
            : null;
        if (missing is not null)
        {
            Log.Error($"{missing} camera is missing!");
            // One absence drops these four together. A level without a tracking camera, for
            // instance, keeps its fly-over but shows no green, hole or slow-motion view.
            greenCamera = holeCamera = slowDownCamera = afterSlowDownCamera = null;
        }
        GetTutorialCameras(level);
    }

    void DisableAllCameras()
    {
        trackingCameras?.TurnOffTrackingCameras();
        Lower(flyOverCamera, greenCamera);
        // The common rig has no personal cameras to lower, and it leaves the hole and slow-motion
        // cameras at the priority they have.
        if (_isCommon)
            return;
        Lower(holeCamera, slowDownCamera, afterSlowDownCamera);
        Lower(followCamera, secondFollowCamera, animFollowCamera, animSecondFollowCamera, longAimCamera);
        Lower(behindPlayerOne, behindPlayerTwo, puttingCamera, puttingCamera2);
        if (IsTutorial)
            DisableAllTutorialCameras();
    }

    static void Lower(params ReadOnlySpan<VirtualCamera?> cameras)
    {
        foreach (var camera in cameras)
        {
            // Lowering also switches the camera on: priority, not activity, is what decides
            // between the views.
            Live(camera)?.SetActive(true);
            camera?.Priority = Lowered;
        }
    }

    /// <summary>
    /// The order matters: the blend is in place before any priority moves, and activeCamera changes
    /// last because SwitchCamera still reads it as the view being left.
    /// </summary>
    void Change(CAMERA view, CameraBlend blend)
    {
        cmBrain.DefaultBlend = blend;
        DisableAllCameras();
        SwitchCamera(view);
        activeCamera = view;
    }

    void SwitchCamera(CAMERA view)
    {
        // Any other view freezes the stance at its last pose. That includes SHOT_TWO, whose camera
        // hangs under the stance and so holds its place when the golfer is moved.
        followsStance = view is CAMERA.LONG_SHOT or CAMERA.SHOT_ONE or CAMERA.PUTTING;
        switch (view)
        {
            case CAMERA.FLY_OVER:
                FlyOverTo(0);
                break;
            // Only for a golfer's rig, since the common one has no camTargets.
            case CAMERA.SHOT_ONE or CAMERA.SHOT_TWO or CAMERA.PUTTING or CAMERA.PUTTING2:
                camTargets.ChangeVirtualCameraTargets(Ball);
                break;
            case CAMERA.TRACKING:
                // Init gave the tracking cameras a zero landing point; here they get the real one,
                // before they are turned on. It is the canned landing for a saved shot, else the
                // ball's first hit, else where the ball is now.
                trackingCameras?.Init(
                    Ball,
                    _objHole,
                    PlaysSavedShot
                        ? CannedDrive.Landing
                        : _objBall!.Get<BallController>()?.FirstHitPosition ?? _objBall.Position
                );
                trackingCameras?.TurnOnTrackingCamera();
                break;
            case CAMERA.FOLLOW:
                followCamera.Follow = followCamera.LookAt = _objBall;
                break;
            case CAMERA.HOLE:
                // Starts the hole camera from where the chasing camera of the previous view
                // stands, so it looks at the hole from beside the ball's path.
                holeCamera?.Node.Position = (activeCamera == CAMERA.PUTTING2 ? puttingCamera2 : followCamera)
                    .Node
                    .Position;
                break;
        }
        CameraOf(view)?.Priority = Raised;
    }

    VirtualCamera? CameraOf(CAMERA view) =>
        view switch
        {
            CAMERA.FLY_OVER => flyOverCamera,
            CAMERA.LONG_SHOT => longAimCamera,
            CAMERA.SHOT_ONE => behindPlayerOne,
            CAMERA.SHOT_TWO => behindPlayerTwo,
            CAMERA.FOLLOW => followCamera,
            CAMERA.SECOND_FOLLOW => secondFollowCamera,
            CAMERA.ANIM_FOLLOW => animFollowCamera,
            CAMERA.ANIM_SECOND_FOLLOW => animSecondFollowCamera,
            CAMERA.SLOW_DOWN => slowDownCamera,
            CAMERA.AFTER_SLOWDOWN => afterSlowDownCamera,
            CAMERA.PUTTING => puttingCamera,
            CAMERA.PUTTING2 => puttingCamera2,
            CAMERA.GREEN => greenCamera,
            CAMERA.HOLE => holeCamera,
            _ => null,
        };

    void FlyOverTo(float progress)
    {
        (flyOverCamera?.Body as DollyBody)?.PathPosition = progress;
        // The flag's height on screen goes from 0.2 to 0.65, and is 0.425 at half progress. Only
        // this is clamped; the path position takes progress as it comes.
        flyOverCamera?.Composer.ScreenY = FlyOverStartY + FlyOverRiseY * Maths.Clamp01(progress);
    }

    /// <summary>
    /// Half the time goes to each fade: with 2 s the change happens at 1 s, under full black, and
    /// the picture is clear again at 2 s.
    /// </summary>
    void BehindFade(float fadeTime, Action change) => FadeOutCamera(fadeTime / 2, () =>
        {
            change();
            FadeInCamera(fadeTime / 2);
        });
}

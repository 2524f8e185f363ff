/*
 * Runs the tutorial's two level cameras on the same brain and priorities as the rig's other views.
 * GetTutorialCameras fills them when the rig is prepared and leaves both null outside the
 * tutorial, where the calls on them then do nothing. Raising one lowers all else first but leaves
 * activeCamera as it was.
 */
namespace Veltrana.Game.Flight;

public sealed partial class Cameras
{
    /// <summary>Where the flag stands on the screen during the tutorial's introduction.</summary>
    public static readonly Vector2 TutorialFlagPlace = new(0.65f, 0.7f);

    public VirtualCamera? tutCam1,
        tutCam2;

    static bool IsTutorial => X.i is { isTutorial: true };

    public void DisableAllTutorialCameras()
    {
        Log.State("Disabling Tutorial Cameras");
        Lower(tutCam1, tutCam2);
    }

    public void ChangeTutorialCamera(int index, bool useCustomBlend = false) =>
        RaiseTutorialCamera(index, useCustomBlend ? cmCustomBlend : cmDefaultBlend);

    public void ChangeTutorialCameraCut(int index, Action? onComplete = null)
    {
        cmBrain.CancelBlend();
        RaiseTutorialCamera(index, CameraBlend.Cut);
        onComplete?.Invoke();
    }

    public void ChangeTutorialCameraFade(int index, float fadeTime) =>
        BehindFade(fadeTime, () => ChangeTutorialCameraCut(index));

    /// <summary>Pulls back from the flag to the tee, and settles behind the golfer.</summary>
    public void MoveTutorialDollyCam() => DollyToTee().Forget();

    async Task DollyToTee()
    {
        Log.State("Starting dolly");
        await Tween.Between(0, 1, 2, MoveTutorialDollyTo).SetEase(Ease.InOutSine).SetTarget(this);
        Log.State("Dolly is done");
        await Delay(0.01f);
        Log.State("Blending cameras");
        // This replaces the rig's custom blend for later callers too.
        cmCustomBlend = CameraBlend.EaseInOut(2);
        ChangeCamera(CAMERA.SHOT_ONE, useCustomBlend: true);
        // Outlasts the two-second blend, so the dolly jumps back to its start only when it is no
        // longer in view.
        await Delay(2.5f);
        Log.State("Resetting dolly");
        MoveTutorialDollyTo(0);
    }

    void MoveTutorialDollyTo(float progress)
    {
        // Halfway along, the flag stands at (0.575, 0.6).
        var place = Vector2.Lerp(TutorialFlagPlace, new Vector2(0.5f), Maths.Clamp01(progress));
        (tutCam1?.Body as DollyBody)?.PathPosition = progress;
        tutCam1?.Composer.ScreenX = place.X;
        tutCam1?.Composer.ScreenY = place.Y;
    }

    void GetTutorialCameras(GameObjectFinder level)
    {
        (tutCam1, tutCam2) = IsTutorial ? (level.objTutorialCam1, level.objTutorialCam2) : (null, null);
        tutCam1?.LookAt = level.flag.trFlagPole;
    }

    void TiltTutorialCamera() =>
        tutCam1?.Node.LocalEulerAngles = tutCam1.Node.EulerAngles with { X = X.i.aspect > 0.5f ? 9 : 11 };

    void RaiseTutorialCamera(int index, CameraBlend blend)
    {
        cmBrain.DefaultBlend = blend;
        DisableAllCameras();
        // Needed besides the call above, which reaches these cameras only while IsTutorial holds.
        // An index other than 0 or 1 then leaves them both lowered.
        DisableAllTutorialCameras();
        (
            index switch
            {
                0 => tutCam1,
                1 => tutCam2,
                _ => null,
            }
        )?.Priority = Raised;
    }
}

/*
 * Draws the target on the ground and the marker of the club's limit. UpdateTargetSize derives the
 * decals and the drag handle from the ball's distance, and ShowTargetHeld has it run on each step
 * while the arrows close in or open. Tweens are kept in fields so that a later call can stop one
 * still running.
 */
namespace Veltrana.Game.Golfer;

// How the target and the limit of the club's reach are shown.
public sealed partial class PlayerController
{
    const float TargetFadeTime = 0.15f;
    const float ArrowsAtRest = 1.2f,
        ArrowsHeld = 1.1f;

    /// <summary>The target's radius by its distance, which an accurate club shortens. Both in metres.</summary>
    public Curve targetScaling = Curve.Smooth((0, 1.1f), (20, 2.1f), (60, 3.8f), (120, 5.1f), (200, 6), (300, 7));
    public float targetScale = 1;
    /// <summary>
    /// Set while the limit marker keeps its place: PlaceMaxPower then leaves it alone until
    /// HideMaxPower clears this.
    /// </summary>
    public bool maxPowerAtPos;

    float _targetArrowsSizeMult = ArrowsAtRest;

    /// <summary>Metres from the target's centre to the tips of its arrows.</summary>
    public float TargetReach => targetScale * _targetArrowsSizeMult;

    public bool IsTargetShown => matTarget.Alpha > 0;
    Tween? _tweenTargetResizing,
        _tweenTargetRotation,
        targetFade,
        maxPowerFade;

    public void UpdateTargetSize()
    {
        var distance = Vector3.Distance(mainBall.ballTr.Position, targetPosition);
        // At 120 metres a club with accuracy 100 halves the distance to 60, which the curve turns
        // into 3.8.
        targetProjector.Size = targetScale = targetScaling.Evaluate(distance * ErrorShare(ActiveClub.accuracy));
        targetProjectorArrows.Size = targetScale * _targetArrowsSizeMult;
        var grip = (freeCamZoomRot.Height + 1.5f) * targetScale;
        colDragTarget.Size = new(grip, 1, grip);
    }

    public void ShowLongShotTarget(bool show, bool instant, float time, bool changeGuide)
    {
        targetFade?.Kill();
        targetFade = Tween.To(
            () => matTarget.Alpha,
            SetTargetAlpha,
            show ? Markers.TargetAlpha : 0,
            instant ? 0 : time
        );
        // Hiding stops the turning at once, while the fade goes on.
        RotateTarget(show, fast: true);
        if (changeGuide)
            ballGuide.ShowHideBallGuide(show, instant);
    }

    public void RotateTarget(bool show, bool fast)
    {
        _tweenTargetRotation?.Kill();
        if (!show)
            return;
        // Starts from the present angle, so a change of pace causes no jump. Each loop adds
        // another half turn to the last.
        var from = trTargetProjectors.LocalEulerAngles.Y;
        _tweenTargetRotation = Tween
            .Between(from, from + 180, fast ? 20 : 80, yaw => trTargetProjectors.LocalEulerAngles = new(0, yaw, 0))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetTarget(this);
    }

    public void FadeTarget(float value) => SetTargetAlpha(value * Markers.TargetAlpha);

    /// <summary>1 without any accuracy, a half at 100.</summary>
    static float ErrorShare(float accuracy) => 1 - accuracy / 200;

    void SetTargetAlpha(float alpha) => matTarget.Alpha = matTargetArrows.Alpha = alpha;

    void ShowTargetHeld(bool isHeld)
    {
        RotateTarget(show: true, fast: !isHeld);
        _tweenTargetResizing?.Kill();
        _tweenTargetResizing = Tween
            .To(
                () => _targetArrowsSizeMult,
                size => _targetArrowsSizeMult = size,
                isHeld ? ArrowsHeld : ArrowsAtRest,
                TargetFadeTime
            )
            .OnUpdate(UpdateTargetSize);
    }

    void PlaceMaxPower()
    {
        const float BeyondTarget = 6;
        // The marker is a child of the golfer's root, so a point in the aim's frame serves as its
        // local position.
        if (!maxPowerAtPos)
            trMaxPower.LocalPosition = InAimFrame(targetPosition) + Vector3.Forward * BeyondTarget;
        maxPowerAtPos = true;
    }

    void SetMaxPowerAlpha(float alpha)
    {
        // A fade still running would overwrite the alpha set here.
        maxPowerFade?.Kill();
        matMaxPower.Alpha = alpha;
    }

    void FadeMaxPower() =>
        maxPowerFade = Tween.To(() => matMaxPower.Alpha, alpha => matMaxPower.Alpha = alpha, 0, 0.2f);

    void HideMaxPower()
    {
        SetMaxPowerAlpha(0);
        maxPowerAtPos = false;
    }
}

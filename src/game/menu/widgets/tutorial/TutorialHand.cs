/*
 * Glides a hand to a point on another widget while its picture pulses without end. Moving and
 * fading keep separate tweens, so a new move replaces the last one without disturbing a fade. The
 * hand starts transparent, so a caller needs Fade(true) as well as MoveToUIElement.
 */
namespace Veltrana.Game.Menu;

/// <summary>A gloved hand that glides to an element and points at it. Its position is its fingertip.</summary>
public sealed partial class TutorialHand : Widget
{
    const float SecondsPerUnit = 0.4f;

    static readonly Vector2 Fingertip = new(0.24f, 0.82f);

    /// <summary>
    /// Scaling happens about the pivot, so the fingertip stays on the target while the hand pulses.
    /// </summary>
    readonly Image handImg = Kit.Icon("hand", 200).At(Anchor.Center).Pivot(Fingertip);
    Tween? moveTween;
    Tween? fadeTween;

    public void MoveToUIElement(
        Widget rt,
        float xPivot = 0.75f,
        float yPivot = 0.25f,
        float delay = 0,
        Action? onComplete = null
    )
    {
        moveTween?.Kill();
        var target = rt.WorldPoint(new(xPivot, yPivot)) with { Z = WorldPosition.Z };
        // Travel time grows with distance within limits: 1 world unit takes 0.4 seconds, while 3
        // units would take 1.2 and are held to 0.8.
        var seconds = Math.Clamp(SecondsPerUnit * Vector3.Distance(WorldPosition, target), 0.3f, 0.8f);
        moveTween = Node.TweenPosition(target, seconds).SetDelay(delay).OnComplete(onComplete);
    }

    public void SetAnchoredPosition(Vector2 pos) => handImg.AnchoredPosition = pos;

    public void Fade(bool fadeIn)
    {
        fadeTween?.Kill();
        fadeTween = fadeIn ? this.TweenAlpha(1, 0.25f) : this.TweenAlpha(0, 0.2f);
    }

    protected override void OnWake() =>
        handImg.Node.TweenScale(0.88f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}

/*
 * Animates a looping press-and-pull gesture. Show scales the hand in and then starts Swipe, which
 * restarts itself on completion until another gesture replaces it. All animation goes through
 * NewGesture, so a single sequence drives the hand and its trail.
 */
namespace Veltrana.Game.Match;

/// <summary>A hand that presses where it stands and pulls down, again and again.</summary>
public sealed partial class SwipeHand : Widget
{
    const float Lifted = 1.2f;

    /// <summary>
    /// As the pivot, it keeps the fingertip in place while the hand changes size.
    /// </summary>
    static readonly Vector2 Fingertip = new(0.24f, 0.82f);

    readonly Image hand = Kit.Icon("hand", 190).At(Anchor.Center).Pivot(Fingertip).Scaled(0);
    readonly Image trail = Ui.Rounded(Color.White, 18).Size(36, 0).At(Anchor.Center, 0, 18).Pivot(Anchor.Top).Faded(0);
    readonly float pull;
    bool isShown;
    Sequence? gesture;

    public void Show(bool show)
    {
        // Repeated calls with the same value leave a running swipe alone instead of starting it
        // over.
        if (show == isShown)
            return;
        (isShown, trail.Alpha) = (show, 0);
        var scaling = NewGesture().Append(hand.Node.TweenScale(show ? Lifted : 0, 0.1f));
        if (!show)
            return;
        // The last swipe may have been cut off in mid-pull, leaving the hand low.
        hand.AnchoredY = 0;
        scaling.OnComplete(Swipe);
    }

    public void HideImmediate()
    {
        gesture?.Kill();
        (isShown, trail.Alpha) = (false, 0);
        hand.Scaled(0);
    }

    /// <summary>
    /// One round takes 1.65 seconds: 0.15 to press, 0.75 to pull, 0.25 to fade the trail, and 0.5
    /// in which lift and return run together.
    /// </summary>
    void Swipe() =>
        NewGesture()
            .Append(hand.Node.TweenScale(1, 0.15f))
            .Append(Tween.Between(0, pull, 0.75f, Drag).SetEase(Ease.OutQuad))
            .Append(Tween.Between(1, 0, 0.25f, alpha => trail.Alpha = alpha))
            .Append(hand.Node.TweenScale(Lifted, 0.1f))
            .Join(hand.TweenAnchoredY(0, 0.5f))
            .OnComplete(Swipe);

    void Drag(float length)
    {
        (hand.AnchoredY, trail.Alpha) = (-length, 1);
        // The extra width covers the round ends. At a pull of 100 the trail is 136 high, from 18
        // above the start to 18 below the fingertip.
        trail.Height(length + trail.Width);
    }

    Sequence NewGesture()
    {
        gesture?.Kill();
        return gesture = Tween.Sequence(this);
    }
}

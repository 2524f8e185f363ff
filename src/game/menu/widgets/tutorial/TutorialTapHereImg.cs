/*
 * Animates an arrow that points right or down at the widget's position. Show picks the direction,
 * lets the arrow grow in and hands over to StartAnimation, which loops until another sequence
 * replaces it or the node is destroyed. Sequences start in NewSequence, which kills the previous
 * one, and Move and Squash read isHorizontal so that the same steps serve both directions.
 */
namespace Veltrana.Game.Menu;

/// <summary>An arrow that bounces towards its position, from the left or from above. It is unseen until shown.</summary>
public sealed partial class TutorialTapHereImg : Widget
{
    const float ArrowSize = 128;
    const float WindUp = -10;
    const float Lunge = 25;
    const float RestSeconds = 0.75f;

    readonly Image arrow = Ui.Image().Tint(Palette.Gain.Top).Size(ArrowSize).At(Anchor.Center).Hidden();
    bool isHorizontal;
    Sequence? seq;

    public void Show(Action? onAnimStart = null, bool isHorizontal = false)
    {
        this.isHorizontal = isHorizontal;
        // The arrow's leading edge rests on the position: its right edge when pointing right, its
        // bottom edge when pointing down.
        Pivot = isHorizontal ? Anchor.Right : Anchor.Bottom;
        (arrow.Sprite, arrow.Visible) = (Sprites.Get(isHorizontal ? "icons/arrow-right" : "icons/arrow-down"), true);
        // Starts flat along the pointing axis, so that the Squash to 1 below makes the arrow grow
        // into view.
        arrow.Node.LocalScale = isHorizontal ? new(0, 1, 1) : new(1, 0, 1);
        NewSequence()
            .AppendInterval(0.5f)
            .Append(Move(WindUp, 0.3f))
            .Join(Squash(1, 0.2f))
            .Append(Move(0, 0.2f))
            .OnComplete(StartAnimation);
        // Runs at once, before the half-second wait that opens the sequence has passed.
        onAnimStart?.Invoke();
    }

    /// <summary>
    /// The loop ends as it began, at offset 0 and scale 1, so a restart does not jump. The rests at
    /// both ends meet there, giving 1.5 seconds of stillness between bounces.
    /// </summary>
    public void StartAnimation() =>
        NewSequence()
            .AppendInterval(RestSeconds)
            .Append(Move(WindUp, 0.2f))
            .AppendInterval(0.1f)
            .Append(Move(Lunge, 0.2f))
            .Join(Squash(0.85f, 0.3f))
            .Append(Move(WindUp, 0.3f))
            .Join(Squash(1, 0.2f))
            .Append(Move(0, 0.2f))
            .AppendInterval(RestSeconds)
            .SetLoops(-1);

    /// <summary>
    /// The animated path runs the caller's callback first and then destroys the node; a null
    /// callback leaves just Destroy. The immediate path destroys without calling back.
    /// </summary>
    public void Hide(bool immediately, Action? onAnimComplete = null)
    {
        if (immediately)
            Destroy();
        else
            NewSequence().Append(arrow.Node.TweenScale(0, 0.3f)).OnComplete(onAnimComplete + Destroy);
    }

    public void Destroy() => Node.Destroy();

    public void SetPostion(Vector3 pos) => WorldPosition = pos;

    public void SetAnchoredPostion(Vector2 pos) => AnchoredPosition = pos;

    public void SetAnchorsByRT(Widget rectTr) => (AnchorMin, AnchorMax) = (rectTr.AnchorMin, rectTr.AnchorMax);

    /// <summary>
    /// Positive means towards the target in both directions. Pointing down, that is negative Y, so
    /// Lunge moves the arrow to Y -25.
    /// </summary>
    Tween Move(float towardsTarget, float seconds) =>
        isHorizontal ? arrow.TweenAnchoredX(towardsTarget, seconds) : arrow.TweenAnchoredY(-towardsTarget, seconds);

    Tween Squash(float scale, float seconds) =>
        isHorizontal ? arrow.Node.TweenScaleX(scale, seconds) : arrow.Node.TweenScaleY(scale, seconds);

    Sequence NewSequence()
    {
        seq?.Kill();
        return seq = Tween.Sequence(this);
    }
}

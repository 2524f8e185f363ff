/*
 * Animates one pooled icon through a single tween sequence. Animate shows it and starts the
 * sequence; FlyInAnimator takes it again once IsActive is false. Both the sequence's end and
 * StopAnimation hide it, and that is what returns it to the pool.
 */
namespace Veltrana.Game.Menu;

/// <summary>One icon that bursts out of a reward, hovers, and flies spinning into its counter.</summary>
public sealed class UICurrency : Image
{
    const float minDistance = 0.3f,
        maxDistance = 1f;
    const float firstRotSpeed = 0.3f,
        secondRotSpeed = 0.1f,
        thirdRotSpeed = 1.3f;
    static readonly Vector2 FullSize = new(96),
        outScale = new(64);

    Tween? seq;

    public UICurrency(string icon) => Sprite = Sprites.Get($"icons/{icon}");

    public bool IsActive => Visible;

    /// <summary>Positions are in the interface's world. <paramref name="onScreen"/> runs after the burst.</summary>
    public void Animate(Vector3 from, Vector3 targetPos, float delay, Action onComplete, Action? onScreen = null)
    {
        (Visible, Alpha, Size) = (true, 0f, FullSize);
        var hover = from + (Rng.InsideUnitCircle.Normalized * Rng.Range(minDistance, maxDistance)).WithZ();
        // Without delay the flight starts at 0.4 s and lands at 1.7 s, the length of the spin; the
        // icon shrinks from 1.3 s to 1.5 s, while still flying.
        var flightStart = delay + firstRotSpeed + secondRotSpeed;
        seq = Tween
            .Sequence(this)
            .Insert(delay, Tween.To(() => from, MoveTo, hover, firstRotSpeed).SetEase(Ease.Linear).OnComplete(onScreen))
            .Join(this.TweenAlpha(1f, 0.3f))
            .Join(
                Tween.Between(0f, 1080f, firstRotSpeed + secondRotSpeed + thirdRotSpeed, Spin).SetEase(Ease.InOutSine)
            )
            .Insert(flightStart, Tween.To(() => hover, MoveTo, targetPos, thirdRotSpeed).SetEase(Ease.InQuart))
            .Insert(flightStart + 0.9f, this.TweenSize(outScale, 0.2f))
            .Append(this.TweenAlpha(0f, 0.1f))
            .OnComplete(() =>
            {
                // Hidden before the callback, so that a flight started from there can reuse this
                // icon.
                Visible = false;
                onComplete();
            });
    }

    public void StopAnimation()
    {
        seq?.Kill();
        Visible = false;
    }

    void MoveTo(Vector3 point) => WorldPosition = point;

    void Spin(float degrees) => Node.LocalEulerAngles = new(0f, degrees, 0f);
}

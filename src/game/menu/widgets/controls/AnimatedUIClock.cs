/*
 * Runs an endless sequence that turns the hand; starting does nothing while one is active, and
 * stopping kills it and sets the hand upright again.
 */
namespace Veltrana.Game.Menu;

/// <summary>A clock icon whose hand ticks a quarter turn at a time.</summary>
public sealed partial class AnimatedUIClock : Stack
{
    const float duration = 0.5f;
    const float interval = 0.5f;

    readonly Image rtHand;
    Sequence? seq;

    public void StartAnimation()
    {
        if (seq is { IsActive: true })
            return;
        seq = Tween.Sequence(this).SetLoops(-1);
        // Four steps of half a second, each with an equal pause, take the hand from 0 to -360, so
        // a loop lasts 4 seconds and ends where it began.
        for (var angle = 0f; angle > -360; angle -= 90)
            seq.Append(Tween.Between(angle, angle - 90, duration, turn => rtHand.Rotated(turn)).SetEase(Ease.OutBack))
                .AppendInterval(interval);
    }

    public void StopAnimation()
    {
        seq?.Kill();
        rtHand.Rotated(0);
    }
}

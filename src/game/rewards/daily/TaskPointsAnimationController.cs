/*
 * Flies one icon per point to the target; with none to fly, it calls only onLastComplete, so the
 * caller still finishes and no count starts with a negative duration.
 */
namespace Veltrana.Game.Rewards;

/// <summary>Flies task points to their icon, one icon a point.</summary>
public sealed class TaskPointsAnimationController(Widget target, Widget blink, Widget objHolder)
    : FlyInAnimator("task-point", target, blink, objHolder, () => target.WorldPosition)
{
    public void StartAnimation(int quantity, Vector3 position, Action onLastComplete, Action onFirstComplete)
    {
        if (quantity > 0)
            Fly(quantity, quantity, position, onLastComplete, onFirstComplete);
        else
            onLastComplete();
    }
}

/*
 * Fronts the long-shot swing arrow: callers start it, stop it, read its angle, speed and
 * direction, and show or hide the controls.
 */
namespace Veltrana.Game.Hud;

public sealed class LongShootingAreaUI : Component
{
    /// <summary>
    /// These start at 0, so they need values before anything multiplies or divides by them.
    /// </summary>
    public float speedMultiplier,
        arrowTimePerfect,
        arrowTimeOverpower,
        arrSpeed;

    public void StartArrowMovement() { }

    public float StopArrowMovement() => 0;

    public float GetArrowRotation() => 0;

    public void SetArrowRotation(float zAngle) { }

    public float GetArrowSpeed() => 0;

    public bool GetArrowDirection() => false;

    /// <summary>
    /// The callback is optional, so null is a valid argument.
    /// </summary>
    public void HideArrow(Action? onCompl) { }

    public void UpdateButtonPositionWhenSwinging(float speed) { }

    public void GameOnLongShotDown() { }

    public Widget trLongShotRibbon = new();

    public void HideShootingButton() { }

    public Tween ShowShootingPanel() => Tween.Sequence(null);
}

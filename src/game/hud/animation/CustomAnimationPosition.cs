namespace Veltrana.Game.Hud;

/// <summary>Slides a widget between two anchored positions.</summary>
public sealed class CustomAnimationPosition : CustomAnimation
{
    public Vector2 hiddenPosition,
        visiblePosition;

    protected override Tween TweenTo(bool shown, float seconds) =>
        Widget.TweenAnchored(shown ? visiblePosition : hiddenPosition, seconds);
}

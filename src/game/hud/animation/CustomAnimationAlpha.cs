namespace Veltrana.Game.Hud;

/// <summary>Fades a widget, with all that is inside it, in and out.</summary>
public sealed class CustomAnimationAlpha : CustomAnimation
{
    public float hiddenAlpha,
        visibleAlpha = 1;

    protected override Tween TweenTo(bool shown, float seconds) =>
        Widget.TweenAlpha(shown ? visibleAlpha : hiddenAlpha, seconds);
}

namespace Veltrana.Game.Hud;

/// <summary>Grows a widget into view and shrinks it away.</summary>
public sealed class CustomAnimationScale : CustomAnimation
{
    public Vector3 hiddenScale,
        visibleScale = Vector3.One;

    protected override Tween TweenTo(bool shown, float seconds) =>
        Node.TweenScale(shown ? visibleScale : hiddenScale, seconds);
}

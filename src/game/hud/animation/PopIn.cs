namespace Veltrana.Game.Hud;

/// <summary>A frame that pops in and out, for content with a scale of its own, such as a button. It starts hidden.</summary>
public sealed class PopIn : Stack
{
    public const float ShowTime = 0.25f,
        HideTime = 0.15f;

    readonly CustomAnimation animation;

    public PopIn(params IEnumerable<Widget?> content)
    {
        this.With(content).Pops(out animation);
        (animation.showTime, animation.hideTime) = (ShowTime, HideTime);
    }

    public bool IsShown => animation.visible;

    public void Show() => animation.Show();

    public void Hide() => animation.Hide();

    public void HideImmediate() => animation.HideImmediate();
}

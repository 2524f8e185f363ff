namespace Veltrana.Game.Hud;

/// <summary>A frame whose content springs into view and shrinks away. It starts hidden.</summary>
public sealed class PopIn : Stack
{
    public const float ShowTime = 0.25f,
        HideTime = 0.15f;

    Tween? motion;

    public PopIn(params IEnumerable<Widget?> content) => this.With(content).HideImmediate();

    /// <summary>From the start of a show until the start of a hide.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        motion?.Kill();
        IsShown = Visible = true;
        motion = Node.TweenScale(1, ShowTime).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        motion?.Kill();
        IsShown = false;
        motion = Node.TweenScale(0, HideTime).OnComplete(HideImmediate);
    }

    public void HideImmediate()
    {
        motion?.Kill();
        IsShown = Visible = false;
        this.Scaled(0);
    }
}

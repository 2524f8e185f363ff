namespace Veltrana.Game.Menu;

/// <summary>How every window grows in and shrinks away.</summary>
public static class UIAnimation
{
    public const Ease ease = Ease.OutQuart;
    public const float windowInAnimDuration = 0.35f;
    public const float windowOutAnimDuration = 0.25f;
    const float scale = 0.4f;

    public static void ShowWindow(Widget window, Action? onComplete = null)
    {
        Animate(window, 1, 1, windowInAnimDuration).OnComplete(onComplete);
        window.Faded(0).Scaled(scale).Visible = true;
    }

    public static void HideWindow(Widget window, Action? onComplete = null) =>
        Animate(window, scale, 0, windowOutAnimDuration)
            .OnComplete(() =>
            {
                window.Visible = false;
                onComplete?.Invoke();
            });

    /// <summary>Fades a window out of sight, where it stays open, while another window stands over it.</summary>
    public static void StepAside(Widget window) => Animate(window, 1, 0, windowOutAnimDuration);

    /// <summary>Brings back a window that stepped aside.</summary>
    public static void StepBack(Widget window) => Animate(window, 1, 1, windowInAnimDuration);

    static Sequence Animate(Widget window, float toScale, float toAlpha, float seconds)
    {
        var id = (nameof(UIAnimation), window);
        Tween.KillAll(id);
        return Tween
            .Sequence(window)
            .SetId(id)
            .Append(window.Node.TweenScale(toScale, seconds).SetEase(ease))
            .Join(window.TweenAlpha(toAlpha, seconds).SetEase(ease));
    }
}

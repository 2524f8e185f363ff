namespace Veltrana.Game.Menu;

/// <summary>The dimming behind one window; a tap on it asks the window to close.</summary>
public sealed class UIFader : Button
{
    public static readonly Color Shade = Color.Hex(0x04161B, 0);

    /// <summary>How dark the shade is behind the topmost window.</summary>
    public const float PageDarkness = 0.78f;

    /// <summary>A fader dims the whole screen even when its window's parent is smaller.</summary>
    const float Overhang = 3000;

    public UIFader(Widget window)
    {
        (Window, IsSolid, Color) = (window, true, Shade);
        this.Fill(-Overhang);
    }

    public Widget Window { get; }

    public void AddClickEvent(Action? onClick)
    {
        Clicked.Clear();
        Clicked.Add(onClick);
    }

    public void Fade(float a) => FadeTo(a, UIAnimation.windowInAnimDuration);

    public void FadeMultiplie(float multiplier) => Fade(Opacity * multiplier);

    public void FadeOut()
    {
        // It still stops the pointer while it goes, but must not close its window a second time.
        Clicked.Clear();
        FadeTo(0, UIAnimation.windowOutAnimDuration).OnComplete(Node.Destroy);
    }

    public void Close() => Clicked.Raise();

    Tween FadeTo(float opacity, float seconds)
    {
        Tween.KillAll(this);
        return this.TweenOpacity(opacity, seconds).SetEase(UIAnimation.ease);
    }
}

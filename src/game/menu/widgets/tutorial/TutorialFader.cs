/*
 * Dims a tutorial screen by fading one image's opacity. The two SetAsTransform methods place the
 * overlay, in front of its siblings or just behind a given one, and then darken it through Darken.
 * Fades start in FadeTo, which replaces the one in progress, and the blend method also recomputes
 * a second image's opacity while its fade runs.
 */
namespace Veltrana.Game.Menu;

/// <summary>A tutorial's dark overlay, over a whole parent or behind one element. It lets the pointer through.</summary>
public sealed class TutorialFader : Image
{
    const float HideSeconds = 0.3f;
    const float CornerRadius = 32;

    public TutorialFader()
    {
        (IsSolid, Color) = (true, UIFader.Shade);
        this.Fill();
    }

    /// <summary>
    /// Follows the window faders' darkness; reading it creates the FaderManager when none is alive.
    /// </summary>
    static float Darkness => FaderManager.I.baseAlpha;

    public void SetAsTransformOverlay(
        bool immediately = false,
        Action? onFadeComplete = null,
        bool rounded = false,
        bool show = true
    )
    {
        // Over one of our buttons, its own picture gives the exact outline.
        if (ParentWidget is UIButton { Sprite: { } look })
            Sprite = look;
        else if (rounded)
            Sprite = Sprites.Rounded(CornerRadius);
        this.Fill().Scaled(1).Node.SetAsLastSibling();
        if (show)
            Darken(!immediately, onFadeComplete);
    }

    public void SetAsTransformBg(Widget trans, bool animate, Action? onFadeComplete = null)
    {
        // Going last first matters: from the end, taking trans's index pushes trans one place up
        // and leaves the overlay just behind it. From a lower index the overlay would land in
        // front. Both must share a parent for the index to mean anything.
        this.Fill().Scaled(1).Node.SetAsLastSibling();
        Node.SiblingIndex = trans.Node.SiblingIndex;
        Darken(animate, onFadeComplete);
    }

    /// <summary>
    /// A negative time, the default, selects the window opening duration, while zero is taken as
    /// given.
    /// </summary>
    public void Show(Action? onAnimComplete = null, float time = -1, float delay = 0) =>
        FadeTo(Darkness, time >= 0 ? time : UIAnimation.windowInAnimDuration)
            .SetDelay(delay)
            .OnComplete(onAnimComplete);

    /// <summary>
    /// The node is destroyed when the fade ends, so pass destroy as false to show this overlay
    /// again.
    /// </summary>
    public void Hide(float delay = 0, bool destroy = true) =>
        FadeTo(0, HideSeconds).SetDelay(delay).OnComplete(destroy ? Node.Destroy : null);

    public void SetAlpha(float a)
    {
        Tween.KillAll(this);
        Opacity = a;
    }

    /// <summary>Takes the darkness over from another overlay, so that the two together never change.</summary>
    public void BlendImgAlphasToGetDestAlpha(Image secondImg, float destAlpha, Action? onComplete = null) =>
        FadeTo(destAlpha, UIAnimation.windowInAnimDuration)
            .OnUpdate(() => secondImg.Opacity = (destAlpha - Opacity) / (1 - Math.Clamp(Opacity, 0, 0.99f)))
            .OnComplete(onComplete);

    /// <summary>
    /// The callback belongs to the fade: without animation the opacity is set at once and
    /// onFadeComplete is not invoked.
    /// </summary>
    void Darken(bool animate, Action? onFadeComplete)
    {
        if (animate)
            Show(onFadeComplete);
        else
            SetAlpha(Darkness);
    }

    Tween FadeTo(float opacity, float seconds)
    {
        // Two opacity tweens would fight over the same value, for example when Show is called
        // during Hide.
        Tween.KillAll(this);
        return this.TweenOpacity(opacity, seconds);
    }
}

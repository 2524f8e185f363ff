namespace Veltrana.Game.Hud;

/// <summary>Gives a widget of a view its way of coming and going. It starts hidden, and is switched off while it is.</summary>
public static class AnimationModifiers
{
    public static T Pops<T>(this T widget, out CustomAnimation animation)
        where T : Widget => widget.Animated(animation = new CustomAnimationScale { showEase = Ease.OutBack });

    public static T Fades<T>(this T widget, out CustomAnimation animation)
        where T : Widget => widget.Animated(animation = new CustomAnimationAlpha());

    /// <summary>
    /// After <c>At</c>: it hides this far from where it stands. At a screen's edge, it stands clear of the part of that
    /// edge that the device covers.
    /// </summary>
    public static T Slides<T>(this T widget, float x, float y, out CustomAnimation animation, DIRECTION? atEdge = null)
        where T : Widget =>
        widget.Animated(
            animation = new CustomAnimationPosition
            {
                visiblePosition = widget.AnchoredPosition,
                hiddenPosition = widget.AnchoredPosition + new Vector2(x, y),
                showEase = Ease.OutCubic,
                checkForSafeZone = atEdge is not null,
                safeZoneOffsetSide = atEdge ?? default,
                moveVisiblePosition = true,
                invertVisibleDirection = true,
            }
        );

    static T Animated<T>(this T widget, CustomAnimation animation)
        where T : Widget
    {
        animation.disableOnHide = true;
        widget.Node.Add(animation).HideImmediate();
        return widget;
    }
}

/*
 * Builds tweens that read and write one property through a pair of lambdas and carry the tweened
 * object as their target. Each write goes through the property's own setter, so whatever that
 * setter does happens at every step. The blocks for narrower types add properties that a plain
 * widget lacks. The scroll tweens must also quiet the view's own motion, which moves the same
 * offset.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>Tweens of a widget's own properties. Position, scale and rotation are tweened on its node.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        /// <summary>Fades the widget with its children.</summary>
        public ValueTween<float> TweenAlpha(float end, float seconds) =>
            Tween.To(() => widget.Alpha, value => widget.Alpha = value, end, seconds).SetTarget(widget);

        // Writes both axes in each step, so it overrides a tween of one axis running beside it. To
        // time the axes apart, use the two below.
        public ValueTween<Vector2> TweenAnchored(Vector2 end, float seconds) =>
            Tween
                .To(() => widget.AnchoredPosition, value => widget.AnchoredPosition = value, end, seconds)
                .SetTarget(widget);

        public ValueTween<float> TweenAnchoredX(float end, float seconds) =>
            Tween.To(() => widget.AnchoredX, value => widget.AnchoredX = value, end, seconds).SetTarget(widget);

        public ValueTween<float> TweenAnchoredY(float end, float seconds) =>
            Tween.To(() => widget.AnchoredY, value => widget.AnchoredY = value, end, seconds).SetTarget(widget);

        public ValueTween<Vector2> TweenSize(Vector2 end, float seconds) =>
            Tween.To(() => widget.Size, value => widget.Size = value, end, seconds).SetTarget(widget);

        public ValueTween<float> TweenWidth(float end, float seconds) =>
            Tween.To(() => widget.Width, value => widget.Width = value, end, seconds).SetTarget(widget);

        public ValueTween<float> TweenHeight(float end, float seconds) =>
            Tween.To(() => widget.Height, value => widget.Height = value, end, seconds).SetTarget(widget);

        // Changes the weight alone. Unlike the Flex modifier it leaves IgnoreLayout as it is, so a
        // floating widget stays out of the layout.
        public ValueTween<float> TweenFlex(float end, float seconds) =>
            Tween.To(() => widget.FlexWeight, value => widget.FlexWeight = value, end, seconds).SetTarget(widget);
    }

    extension(Graphic graphic)
    {
        /// <summary>Fades the picture or text alone.</summary>
        public ValueTween<float> TweenOpacity(float end, float seconds) =>
            Tween.To(() => graphic.Opacity, value => graphic.Opacity = value, end, seconds).SetTarget(graphic);

        public ValueTween<Color> TweenColor(Color end, float seconds) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).SetTarget(graphic);
    }

    extension(Image image)
    {
        public ValueTween<float> TweenFill(float end, float seconds) =>
            Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).SetTarget(image);
    }

    extension(ScrollView view)
    {
        // The setter stops the view's movement at each write and multiplies by the MaxOffset of
        // that moment, so the end follows content that changes its length.
        public ValueTween<float> TweenScroll(float normalizedPosition, float seconds) =>
            Tween
                .To(
                    () => view.NormalizedPosition,
                    value => view.NormalizedPosition = value,
                    normalizedPosition,
                    seconds
                )
                .SetTarget(view);

        // The Offset setter leaves the speed and the wheel's remaining travel alone, and either
        // would push against the tween, so both are cleared once at the start.
        public ValueTween<float> TweenOffset(float end, float seconds) =>
            Tween
                .To(() => view.Offset, value => view.Offset = value, end, seconds)
                .SetTarget(view)
                .OnStart(view.StopMovement);
    }
}

namespace Veltrana.Engine.Widgets;

/// <summary>The interface as a whole: its layers in order, their layout each frame, and what lies under a point.</summary>
public static class UiSystem
{
    static readonly PointerRouter Pointer = new();

    /// <summary>Canvases and widgets with a sorting order of their own, back to front.</summary>
    internal static List<Widget> Layers { get; } = [];

    /// <summary>The topmost widget that stops the pointer at a screen point.</summary>
    public static Widget? HitTest(Vector2 screenPoint)
    {
        SettleLayout();
        for (var i = Layers.Count - 1; i >= 0; i--)
            if (
                CanvasShowing(Layers[i]) != null
                && !IgnoresPointer(Layers[i])
                && HitTest(Layers[i], screenPoint) is { } hit
            )
                return hit;
        return null;
    }

    /// <summary>The control that a press at a screen point would reach.</summary>
    public static Widget? PressTargetAt(Vector2 screenPoint) => Nearest<IPressHandler>(HitTest(screenPoint)) as Widget;

    /// <summary>Every widget that is on screen and not faded out, back to front, with the part of it that is not clipped.</summary>
    public static List<(Widget Widget, Rect ScreenRect)> ListVisible()
    {
        SettleLayout();
        List<(Widget, Rect)> found = [];
        foreach (var layer in Layers.Where(layer => CanvasShowing(layer) != null).ToList())
            CollectVisible(layer, new(0, 0, Screen.Width, Screen.Height), found);
        return found;
    }

    internal static void HandleInput() => Callbacks.Guard(Pointer, static pointer => pointer.Update());

    internal static void Reset()
    {
        Layers.Clear();
        Pointer.Forget();
    }

    internal static void SettleLayout()
    {
        Layers.RemoveAll(static layer => layer.IsDestroyed);
        foreach (var layer in Layers)
        {
            if (layer is not Canvas { Node.ActiveInHierarchy: true } canvas)
                continue;
            canvas.FitScreen();
            canvas.SettleLayout();
        }
    }

    internal static void Resort(Widget widget)
    {
        Layers.Remove(widget);
        if (widget.SortingOrder is { } order)
            Layers.Insert(Layers.FindLastIndex(layer => layer.SortingOrder <= order) + 1, widget);
    }

    /// <summary>The canvas of a widget that is switched on all the way up.</summary>
    internal static Canvas? CanvasShowing(Widget widget) =>
        widget.Node.ActiveInHierarchy ? Nearest<Canvas>(widget) : null;

    internal static float AlphaOf(Widget? widget) => widget == null ? 1 : widget.Alpha * AlphaOf(widget.ParentWidget);

    internal static bool IsGreyscale(Widget? widget) =>
        widget != null && (widget.Greyscale || IsGreyscale(widget.ParentWidget));

    internal static T? Nearest<T>(Widget? widget)
        where T : class =>
        widget == null ? null
        : widget.Enabled && widget is T match ? match
        : Nearest<T>(widget.ParentWidget);

    static bool IgnoresPointer(Widget? widget) =>
        widget != null && (widget.IgnoresPointer || IgnoresPointer(widget.ParentWidget));

    static bool IsTurnedAway(Widget widget) => widget.HidesBack && widget.ToScreen.GetDeterminant() < 0;

    static Widget? HitTest(Widget widget, Vector2 point)
    {
        if (
            widget.IgnoresPointer
            || IsTurnedAway(widget)
            || (widget.ClipRadius != null && !widget.ContainsScreenPoint(point))
        )
            return null;
        for (var i = widget.Node.Children.Count - 1; i >= 0; i--)
            if (widget.ShownChild(i) is { SortingOrder: null } child && HitTest(child, point) is { } hit)
                return hit;
        return widget.TakesHits && widget.ContainsScreenPoint(point) ? widget : null;
    }

    static void CollectVisible(Widget widget, Rect clip, List<(Widget, Rect)> found)
    {
        const float Faint = 0.01f;
        if (AlphaOf(widget) < Faint || IsTurnedAway(widget))
            return;
        var shown = widget.ScreenRect.Intersection(clip);
        if (!shown.IsEmpty && widget is not Label { Opacity: < Faint })
            found.Add((widget, shown));
        for (var i = 0; i < widget.Node.Children.Count; i++)
            if (widget.ShownChild(i) is { SortingOrder: null } child)
                CollectVisible(child, widget.ClipRadius == null ? clip : shown, found);
    }
}

namespace Veltrana.Engine.Widgets;

/// <summary>Fluent settings. Each returns its widget, so that a view can be one expression.</summary>
public static class WidgetModifiers
{
    /// <summary>
    /// The columns share the width that the grid is given, each cell this many times as high as wide; with
    /// <paramref name="scalesChildren"/>, children of a fixed design are scaled to their cells.
    /// </summary>
    public static Grid SharingWidth(this Grid grid, float cellAspect, bool scalesChildren = false)
    {
        (grid.CellAspect, grid.ScalesChildren) = (cellAspect, scalesChildren);
        return grid;
    }

    /// <summary>
    /// Each cell is this share of the width that the grid is given, and this many times as high as wide; children of a
    /// fixed design are scaled to their cells.
    /// </summary>
    public static Grid CellsShareOfWidth(
        this Grid grid,
        float widthShare,
        float cellAspect,
        Func<float, float>? spacingFrom = null,
        Func<float, float>? endsFrom = null
    )
    {
        (grid.CellWidthFrom, grid.CellAspect, grid.ScalesChildren) = (width => width * widthShare, cellAspect, true);
        (grid.SpacingFrom, grid.EndsFrom) = (spacingFrom, endsFrom);
        return grid;
    }

    /// <summary>The canvas's width-or-height match follows the screen's height over its width; null keeps its own.</summary>
    public static Canvas MatchingAspect(this Canvas canvas, Func<float, float?> match)
    {
        canvas.MatchByAspect = match;
        return canvas;
    }

    /// <summary>Adds children, in front of those that it has.</summary>
    public static T With<T>(this T widget, params IEnumerable<Widget?> children)
        where T : Widget
    {
        foreach (var child in children)
            if (child != null)
                widget.Node.AddChild(child.Node);
        return widget;
    }

    /// <summary>Adds one child and returns it.</summary>
    public static T Add<T>(this Widget parent, T child)
        where T : Widget => parent.Node.AddChild(child);

    /// <summary>Removes the children from the layout at once and destroys them at the end of the frame.</summary>
    public static T ClearChildren<T>(this T widget)
        where T : Widget
    {
        foreach (var child in widget.Node.Children.ToArray())
            child.SetActive(false);
        widget.Node.DestroyChildren();
        return widget;
    }

    /// <summary>Puts a widget behind the children, filling the rectangle.</summary>
    public static T Background<T>(this T widget, Widget background)
        where T : Widget
    {
        widget.Add(background.Fill()).Node.SetAsFirstSibling();
        return widget;
    }

    public static T Configure<T>(this T widget, Action<T> change)
        where T : Widget
    {
        change(widget);
        return widget;
    }

    /// <summary>The same with a value: a static change allocates nothing, so a modifier may be called in every frame.</summary>
    public static T Configure<T, TValue>(this T widget, TValue value, Action<T, TValue> change)
        where T : Widget
    {
        change(widget, value);
        return widget;
    }

    public static T Named<T>(this T widget, string name)
        where T : Widget => widget.Configure(name, static (w, name) => w.Node.Name = name);

    public static T Hidden<T>(this T widget, bool hidden = true)
        where T : Widget => widget.Configure(hidden, static (w, hidden) => w.Visible = !hidden);

    public static T Size<T>(this T widget, float width, float height)
        where T : Widget => widget.Width(width).Height(height);

    public static T Size<T>(this T widget, float side)
        where T : Widget => widget.Size(side, side);

    public static T Width<T>(this T widget, float width)
        where T : Widget => widget.Configure(width, static (w, width) => w.FixLength(0, width));

    public static T Height<T>(this T widget, float height)
        where T : Widget => widget.Configure(height, static (w, height) => w.FixLength(1, height));

    public static T Min<T>(this T widget, float width = 0, float height = 0)
        where T : Widget => widget.Configure(new Vector2(width, height), static (w, size) => w.MinSize = size);

    public static T Max<T>(this T widget, float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        where T : Widget => widget.Configure(new Vector2(width, height), static (w, size) => w.MaxSize = size);

    /// <summary>Pins a point of the widget to the same point of its parent, offset with y up. It leaves any layout.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0)
        where T : Widget
    {
        widget.IgnoreLayout = true;
        widget.AnchorTo(anchor);
        widget.AnchoredPosition = new(x, y);
        return widget;
    }

    /// <summary>After <see cref="At"/>: which point of the widget is pinned, and about which it turns and scales.</summary>
    public static T Pivot<T>(this T widget, Vector2 pivot)
        where T : Widget => widget.Configure(pivot, static (w, pivot) => w.Pivot = pivot);

    /// <summary>Covers the parent, less margins. It leaves any layout: there, use <see cref="Flex"/> or <see cref="Stretch"/>.</summary>
    public static T Fill<T>(this T widget, Insets margins)
        where T : Widget => widget.FillX(margins.Left, margins.Right).FillY(margins.Top, margins.Bottom);

    public static T Fill<T>(this T widget, float all)
        where T : Widget => widget.Fill((Insets)all);

    public static T Fill<T>(this T widget, float x, float y)
        where T : Widget => widget.Fill(x, y, x, y);

    public static T Fill<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Widget => widget.Fill(new Insets(left, top, right, bottom));

    public static T FillX<T>(this T widget, float left = 0, float? right = null)
        where T : Widget =>
        widget
            .Floating()
            .Configure((Low: left, High: right ?? left), static (w, ends) => w.StretchAlong(0, ends.Low, ends.High));

    public static T FillY<T>(this T widget, float top = 0, float? bottom = null)
        where T : Widget =>
        widget
            .Floating()
            .Configure((Low: bottom ?? top, High: top), static (w, ends) => w.StretchAlong(1, ends.Low, ends.High));

    public static T Floating<T>(this T widget)
        where T : Widget => widget.Configure(w => w.IgnoreLayout = true);

    /// <summary>Takes a share of the free room along its row or column.</summary>
    public static T Flex<T>(this T widget, float weight = 1)
        where T : Widget =>
        widget.Configure(weight, static (w, weight) => (w.FlexWeight, w.IgnoreLayout) = (weight, false));

    /// <summary>Takes the whole width of its column, the whole height of its row, or all of its frame.</summary>
    public static T Stretch<T>(this T widget)
        where T : Widget => widget.Configure(w => (w.StretchAcross, w.IgnoreLayout) = (true, false));

    public static T Pad<T>(this T widget, Insets padding)
        where T : Widget => widget.Configure(padding, static (w, padding) => w.Padding = padding);

    public static T Pad<T>(this T widget, float all)
        where T : Widget => widget.Pad((Insets)all);

    public static T Pad<T>(this T widget, float x, float y)
        where T : Widget => widget.Pad(new Insets(x, y, x, y));

    public static T Pad<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Widget => widget.Pad(new Insets(left, top, right, bottom));

    public static T Align<T>(this T widget, Vector2 alignment)
        where T : Widget, IAligned => widget.Configure(alignment, static (w, alignment) => w.Alignment = alignment);

    public static T Scaled<T>(this T widget, float scale)
        where T : Widget => widget.Configure(scale, static (w, scale) => w.Node.LocalScale = new(scale));

    /// <summary>Anticlockwise.</summary>
    public static T Rotated<T>(this T widget, float degrees)
        where T : Widget =>
        widget.Configure(degrees, static (w, degrees) => w.Node.LocalEulerAngles = new(0, 0, degrees));

    public static T Mirrored<T>(this T widget)
        where T : Widget => widget.Configure(w => w.Node.LocalScale *= new Vector3(-1, 1, 1));

    public static T Faded<T>(this T widget, float alpha)
        where T : Widget => widget.Configure(alpha, static (w, alpha) => w.Alpha = alpha);

    public static T Clipped<T>(this T widget, float radius = 0)
        where T : Widget => widget.Configure(radius, static (w, radius) => w.ClipRadius = radius);

    public static T Blocking<T>(this T widget)
        where T : Widget => widget.Configure(w => w.TakesHits = true);

    public static T Sorted<T>(this T widget, int order)
        where T : Widget => widget.Configure(order, static (w, order) => w.SortingOrder = order);

    public static T Tint<T>(this T graphic, Color color)
        where T : Graphic => graphic.Configure(color, static (g, color) => g.Color = color);

    public static T Fit<T>(this T image, ImageFit fit)
        where T : Image => image.Configure(fit, static (i, fit) => i.Fit = fit);

    public static T Filled<T>(this T image, FillMethod method, float amount = 1)
        where T : Image => image.Configure((method, amount), static (i, fill) => (i.FillMethod, i.FillAmount) = fill);

    public static T FontSize<T>(this T label, float size)
        where T : Label => label.Configure(size, static (l, size) => l.FontSize = size);

    public static T OneLine<T>(this T label)
        where T : Label => label.Configure(l => l.Wrap = false);

    /// <summary>For what a player has typed: one line, with tags shown as they are.</summary>
    public static T Plain<T>(this T label)
        where T : Label => label.OneLine().Configure(l => l.IsPlain = true);
}

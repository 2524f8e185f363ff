namespace Veltrana.Engine.Widgets;

public partial class Widget
{
    /// <summary>The size that a layout gave the widget. It stays while that layout is switched off.</summary>
    Vector2? slot;
    bool needsArranging = true;
    float measuredWidth = Auto;
    (float Width, float Height) measuredHeight = (Auto, 0);

    /// <summary>Room kept free around the content. Children that ignore the layout ignore it too.</summary>
    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The widget's share of the free room along a row or column; 0 keeps its own length.</summary>
    public float FlexWeight
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether the widget takes the whole width of its column, or the whole height of its row.</summary>
    public bool StretchAcross
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether the widget keeps its own anchors in a layout, and counts for nothing in its parent's size.</summary>
    public bool IgnoreLayout
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Limits for a size that follows the content.</summary>
    public Vector2 MinSize
    {
        get;
        set => Relayout(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(float.PositiveInfinity);

    bool IsLaidOut => ParentWidget is Layout { Enabled: true } && !IgnoreLayout;

    /// <summary>Whether children that follow their content are kept inside this widget's padding.</summary>
    internal virtual bool Frames => false;

    /// <summary>Whether the widget, given no length, takes all the room that a frame or a centred column offers.</summary>
    internal virtual bool Expands(int axis) => false;

    /// <summary>Whether the widget, given no length, gives way in a row or column that is too short.</summary>
    internal virtual bool Shrinks(int axis) => axis == 0;

    /// <summary>Brings this rectangle, those around it and those inside it up to date now, not at the frame's end.</summary>
    public void SettleLayout()
    {
        ParentWidget?.SettleLayout();
        Resolve();
    }

    public void InvalidateLayout()
    {
        for (var widget = this; widget != null; widget = widget.ParentWidget)
            (widget.needsArranging, widget.measuredWidth, widget.measuredHeight.Width) = (true, Auto, Auto);
    }

    internal float WantedWidth()
    {
        if (IsFixed(0))
            return sizeDelta.X;
        if (float.IsNaN(measuredWidth))
            measuredWidth = Math.Max(MinSize.X, Math.Min(MaxSize.X, MeasureWidth() + Padding.Total.X));
        return measuredWidth;
    }

    internal float WantedHeight(float width)
    {
        if (IsFixed(1))
            return sizeDelta.Y;
        if (measuredHeight.Width != width)
            measuredHeight = (
                width,
                Math.Max(MinSize.Y, Math.Min(MaxSize.Y, MeasureHeight(width - Padding.Total.X) + Padding.Total.Y))
            );
        return measuredHeight.Height;
    }

    /// <summary>The width that the content asks for, without padding.</summary>
    internal virtual float MeasureWidth()
    {
        var width = 0f;
        for (var i = 0; i < Node.Children.Count; i++)
            if (ContentChild(i) is { } child)
                width = Math.Max(width, child.WantedWidth());
        return width;
    }

    internal virtual float MeasureHeight(float width)
    {
        var height = 0f;
        for (var i = 0; i < Node.Children.Count; i++)
            if (ContentChild(i) is { } child)
                height = Math.Max(height, child.WantedHeight(child.LengthIn(0, width, child.WantedWidth())));
        return height;
    }

    internal virtual void ArrangeChildren() { }

    internal Widget? ContentChild(int index) => ShownChild(index) is { IgnoreLayout: false } child ? child : null;

    /// <summary>The length that the widget takes when a frame offers it some room.</summary>
    internal float LengthIn(int axis, float room, float wanted) =>
        IsFixed(axis) ? wanted
        : IsStretched(axis) || StretchAcross || Expands(axis) ? Math.Min(room, MaxSize[axis])
        : Math.Min(room, wanted);

    /// <summary>Called by a layout, with the corner measured from the layout's upper left and y down.</summary>
    internal void TakeSlot(Vector2 upperLeft, Vector2 slotSize)
    {
        slot = slotSize;
        placedAt = Node.LocalPosition.AsVector2();
        anchoredPosition = new(upperLeft.X + slotSize.X * pivot.X, -upperLeft.Y - slotSize.Y * (1 - pivot.Y));
    }

    internal void LeaveParent(bool keepPlace)
    {
        if (keepPlace)
            SettleLayout();
        FollowNode();
        if (slot != null)
            (slot, anchoredPosition) = (null, Vector2.Zero);
    }

    /// <summary>The widget either stays as it was on screen, or keeps its anchored place in the new parent.</summary>
    internal void JoinParent(bool keepPlace)
    {
        placedAt = Node.LocalPosition.AsVector2();
        InvalidateLayout();
        if (!keepPlace || IsLaidOut)
            return;
        var (oldSize, position) = (size, Node.Position);
        if (Size != oldSize)
            Size = oldSize;
        WorldPosition = position;
    }

    private protected void Relayout<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        InvalidateLayout();
    }

    /// <summary>Turns the place that a layout gave into anchors, so that the widget can be reshaped where it stands.</summary>
    void LeaveSlot()
    {
        if (slot is not { } given || IsLaidOut)
            return;
        FollowNode();
        (slot, sizeDelta, anchorMin, anchorMax) = (null, given, Anchor.TopLeft, Anchor.TopLeft);
        anchoredPosition = placedAt - AnchorPoint;
        InvalidateLayout();
    }

    internal void Resolve()
    {
        var resolved = slot ?? OwnSize();
        needsArranging |= resolved != size;
        size = resolved;
        FollowNode();
        PlaceNode();
        if (!needsArranging)
            return;
        needsArranging = false;
        ArrangeChildren();
        for (var i = 0; i < Node.Children.Count; i++)
            ShownChild(i)?.Resolve();
    }

    Vector2 OwnSize()
    {
        var (span, room) = (AnchorSpan, Room.Size);
        var framed = !IgnoreLayout && ParentWidget?.Frames == true;
        var own = span + sizeDelta;
        var view = ParentWidget as View;
        if (view?.Sizes(this, 0) == true)
            own.X = room.X;
        if (view?.Sizes(this, 1) == true)
            own.Y = room.Y;
        if (float.IsNaN(own.X))
            own.X =
                IsStretched(0) ? span.X
                : framed ? LengthIn(0, room.X, WantedWidth())
                : WantedWidth();
        if (float.IsNaN(own.Y))
            own.Y =
                IsStretched(1) ? span.Y
                : framed ? LengthIn(1, room.Y, WantedHeight(own.X))
                : WantedHeight(own.X);
        return own;
    }
}

namespace Veltrana.Engine.Widgets;

public partial class Widget
{
    Vector2 anchorMin = Anchor.Center;
    Vector2 anchorMax = Anchor.Center;
    Vector2 pivot = Anchor.Center;
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(Auto);
    Vector2 size;

    /// <summary>The local position last given to the node. A difference means that someone moved the node.</summary>
    Vector2 placedAt;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchors. In a layout it is measured from the layout's upper left.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (ParentWidget is Layout)
                SettleLayout();
            FollowNode();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            PlaceNode();
        }
    }

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }
    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Size - AnchorSpan;
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>The size as laid out. Reading it settles the layout; either axis may be set to <see cref="Auto"/>.</summary>
    public Vector2 Size
    {
        get
        {
            SettleLayout();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => SetLength(0, value);
    }
    public float Height
    {
        get => Size.Y;
        set => SetLength(1, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            SettleLayout();
            return new(Corner.X, Corner.Y, size.X, size.Y);
        }
    }

    /// <summary>The distance of each side inwards from its anchor.</summary>
    public Insets Margins
    {
        get
        {
            var delta = SizeDelta;
            var lower = AnchoredPosition - delta * pivot;
            return new(lower.X, -(lower.Y + delta.Y), -(lower.X + delta.X), lower.Y);
        }
        set
        {
            SizeDelta = -value.Total;
            AnchoredPosition = value.LowerLeft - value.Total * pivot;
        }
    }

    /// <summary>The pivot's place in the world, with the layout settled first.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            SettleLayout();
            return Node.Position;
        }
        set
        {
            SettleLayout();
            Node.Position = value;
        }
    }

    /// <summary>The upright box around the rectangle, in screen pixels from the lower left.</summary>
    public Rect ScreenRect
    {
        get
        {
            SettleLayout();
            var box = Box.Around(Corner, size, ToScreen);
            return new(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y);
        }
    }

    internal Vector2 LaidOutSize => size;
    internal Vector2 Corner => -pivot * size;

    internal Matrix3x2 ToScreen
    {
        get
        {
            var world = Node.WorldMatrix;
            var flat =
                new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42) * Ui.PixelsPerUnit;
            flat.Translation += Screen.Size / 2;
            return flat;
        }
    }

    Vector2 AnchorSpan => slot == null ? (anchorMax - anchorMin) * Room.Size : Vector2.Zero;

    /// <summary>The part of the parent that the anchors refer to.</summary>
    Box Room =>
        ParentWidget switch
        {
            null => default,
            var parent when IgnoreLayout || slot != null => new(parent.Corner, parent.Corner + parent.size),
            var parent => new(
                parent.Corner + parent.Padding.LowerLeft,
                parent.Corner + parent.size - parent.Padding.UpperRight
            ),
        };

    Vector2 AnchorPoint => Room.At(slot == null ? anchorMin + (anchorMax - anchorMin) * pivot : Anchor.TopLeft);

    /// <summary>The world position of a point of the rectangle, given as fractions from its lower left.</summary>
    public Vector3 WorldPoint(Vector2 fraction)
    {
        SettleLayout();
        return Vector3.Transform(new Vector3(Corner + size * fraction, 0), Node.WorldMatrix);
    }

    /// <summary>Lower left, upper left, upper right and lower right.</summary>
    public Vector3[] WorldCorners() =>
        [
            WorldPoint(Anchor.BottomLeft),
            WorldPoint(Anchor.TopLeft),
            WorldPoint(Anchor.TopRight),
            WorldPoint(Anchor.BottomRight),
        ];

    /// <summary>A screen point in the rectangle's own space; not a number while the widget has no area on screen.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        SettleLayout();
        Matrix3x2.Invert(ToScreen, out var toLocal);
        return Vector2.Transform(screenPoint, toLocal);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var point = ScreenToLocal(screenPoint) - Corner;
        return point.X >= 0 && point.Y >= 0 && point.X <= size.X && point.Y <= size.Y;
    }

    /// <summary>Changes the pivot without moving the rectangle on screen.</summary>
    public void MovePivot(Vector2 value)
    {
        var position = WorldPoint(value);
        Pivot = value;
        WorldPosition = position;
    }

    internal bool IsStretched(int axis) => anchorMin[axis] != anchorMax[axis];

    internal bool IsFixed(int axis) => !float.IsNaN(sizeDelta[axis]) && !IsStretched(axis);

    /// <summary>Gives an axis a length of its own, ending any stretch along it.</summary>
    internal void FixLength(int axis, float length)
    {
        LeaveSlot();
        if (IsStretched(axis))
            anchorMin[axis] = anchorMax[axis] = (anchorMin[axis] + anchorMax[axis]) / 2;
        sizeDelta[axis] = length;
        InvalidateLayout();
    }

    internal void AnchorTo(Vector2 point)
    {
        LeaveSlot();
        for (var axis = 0; axis < 2; axis++)
            if (IsStretched(axis))
                sizeDelta[axis] = Auto;
        anchorMin = anchorMax = pivot = point;
        InvalidateLayout();
    }

    internal void StretchAlong(int axis, float before, float after)
    {
        LeaveSlot();
        FollowNode();
        (anchorMin[axis], anchorMax[axis], sizeDelta[axis]) = (0, 1, -(before + after));
        anchoredPosition[axis] = before - (before + after) * pivot[axis];
        InvalidateLayout();
    }

    void SetLength(int axis, float length)
    {
        LeaveSlot();
        if (IsStretched(axis))
            ParentWidget?.SettleLayout();
        var value = sizeDelta;
        value[axis] = length - AnchorSpan[axis];
        Reshape(ref sizeDelta, value);
    }

    void Reshape(ref Vector2 property, Vector2 value)
    {
        LeaveSlot();
        if (property.Equals(value))
            return;
        property = value;
        InvalidateLayout();
    }

    void FollowNode()
    {
        var actual = Node.LocalPosition.AsVector2();
        anchoredPosition += actual - placedAt;
        placedAt = actual;
    }

    void PlaceNode()
    {
        placedAt = AnchorPoint + anchoredPosition;
        if (Node.LocalPosition.AsVector2() != placedAt)
            Node.LocalPosition = new(placedAt, Node.LocalPosition.Z);
    }
}

namespace Veltrana.Engine.Widgets;

/// <summary>A rectangle of the interface. It owns a node, and keeps that node's local position on its anchors.</summary>
public partial class Widget : Component
{
    /// <summary>A width or height that follows the content.</summary>
    public const float Auto = float.NaN;

    public Widget() => new Node(GetType().Name) { Widget = this }.Add(this);

    public Widget? ParentWidget => Node.Parent?.Widget;

    public IEnumerable<Widget> ChildWidgets => Node.Children.Select(child => child.Widget).OfType<Widget>();

    /// <summary>Whether the widget itself is switched on, whatever its parents are.</summary>
    public bool Visible
    {
        get => Node.ActiveSelf;
        set => Node.SetActive(value);
    }

    /// <summary>Opacity of the widget and of all that is inside it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the widget and all that is inside it without colour.</summary>
    public bool Greyscale { get; set; }

    /// <summary>Whether the pointer stops on this rectangle. Controls set it; pictures and labels let the pointer through.</summary>
    public bool TakesHits { get; set; }

    /// <summary>When set, the pointer passes through the widget and all that is inside it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>When set, the controls inside still stop the pointer but do not act.</summary>
    public bool LocksControls { get; set; }

    /// <summary>When not null, children are cut to the rectangle, with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>Hides the widget and its children while it is turned away.</summary>
    public bool HidesBack { get; set; }

    /// <summary>When not null, the widget leaves its parents' draw order and clips and sorts among the canvases.</summary>
    public int? SortingOrder
    {
        get;
        set
        {
            field = value;
            UiSystem.Resort(this);
        }
    }

    internal bool IsLocked => LocksControls || ParentWidget?.IsLocked == true;

    /// <summary>The child at an index when it is a widget that is switched on.</summary>
    internal Widget? ShownChild(int index) => Node.Children[index] is { ActiveSelf: true } child ? child.Widget : null;

    internal virtual void Draw(UiDrawList list) { }
}

namespace Veltrana.Engine.Widgets;

/// <summary>
/// A widget of the game whose hierarchy is one expression. It is built before the derived constructor's body runs.
/// The view is as large as its root, or fills its parent when the root is anchored or stretched.
/// </summary>
public abstract class View : Widget
{
    readonly Widget root;

    protected View()
    {
        root = BuildView();
        this.With(root);
        if (root.IgnoreLayout || root.IsStretched(0) || root.IsStretched(1))
            (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
    }

    internal override bool Frames => true;

    protected abstract Widget BuildView();

    internal override bool Expands(int axis) => !root.IsFixed(axis) && root.Expands(axis);

    internal override bool Shrinks(int axis) => !root.IsFixed(axis) && root.Shrinks(axis);

    internal override float MeasureWidth() => root.WantedWidth();

    internal override float MeasureHeight(float width) => root.WantedHeight(width);

    /// <summary>A size given to the view is meant for its root, unless the view only fills its parent.</summary>
    internal bool Sizes(Widget child, int axis) =>
        child == root && !root.IgnoreLayout && !root.IsStretched(axis) && (!IsStretched(axis) || !root.IsFixed(axis));
}

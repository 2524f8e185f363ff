namespace Veltrana.Engine.Widgets;

/// <summary>A widget that places its children. Switched off (<c>Enabled = false</c>), it leaves them where they are.</summary>
public abstract class Layout : Widget, IAligned
{
    /// <summary>Where the children sit in the room that they leave free: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Relayout(ref field, value);
    } = Anchor.Center;

    Vector2 frozenSize;

    private protected Vector2 Inner => LaidOutSize - Padding.Total;
    private protected Vector2 InnerCorner => new(Padding.Left, Padding.Top);

    /// <summary>The alignment with y down, the way that children are counted.</summary>
    private protected Vector2 Lead => new(Alignment.X, 1 - Alignment.Y);

    internal override bool Expands(int axis) => true;

    internal sealed override float MeasureWidth() => Enabled ? ContentWidth() : frozenSize.X;

    internal sealed override float MeasureHeight(float width) => Enabled ? ContentHeight(width) : frozenSize.Y;

    internal sealed override void ArrangeChildren()
    {
        if (Enabled)
            PlaceChildren();
    }

    private protected override void OnSwitching()
    {
        SettleLayout();
        frozenSize = Inner;
        InvalidateLayout();
    }

    private protected abstract float ContentWidth();

    private protected abstract float ContentHeight(float width);

    private protected abstract void PlaceChildren();
}

/*
 * Lays the shown children out in equal slots of PageWidth, which the Pager sets when it is
 * arranged; hidden children take no slot.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>A pager's content: every child that is shown is one page.</summary>
sealed class PageStrip : Widget
{
    public float PageWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public int PageCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Node.Children.Count; i++)
                count += ShownChild(i) == null ? 0 : 1;
            return count;
        }
    }

    /// <summary>
    /// Calls the base measure, as the override below gives the whole strip's width.
    /// </summary>
    public float WidestPage() => base.MeasureWidth();

    internal override float MeasureWidth() => PageWidth * PageCount;

    internal override float MeasureHeight(float width) => base.MeasureHeight(WidestPage());

    internal override void ArrangeChildren()
    {
        var room = new Vector2(PageWidth, LaidOutSize.Y);
        for (int i = 0, index = 0; i < Node.Children.Count; i++)
        {
            if (ShownChild(i) is not { } page)
                continue;
            var size = new Vector2(
                page.IsFixed(0) ? page.WantedWidth() : room.X,
                page.IsFixed(1) ? page.WantedHeight(0) : room.Y
            );
            // Centres a page of fixed size in its slot: 200 wide in the second slot of 300, it
            // starts at 300 + 50 = 350.
            page.TakeSlot(new Vector2(PageWidth * index++, 0) + (room - size) / 2, size);
        }
    }
}

/*
 * Accepts a drag in any direction while CanClick holds, then passes its beginning, moves and end
 * on as signals without checking CanClick again.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>A button that keeps drags to itself and reports them.</summary>
public class DragArea : Button, IDragHandler
{
    public Signal<PointerEvent> DragBegan { get; } = new();
    public Signal<PointerEvent> Dragged { get; } = new();
    public Signal<PointerEvent> DragEnded { get; } = new();

    bool IDragHandler.WantsDrag(PointerEvent pointer) => CanClick;

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => DragBegan.Raise(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => DragEnded.Raise(pointer);
}

namespace Veltrana.Engine.Widgets;

/// <summary>A widget that can be dragged. A drag that it does not want is offered to those around it.</summary>
public interface IDragHandler
{
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

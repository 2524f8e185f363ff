namespace Veltrana.Engine.Widgets;

/// <summary>A widget that hears presses on itself and on what is inside it.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The held pointer has left the widget, or a scroll view has taken it away.</summary>
    void OnPointerExit(PointerEvent pointer) { }

    /// <summary>Follows every pointer-down, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    void OnClick(PointerEvent pointer) { }
}

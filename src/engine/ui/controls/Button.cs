namespace Veltrana.Engine.Widgets;

/// <summary>An image that can be clicked. Down, exit and up arrive even while it is not interactable.</summary>
public class Button : Image, IPressHandler
{
    public Button() => TakesHits = true;

    public Signal Clicked { get; } = new();
    public Signal<PointerEvent> PointerDown { get; } = new();
    public Signal<PointerEvent> PointerExit { get; } = new();
    public Signal<PointerEvent> PointerUp { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, shown, and not inside a widget that locks its controls.</summary>
    public bool CanClick => Interactable && IsActiveAndEnabled && !IsLocked;

    public virtual void OnPointerDown(PointerEvent pointer) => PointerDown.Raise(pointer);

    public virtual void OnPointerExit(PointerEvent pointer) => PointerExit.Raise(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => PointerUp.Raise(pointer);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (CanClick)
            Clicked.Raise();
    }
}

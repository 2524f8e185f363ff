/*
 * Follows a single pointer from press to release, with Update reading the input once per call.
 * Press records the widget under the pointer and the nearest press handler around it; Move may
 * hand the gesture to a drag handler; Release decides whether it was a click. The recorded widgets
 * can be destroyed in between, so handlers are reached through Alive.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>Turns the pointer and the wheel into presses, clicks, drags and scrolling.</summary>
sealed class PointerRouter
{
    const float DragThresholdPixels = 16;

    Widget? hit;
    Widget? pressed;
    Widget? dragged;
    Vector2 pressPosition;
    /// <summary>
    /// Whether the pressed widget has had its exit, which it gets at most once per press.
    /// </summary>
    bool hasLeft;

    PointerEvent Now => new(Input.Pointer, pressPosition, Input.PointerDelta);

    public void Update()
    {
        if (Input.Wheel != 0)
            TurnWheel();
        if (Input.PointerPressed)
            Press();
        else if (Input.PointerDelta != Vector2.Zero && hit != null)
            Move();
        if (Input.PointerReleased)
            Release();
    }

    public void Forget() => hit = pressed = dragged = null;

    static T? Alive<T>(Widget? widget)
        where T : class => widget is { IsDestroyed: false } ? widget as T : null;

    static void TurnWheel()
    {
        for (var widget = UiSystem.HitTest(Input.Pointer); widget != null; widget = widget.ParentWidget)
            if (widget is ScrollView view && view.TakeWheel(Input.Wheel))
                return;
    }

    void Press()
    {
        (pressPosition, hasLeft, dragged) = (Input.Pointer, false, null);
        hit = UiSystem.HitTest(pressPosition);
        pressed = UiSystem.Nearest<IPressHandler>(hit) as Widget;
        // A press that catches a moving scroll view only stops it, so no control inside is pressed
        // or clicked.
        if (UiSystem.Nearest<ScrollView>(hit) is { } view && view.CatchFling())
            pressed = null;
        Alive<IPressHandler>(pressed)?.OnPointerDown(Now);
    }

    void Move()
    {
        if (dragged == null && Now.Travel.Length() >= DragThresholdPixels)
            BeginDrag();
        Alive<IDragHandler>(dragged)?.OnDrag(Now);
        if (pressed != null && UiSystem.PressTargetAt(Input.Pointer) != pressed)
            Leave();
    }

    void BeginDrag()
    {
        dragged = hit;
        // Climbs from the widget that was hit until an active one wants the drag. If none does,
        // the press goes on and the search is repeated at the next move.
        while (
            dragged != null
            && !(dragged.IsActiveAndEnabled && dragged is IDragHandler handler && handler.WantsDrag(Now))
        )
            dragged = dragged.ParentWidget;
        if (dragged == null)
            return;
        // Another widget takes the gesture, so the pressed one gets its exit and its up now, and
        // no click. A widget that drags itself stays pressed until release.
        if (dragged != pressed)
        {
            Leave();
            Alive<IPressHandler>(pressed)?.OnPointerUp(Now);
            pressed = null;
        }
        Alive<IDragHandler>(dragged)?.OnBeginDrag(Now);
    }

    void Leave()
    {
        if (hasLeft)
            return;
        hasLeft = true;
        Alive<IPressHandler>(pressed)?.OnPointerExit(Now);
    }

    void Release()
    {
        // The state is copied and cleared before any handler runs. Whether it is a click is also
        // settled first, so what OnPointerUp changes on screen cannot alter it.
        var (control, drag) = (pressed, dragged);
        Forget();
        var clicks = control != null && drag == null && UiSystem.PressTargetAt(Input.Pointer) == control;
        Alive<IPressHandler>(control)?.OnPointerUp(Now);
        if (clicks)
            Alive<IPressHandler>(control)?.OnClick(Now);
        Alive<IDragHandler>(drag)?.OnEndDrag(Now);
    }
}

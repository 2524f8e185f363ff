using Veltrana.Engine.Widgets;

namespace Veltrana.Tools;

// Pointer and keys. Points are in screen units: 1080 wide, y up.
public sealed partial class Player
{
    const int LongestScroll = 60;
    const double LongestGlideSeconds = 5;

    /// <summary>Presses the control of that name or text once it can be pressed and has stopped moving.</summary>
    public void Tap(string control, double patience = 30) =>
        TapAt(WaitForSteadyPoint(() => FindControl(control), $"\"{control}\" to be pressable", patience));

    /// <summary>Presses a widget that the caller has found itself.</summary>
    public void Tap(Widget widget, double patience = 30) =>
        TapAt(
            WaitForSteadyPoint(
                () => FindControl(candidate => candidate == widget),
                $"{widget.Node.Path} to be pressable",
                patience
            )
        );

    /// <summary>Presses the control if it can be pressed now.</summary>
    public bool TryTap(string control)
    {
        if (FindControl(control) is not { } point)
            return false;
        TapAt(point);
        return true;
    }

    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
        Step();
    }

    public void Press(Vector2 point)
    {
        Input.QueuePointer(point, held: true);
        Step();
    }

    /// <summary>Moves the pointer, held or not, in a straight line.</summary>
    public void MoveTo(Vector2 point, double seconds = 0)
    {
        var (from, began) = (Input.Pointer, Time.Real);
        for (var share = 0f; share < 1f; Step())
        {
            share = seconds <= 0 ? 1f : (float)Math.Min(1, (Time.Real - began + FrameSeconds) / seconds);
            Input.QueuePointer(Vector2.Lerp(from, point, share), Input.PointerHeld);
        }
    }

    public void Release()
    {
        Input.QueuePointer(Input.Pointer, held: false);
        Step();
    }

    /// <summary>Comes to rest before letting go, unless it is a <paramref name="flick"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3, bool flick = false)
    {
        Press(from);
        MoveTo(to, seconds);
        if (!flick)
            Wait(0.25);
        Release();
    }

    public void TurnWheel(float notches, Vector2? at = null)
    {
        MoveTo(at ?? Screen.Size / 2);
        Input.QueueWheel(notches);
        Step();
    }

    /// <summary>Scrolls the list under the point, down and then up, until the control or text shows.</summary>
    public void ScrollTo(string controlOrText, Vector2? at = null) =>
        ScrollUntil(() => FindControl(controlOrText) is not null || CanSee(controlOrText), $"\"{controlOrText}\"", at);

    public void ScrollTo(Widget widget, Vector2? at = null) =>
        ScrollUntil(() => FindControl(candidate => candidate == widget) is not null, widget.Node.Path, at);

    public void PressKey(Key key)
    {
        Input.QueueKey(key, held: true);
        Input.QueueKey(key, held: false);
        Step();
        Step();
    }

    public void Back() => PressKey(Key.Escape);

    public void Type(string text)
    {
        Input.QueueText(text);
        Step();
    }

    /// <summary>
    /// Brings the widget into view with the wheel, and then drags the list, as a person does with a finger, until the
    /// widget's part that <paramref name="mark"/> picks stands at the height wanted.
    /// </summary>
    public void DragTo(Widget widget, Func<Rect, float> mark, float height, Vector2? at = null)
    {
        const float LongestDrag = 600,
            Near = 8;
        ScrollUntil(() => UiSystem.ListVisible().Exists(shown => shown.Widget == widget), widget.Node.Path, at);
        for (var turn = 0; turn < LongestScroll; turn++)
        {
            var before = Settled();
            var way = Math.Clamp(height - before, -LongestDrag, LongestDrag);
            if (Math.Abs(way) < Near)
                break;
            var from = (at ?? Screen.Size / 2) - new Vector2(0, way / 2);
            Drag(from, from + new Vector2(0, way), seconds: 0.5);
            if (Settled() == before)
                break;
        }

        // A list may still glide into place after it was opened or changed.
        float Settled()
        {
            var last = float.NaN;
            WaitFor(
                () =>
                {
                    var (was, now) = (last, mark(widget.ScreenRect));
                    last = now;
                    return now == was;
                },
                "the list to stand still"
            );
            return last;
        }
    }

    public void ScrollUntil(Func<bool> isShown, string what, Vector2? at = null)
    {
        if (!TryScrollUntil(isShown, at))
            throw Failure($"Scrolled both ways without finding {what}.");
    }

    public bool TryScrollUntil(Func<bool> isShown, Vector2? at = null)
    {
        for (var turn = 0; turn < 3 * LongestScroll; turn++)
        {
            // A person lets the list come to rest first: while it glides, a control at its edge slides from under the finger.
            if (isShown() && ComesToRest(at) && isShown())
                return true;
            TurnWheel(turn < LongestScroll ? -2f : 2f, at);
            Wait(0.2);
        }
        return false;
    }

    /// <summary>Waits for the list under the point to stand still. True when it does, or there is none.</summary>
    bool ComesToRest(Vector2? at)
    {
        var list = UiSystem.HitTest(at ?? Screen.Size / 2);
        while (list is not null and not ScrollView)
            list = list.ParentWidget;
        return list is not ScrollView scrolled
            || TryWaitFor(() => scrolled.Velocity == Vector2.Zero, LongestGlideSeconds);
    }

    Vector2 WaitForSteadyPoint(Func<Vector2?> find, string what, double patience)
    {
        // Pointing hands and pulsing buttons never stand quite still.
        const float SteadyUnits = 2f;
        Vector2? point = null;
        WaitFor(
            () =>
            {
                var before = point;
                point = find();
                return before is { } a && point is { } b && Vector2.Distance(a, b) < SteadyUnits;
            },
            what,
            patience
        );
        return point!.Value;
    }
}
